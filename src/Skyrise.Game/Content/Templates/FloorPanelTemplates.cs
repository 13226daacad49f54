using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Floors;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Templates;

/// <summary>
/// The two floor panels every building copies onto the street's canvas: "Prefabs/FloorPanel" for a
/// captured floor, a slim bar under the floor (avatar, income now and next, automatic collection, meter,
/// upgrade and pile buttons)
/// and "Prefabs/FloorPanelEmpty" for one still to take (the add marker with the price). Only the
/// buttons take taps; the rest lets a tap through to the building behind.
/// </summary>
public static class FloorPanelTemplates
{
    public const string CapturedPath = "Prefabs/FloorPanel";
    public const string EmptyPath = "Prefabs/FloorPanelEmpty";

    /// <summary>The captured floor's bar: slim, so it hangs under the floor and leaves the working fighter in view.</summary>
    public static readonly Vector2 CapturedSize = new(940, 88);
    public static readonly Vector2 EmptySize = new(460, 170);

    private static readonly Color Back = Color.FromBytes(18, 22, 46, 214);
    private static readonly Color Track = Color.FromBytes(8, 10, 24, 230);
    private static readonly Color NextGreen = Color.FromBytes(150, 255, 120);
    private static readonly Color PileGold = Color.FromBytes(255, 196, 52);

    public static void Register(TemplateCatalogue templates)
    {
        templates.Register(CapturedPath, BuildCaptured);
        templates.Register(EmptyPath, BuildEmpty);
    }

    private static UiFactory FactoryFor(GameObject root) =>
        new(new SceneBuildContext(root.Engine, root.Engine.Scenes.Persistent));

    private static UIRect RootRect(GameObject root, Vector2 size)
    {
        var rect = root.AddComponent<UIRect>();
        rect.Place(Vector2.Zero, size);
        rect.RaycastTarget = false;
        root.AddComponent<CanvasGroup>();
        return rect;
    }

