using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The fights tab's upper card, the rune ladder "PanelWar/Panel": the stage ribbon, the vault with
/// "CollectRunesButton", the vault's production, the next battle's reward and "LadderFightButton".
/// The expedition card below it is built by <see cref="ExpeditionPanelBuilder"/> and joined here.
/// </summary>
public static class WarPanelBuilder
{
    public const float Top = HeaderBuilder.TopBarHeight + 14;
    public const float Width = 1040;
    public const float Height = 760;

    /// <summary>Where the card below the ladder (the expedition view) starts.</summary>
    public const float Bottom = Top + Height;

    private static readonly Color Well = Color.FromBytes(24, 28, 56, 230);

    public static PanelWar Build(StreetBuildContext street)
    {
        var ui = street.Ui;
        var root = ui.Stretched(PanelWar.ObjectName, street.Canvas);
        var war = root.AddComponent<PanelWar>();

        var panel = ui.Panel("Panel", root, new Vector2(540, Top + Height / 2), new Vector2(Width, Height)).GameObject;
        war.Panel = panel;
        HeaderBuilder.AddMainPanel(street, panel, Engagement.HeaderUI.RuneBattlesButton);

        war.curProgress = ui.TitleRibbon(panel, Width, "", 64, titleWidth: 780);
        war.curProgress.ShrinkToFit = true;

        // The vault: a glowing rune on the left, its amount, fill and collect button on the right.
        ui.Image("Glow", panel, new Vector2(220, 330), new Vector2(380, 380), StreetArt.Glow, Palette.Gold.WithAlpha(0.45f));
        ui.Image("RuneIcon", panel, new Vector2(220, 330), new Vector2(230, 230), SpriteLibrary.Rune, Color.White);

        var well = ui.Image("Vault", panel, new Vector2(690, 320), new Vector2(600, 300), null, Well);
        well.CornerRadius = 28;
        var w = well.GameObject;
        var caption = ui.Label("Caption", w, new Vector2(300, 46), new Vector2(560, 60), "", 42);
        caption.Color = Palette.TextDim;
        TextLangScript.Attach(caption, "ladder.vault");
        var amount = ui.Label("RunesVaultText", w, new Vector2(300, 124), new Vector2(560, 100), "0", 88);
        amount.Color = Palette.Gold;
        amount.ShrinkToFit = true;
        war.runesVaultText = amount;
        war.vaultBar = ui.ProgressBar("VaultBar", w, new Vector2(300, 206), new Vector2(520, 36));
        // The runes collected rise off the big rune, clear of the vault's own figure.
        var rising = ui.Label("Collected", panel, new Vector2(220, 300), new Vector2(400, 100), "", 84);
        rising.Color = Palette.BarFill;
        UiFactory.Ring(rising);
        war.collectedText = rising.GameObject.AddComponent<RisingLabel>();
        rising.GameObject.SetActive(false);

        var collect = ui.Button("CollectRunesButton", panel, new Vector2(690, 540), new Vector2(440, 120), "", Palette.ButtonGreen, fontSize: 54);
        war.collectRunesButton = collect;

        // What the vault earns, under the rune.
        var income = ui.Label("IncomeText", panel, new Vector2(220, 540), new Vector2(400, 120), "", 40);
        income.Color = Palette.TextDim;
        income.WordWrap = true;
        war.incomeText = income;

        // The next battle: its reward and the fight button, on a strip along the bottom.
        var strip = ui.Image("NextBattle", panel, new Vector2(Width / 2, 676), new Vector2(980, 132), null, Well);
        strip.CornerRadius = 28;
        var s = strip.GameObject;
        ui.Image("RewardIcon", s, new Vector2(70, 66), new Vector2(84, 84), SpriteLibrary.Rune, Color.White);
        var reward = ui.Label("NextBattleRewardText", s, new Vector2(130, 66), new Vector2(470, 90), "", 46, align: HorizontalAlignment.Left);
        reward.GameObject.RequireComponent<UIRect>().Pivot = new Vector2(0f, 0.5f);
        reward.ShrinkToFit = true;
        war.nextBattleRewardText = reward;
        var fight = ui.Button("LadderFightButton", s, new Vector2(790, 66), new Vector2(360, 112), "", Palette.ButtonRed, fontSize: 56);
        war.fightButton = fight;
        ui.Image("Swords", fight.GameObject, new Vector2(50, 52), new Vector2(70, 70), HeaderArt.FightsIcon, Color.White);

        var close = ui.RibbonCloseButton(panel, Width);
        close.OnClick.AddListener(() => HeaderBuilder.Find(street)?.CloseAllPanels());
        return war;
    }

    /// <summary>Shows <paramref name="other"/> with the ladder, and closes the expedition slot panel when the ladder opens.</summary>
    public static void Join(PanelWar war, GameObject other, GameObject slotPanel)
    {
        war.PanelOther = other;
        war.panelAppoint = slotPanel;
    }
}
