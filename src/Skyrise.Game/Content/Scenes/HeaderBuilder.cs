using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Engagement;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The street's header "HeaderUI": the balance bar at the top ("TopBar") with the settings button, and the
/// row of main buttons at the bottom ("NavBar": "ShopButton", "FightersButton", "CloseAllButton",
/// "FightsButton"). The alert is built separately, last, so it shows above every panel.
/// </summary>
public static class HeaderBuilder
{
    public const string Name = "HeaderUI";

    /// <summary>Height of the top bar; panels that should leave the balances visible start below it.</summary>
    public const float TopBarHeight = 236f;

    /// <summary>Height of the button row at the bottom of the screen.</summary>
    public const float NavBarHeight = 210f;

    public static HeaderUI Build(StreetBuildContext street)
    {
        var ui = street.Ui;
        var root = ui.Stretched(Name, street.Canvas);
        var header = root.AddComponent<HeaderUI>();
        root.AddComponent<EscapeKey>().header = header;
        BuildTopBar(ui, root, header);
        BuildNavBar(ui, root, header);
        return header;
    }

    /// <summary>The header of this street being built, for panels that register with it.</summary>
    public static HeaderUI? Find(StreetBuildContext street) =>
        street.Canvas.FindChild(Name)?.GetComponent<HeaderUI>();

    /// <summary>
    /// Lets the header's close-all button and its panel buttons hide <paramref name="panel"/>; with
    /// <paramref name="button"/> (a <see cref="HeaderUI"/> button index) the panel is one that button shows,
    /// so the button stays highlighted while it is up and gives the highlight back to the street when it goes.
    /// </summary>
    public static void AddMainPanel(StreetBuildContext street, GameObject panel, int? button = null)
    {
        if (Find(street) is not { } header) return;
        header.Panels.Add(panel);
        if (button is { } b) header.ButtonPanels[b].Add(panel);
    }

    /// <summary>The fading alert, above every panel built before it.</summary>
    public static void BuildAlert(StreetBuildContext street)
    {
        var ui = street.Ui;
        // Low on the screen, just above the button row: the tip explains a refusal without covering the
        // panel rows it is about (the key stock, the price, the level).
        var back = ui.Image("TextAllert", street.Canvas, new Vector2(540, 2400 - NavBarHeight - 90), new Vector2(1000, 124), null, Color.FromBytes(12, 14, 30));
        back.CornerRadius = 40;
        var label = back.GameObject.AddComponent<Label>();
        label.FontSize = 50;
        label.Color = Palette.Text;
        label.WordWrap = true;
        if (Find(street) is not { } header) return;
        header.textAllert = label;
        header.allertBack = back;
        header.alertCeiling = TopBarHeight;
    }

    private static void BuildTopBar(UiFactory ui, GameObject root, HeaderUI header)
    {
        var bar = ui.Image("TopBar", root, new Vector2(540, TopBarHeight / 2), new Vector2(1080, TopBarHeight), HeaderArt.BarShade, Color.White);
        bar.GameObject.RequireComponent<UIRect>().RaycastTarget = true; // taps on the bar do not reach the street
        var b = bar.GameObject;

        header.coinText = Balance(ui, b, "Coins", new Vector2(208, 70), 376, SpriteLibrary.Coin);
        header.runesText = Balance(ui, b, "Runes", new Vector2(540, 70), 264, SpriteLibrary.Rune);
        header.gemsText = Balance(ui, b, "Gems", new Vector2(812, 70), 256, SpriteLibrary.Gem);

        var income = ui.Image("Income", b, new Vector2(208, 176), new Vector2(376, 76), HeaderArt.Chip, Color.White);
        var caption = ui.Label("Caption", income.GameObject, new Vector2(24, 38), new Vector2(170, 70), "", 40, align: HorizontalAlignment.Left);
        caption.GameObject.RequireComponent<UIRect>().Pivot = new Vector2(0f, 0.5f);
        caption.Color = Palette.TextDim;
        TextLangScript.Attach(caption, "header.income");
        var perSecond = ui.Label("IncomeText", income.GameObject, new Vector2(356, 38), new Vector2(210, 70), "", 44, align: HorizontalAlignment.Right);
        perSecond.GameObject.RequireComponent<UIRect>().Pivot = new Vector2(1f, 0.5f);
        perSecond.Color = Palette.BarFill;
        header.incomeInSecText = perSecond;

        var settings = ui.Image("SettingsButton", b, new Vector2(1014, 70), new Vector2(108, 104), SpriteLibrary.ButtonFace, Palette.ButtonBlue);
        settings.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        settings.GameObject.AddComponent<Button>();
        ui.Image("Icon", settings.GameObject, new Vector2(54, 48), new Vector2(76, 76), HeaderArt.Gear, Color.White);

        var welcome = ui.Label("TextWelcome", root, new Vector2(540, 330), new Vector2(1000, 90), Texts.Get("header.welcome"), 60);
        welcome.Color = Palette.Gold;
        header.textWelcome = welcome.GameObject;
    }