    private static void BuildCaptured(GameObject root)
    {
        var ui = FactoryFor(root);
        RootRect(root, CapturedSize);
        var panel = root.AddComponent<DepthBuildUIScript>();
        panel.canvasGroup = root.GetComponent<CanvasGroup>();
        panel.goldSprite = SpriteLibrary.Coin;
        panel.plusSprite = StreetArt.Plus;
        var mid = CapturedSize.Y / 2;

        var back = ui.Image("Back", root, new Vector2(470, mid), CapturedSize, null, Back);
        back.CornerRadius = mid;
        var edge = ui.Image("Edge", root, new Vector2(500, CapturedSize.Y - 4), new Vector2(800, 4), null, Palette.Gold.WithAlpha(0.55f));
        edge.CornerRadius = 2;

        // The round avatar: the working fighter's portrait, or the coin; it opens the building panel.
        // The ring is drawn over the portrait, so the portrait's corners tuck under it.
        var about = ui.Image("AboutButton", root, new Vector2(62, mid), new Vector2(104, 104), null, Color.FromBytes(26, 30, 58));
        about.CornerRadius = 52;
        about.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        panel.aboutButton = about.GameObject.AddComponent<Button>();
        panel.Avatar = ui.Image("Avatar", about.GameObject, new Vector2(52, 52), new Vector2(72, 72), SpriteLibrary.Coin, Color.White);
        ui.Image("Ring", about.GameObject, new Vector2(52, 52), new Vector2(104, 104), StreetArt.AvatarRing, Color.White);

        // Income now and after the next level, and automatic collection, in one line above the meter.
        var info = ui.Rect("IncomeInfo", root, new Vector2(390, 24), new Vector2(480, 44));
        panel.floorIncomeInfoObj = info;
        ui.Image("CoinIcon", info, new Vector2(18, 22), new Vector2(34, 34), SpriteLibrary.Coin, Color.White);
        panel.curLevelIncomeText = Left(ui.Label("CurIncome", info, new Vector2(98, 22), new Vector2(120, 44), "", 34));
        ui.Image("NextArrow", info, new Vector2(172, 22), new Vector2(24, 24), StreetArt.UpArrow, NextGreen);
        var next = Left(ui.Label("NextIncome", info, new Vector2(248, 22), new Vector2(120, 44), "", 34));
        next.Color = NextGreen;
        panel.nextLevelIncomeText = next;
        var autoLabel = ui.Label("AutoLabel", info, new Vector2(360, 22), new Vector2(92, 44), "", 34);
        autoLabel.Color = Palette.TextDim;
        autoLabel.HorizontalAlignment = HorizontalAlignment.Right;
        autoLabel.ShrinkToFit = true;
        TextLangScript.Attach(autoLabel, "chooser.auto");
        // "Off" is longer in Russian; the text shrinks rather than run under the upgrade button.
        panel.autoText = Left(ui.Label("AutoText", info, new Vector2(454, 22), new Vector2(88, 44), "", 34));
        panel.autoText.ShrinkToFit = true;

        // The production meter with the cycle time on it.
        var track = ui.Image("Meter", root, new Vector2(390, 67), new Vector2(480, 40), null, Track);
        track.CornerRadius = 20;
        var fill = ui.Image("Fill", track.GameObject, Vector2.Zero, Vector2.Zero, null, Palette.BarFill);
        fill.CornerRadius = 12;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.GameObject.RequireComponent<UIRect>().Stretch(4, 4, 4, 4);
        panel.filled = fill;
        // The clock and the cycle time side by side in the meter's middle.
        panel.income = Left(ui.Label("CycleTime", track.GameObject, new Vector2(264, 20), new Vector2(140, 40), "", 34));
        ui.Image("Clock", panel.income.GameObject, new Vector2(-26, 20), new Vector2(30, 30), StreetArt.Clock, Color.White);
        var appoint = ui.Label("Appoint", track.GameObject, new Vector2(240, 20), new Vector2(460, 40), "", 34);
        appoint.Color = Palette.Gold;
        appoint.ShrinkToFit = true;
        appoint.Text = Texts.Get("street.floor.assignFighter");
        panel.appoint = appoint.GameObject;

        // Upgrade and collect.
        var upgrade = ui.Image("UpgradeButton", root, new Vector2(696, mid), new Vector2(84, 80), SpriteLibrary.ButtonFace, Palette.ButtonGreen);
        upgrade.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        panel.upgradeButton = upgrade.GameObject.AddComponent<Button>();
        ui.Image("Arrow", upgrade.GameObject, new Vector2(42, 37), new Vector2(48, 48), StreetArt.UpArrow, Color.White);

        panel.FX = ui.Image("FX", root, new Vector2(848, mid), new Vector2(130, 130), StreetArt.Sparkle, Color.White.WithAlpha(0.6f));
        var pile = ui.Image("CollectButton", root, new Vector2(848, mid), new Vector2(168, 84), SpriteLibrary.ButtonFace, PileGold);
        pile.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        pile.GameObject.AddComponent<Button>();
        panel.moneyUI = pile.GameObject;
        ui.Image("Pile", pile.GameObject, new Vector2(36, 38), new Vector2(54, 48), StreetArt.CoinPile, Color.White);
        var amount = ui.Label("Amount", pile.GameObject, new Vector2(106, 38), new Vector2(110, 44), "", 32);
        amount.Color = Color.FromBytes(70, 36, 0);
        amount.ShrinkToFit = true;
        panel.addText = amount;
        panel.FX.GameObject.SetActive(false);
    }

    private static void BuildEmpty(GameObject root)
    {
        var ui = FactoryFor(root);
        RootRect(root, EmptySize);
        var panel = root.AddComponent<DepthBuildUIScript>();
        panel.canvasGroup = root.GetComponent<CanvasGroup>();
        panel.plusSprite = StreetArt.Plus;
        panel.bossSprite = BattleIcons.Boss;

        panel.FX = ui.Image("Glow", root, new Vector2(90, 85), new Vector2(220, 220), StreetArt.Glow, BuildUI.MarkerEffect);
        ui.Image("MarkerBack", root, new Vector2(90, 85), new Vector2(140, 140), null, Color.FromBytes(18, 22, 46, 200)).CornerRadius = 70;
        panel.Avatar = ui.Image("Marker", root, new Vector2(90, 85), new Vector2(128, 128), StreetArt.Plus, Color.White);

        var pill = ui.Image("PricePill", root, new Vector2(318, 85), new Vector2(272, 88), null, Color.FromBytes(18, 22, 46, 220));
        pill.CornerRadius = 44;
        panel.priceIcon = ui.Image("CoinIcon", pill.GameObject, new Vector2(50, 44), new Vector2(56, 56), SpriteLibrary.Coin, Color.White).GameObject;
        var price = ui.Label("Price", pill.GameObject, new Vector2(164, 44), new Vector2(180, 76), "", 48);
        price.Color = Palette.Gold;
        panel.addText = price;
    }

    private static Label Left(Label label)
    {
        label.HorizontalAlignment = HorizontalAlignment.Left;
        return label;
    }
}
