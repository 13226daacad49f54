using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The avatar panel "PanelMobs": a header with the placing hint and "ExpandButton", then sixteen slots three
/// to a row ("Slot0".. with "Avatar0".. and its info button "Info0"..). Collapsed, only the first row shows
/// above the fight bar; expanded it rises to "UIPoint".."UIPoint5", one more row for every three fighters.
/// </summary>
public static class AvatarPanelBuilder
{
    public const string Name = "PanelMobs";
    public const int Columns = 3;
    public const float HeaderHeight = 100f;
    public const float RowHeight = 310f;

    private const float Top = 1570f;
    private static readonly int Rows = (Roster.Size + Columns - 1) / Columns;
    private static readonly Vector2 Size = new(1080, HeaderHeight + Rows * RowHeight + 40);

    public static void Build(BattleBuildContext battle)
    {
        var ui = battle.Ui;
        var spawner = battle.Spawner;
        var screen = battle.Screen;

        var panel = ui.Image(Name, battle.Canvas, new Vector2(540, Top + Size.Y / 2), Size, null, Palette.PanelFill);
        panel.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        panel.CornerRadius = 30;
        ui.Image("Edge", panel.GameObject, new Vector2(540, 3), new Vector2(1080, 6), null, Palette.PanelEdge);
        screen.PanelMobs = panel.GameObject;

        var hint = ui.Label("Hint", panel.GameObject, new Vector2(420, HeaderHeight / 2 + 4), new Vector2(760, 70),
            Texts.Get("battle.avatar.chooseLane"), 46, align: HorizontalAlignment.Left);
        hint.Color = Palette.TextDim;
        hint.ShrinkToFit = true;
        screen.placeHint = hint.GameObject;

        var expand = ui.Button("ExpandButton", panel.GameObject, new Vector2(970, HeaderHeight / 2 + 4), new Vector2(170, 84), "", Palette.ButtonBlue);
        screen.buttonScrollImage = ui.Image("Arrow", expand.GameObject, new Vector2(85, 40), new Vector2(64, 64), BattleArt.ExpandArrow(false), Color.White);
        screen.buttonScroll = [BattleArt.ExpandArrow(false), BattleArt.ExpandArrow(true)];
        expand.OnClick.AddListener(screen.OpenFullPanel);
        expand.GameObject.AddComponent<DisabledContentLook>().Pictures = [screen.buttonScrollImage];
        screen.expandButton = expand;

        for (var slot = 0; slot < Roster.Size; slot++) BuildSlot(ui, panel.GameObject, spawner, slot);
        spawner.rarityFrames = [FighterIcons.Frame(1), FighterIcons.Frame(2), FighterIcons.Frame(3), FighterIcons.Frame(4), FighterIcons.Frame(5)];

        // The expanded places: one row higher for each further three fighters.
        var points = new UIRect[5];
        for (var i = 0; i < points.Length; i++)
            points[i] = ui.Rect(i == 0 ? "UIPoint" : "UIPoint" + (i + 1), battle.Canvas, new Vector2(540, Top + Size.Y / 2 - (i + 1) * RowHeight), Vector2.Zero)
                .RequireComponent<UIRect>();
        screen.UIPoint = points[0];
        screen.UIPoint2 = points[1];
        screen.UIPoint3 = points[2];
        screen.UIPoint4 = points[3];
        screen.UIPoint5 = points[4];
    }

    /// <summary>
    /// One slot: the avatar button "Avatar" + slot is the whole card (picture, rarity frame, name), with the
    /// info button "Info" + slot in its corner; hiding the button hides the slot.
    /// </summary>
    private static void BuildSlot(UiFactory ui, GameObject panel, MobSpawner spawner, int slot)
    {
        var column = slot % Columns;
        var row = slot / Columns;
        var card = ui.Image("Avatar" + slot, panel, new Vector2(180 + column * 360, HeaderHeight + row * RowHeight + RowHeight / 2),
            new Vector2(330, 300), null, Color.FromBytes(24, 28, 52, 230));
        card.CornerRadius = 24;
        card.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        var button = card.GameObject.AddComponent<Button>();
        var helper = card.GameObject.AddComponent<MobChooseHelper>();
        helper.Buttonid = slot;
        LinkSpawner(helper, spawner);
        button.OnClick.AddListener(helper.Click);

        var frame = ui.Image("Frame", card.GameObject, new Vector2(165, 128), new Vector2(244, 244), FighterIcons.Frame(1), Color.White);
        var picture = ui.Image("Picture", card.GameObject, new Vector2(165, 128), new Vector2(212, 212), null, Color.White);
        button.TargetImage = picture; // a fighter that cannot be placed now shows faded

        var name = ui.Label("Name", card.GameObject, new Vector2(165, 272), new Vector2(316, 46), "", 34);
        name.ShrinkToFit = true;

        var info = ui.Button("Info" + slot, card.GameObject, new Vector2(292, 38), new Vector2(74, 74), "i", Palette.ButtonBlue, fontSize: 50);
        var infoHelper = info.GameObject.AddComponent<MobChooseHelper>();
        infoHelper.Buttonid = slot;
        LinkSpawner(infoHelper, spawner);
        info.OnClick.AddListener(infoHelper.AboutPlayer);

        spawner.avatarPlayersImage[slot] = picture;
        spawner.avatarPlayersButton[slot] = card.GameObject;
        spawner.avatarPlayersInfo[slot] = info;
        spawner.avatarPlayersName[slot] = name;
        spawner.avatarPlayersFrame[slot] = frame;
    }

    private static void LinkSpawner(MobChooseHelper helper, MobSpawner spawner)
    {
        helper.SpawnsObj = spawner.GameObject;
        helper._MobSpawner = spawner;
    }

    /// <summary>Hands every slot's helpers the battle info panel, which is built after this panel.</summary>
    public static void LinkInfoPanel(BattleBuildContext battle, PanelMob info)
    {
        var spawner = battle.Spawner;
        for (var slot = 0; slot < Roster.Size; slot++)
        {
            Link(spawner.avatarPlayersButton[slot]?.GetComponent<MobChooseHelper>());
            Link(spawner.avatarPlayersInfo[slot]?.GetComponent<MobChooseHelper>());
        }

        void Link(MobChooseHelper? helper)
        {
            if (helper == null) return;
            helper.PanelObj = info.GameObject;
            helper._PanelMob = info;
        }
    }
}