    /// <summary>A balance chip: icon on the left, the amount beside it.</summary>
    private static Label Balance(UiFactory ui, GameObject bar, string name, Vector2 at, float width, Sprite icon)
    {
        var chip = ui.Image(name, bar, at, new Vector2(width, 96), HeaderArt.Chip, Color.White);
        ui.Image("Icon", chip.GameObject, new Vector2(46, 48), new Vector2(84, 84), icon, Color.White);
        var value = ui.Label(name + "Text", chip.GameObject, new Vector2(98, 48), new Vector2(width - 114, 90), "0", 54, align: HorizontalAlignment.Left);
        value.GameObject.RequireComponent<UIRect>().Pivot = new Vector2(0f, 0.5f);
        value.ShrinkToFit = true;
        return value;
    }

    private static void BuildNavBar(UiFactory ui, GameObject root, HeaderUI header)
    {
        var bar = ui.Image("NavBar", root, new Vector2(540, 2400 - NavBarHeight / 2), new Vector2(1080, NavBarHeight), HeaderArt.BarShade, Color.White);
        bar.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        var b = bar.GameObject;
        var shop = Tab(ui, b, "ShopButton", 135, HeaderArt.ShopIcon, "header.tabs.shop");
        var fighters = Tab(ui, b, "FightersButton", 405, HeaderArt.FightersIcon, "header.tabs.fighters");
        var world = Tab(ui, b, "CloseAllButton", 675, HeaderArt.WorldIcon, "header.tabs.world");
        var fights = Tab(ui, b, "FightsButton", 945, HeaderArt.FightsIcon, "header.tabs.fights");

        shop.OnClick.AddListener(() => header.OpenPanel(HeaderUI.Shop));
        fighters.OnClick.AddListener(() => header.OpenPanel(HeaderUI.FighterUpgrades));
        world.OnClick.AddListener(header.CloseAllPanels);
        fights.OnClick.AddListener(() => header.OpenPanel(HeaderUI.RuneBattles));

        header.imgBgButton = [shop.RequireComponent<Image>(), fighters.RequireComponent<Image>(), world.RequireComponent<Image>(), fights.RequireComponent<Image>()];
        header.spriteBgButton = [HeaderArt.TabNormal, HeaderArt.TabSelected];

        var mark = ui.Image("ExPoint", shop.GameObject, new Vector2(224, 24), new Vector2(70, 70), HeaderArt.KeyBadge, Color.White);
        header.exPoint = mark.GameObject;
    }

    private static Button Tab(UiFactory ui, GameObject bar, string name, float x, Sprite icon, string textKey)
    {
        var face = ui.Image(name, bar, new Vector2(x, NavBarHeight / 2), new Vector2(250, 180), HeaderArt.TabNormal, Color.White);
        face.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        var button = face.GameObject.AddComponent<Button>();
        ui.Image("Icon", face.GameObject, new Vector2(125, 70), new Vector2(100, 100), icon, Color.White);
        var label = ui.Label("Text", face.GameObject, new Vector2(125, 144), new Vector2(240, 56), "", 42);
        TextLangScript.Attach(label, textKey);
        return button;
    }
}
