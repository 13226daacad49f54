/*
 * Builds the battle's fighter info panel and returns its PanelMob component with the references it
 * fills in later. Picture, name, figures and skill text start empty, because one panel serves
 * whichever fighter is opened. Unlike the contents, the clicks are wired here: closing, opening
 * the skill text, adding and removing all call methods of the same component. The order of
 * creation matters, since later children are drawn over earlier ones.
 */
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The battle info panel "PanelMobParent": a shade and the panel "PanelMob" with the fighter's picture, name,
/// skill icon ("SkillButton", which opens the skill bubble "AboutSkill"), its stats and figures, and the
/// buttons "AddButton" (into the chosen lane) and "RemoveButton" (off the field), and "CloseButton".
/// </summary>
public static class PanelMobBuilder
{
    private static readonly Vector2 PanelSize = new(940, 1240);

    public static PanelMob Build(BattleBuildContext battle)
    {
        var ui = battle.Ui;
        var parent = ui.Stretched(PanelMob.ParentName, battle.Canvas);
        var info = parent.AddComponent<PanelMob>();
        info.Shade = ui.Shade(parent, Palette.Shade).GameObject;

        var body = ui.Panel("PanelMob", parent, new Vector2(540, 1150), PanelSize).GameObject;
        info.Panel = body;
        var title = ui.TitleRibbon(body, PanelSize.X, "", 62);
        title.ShrinkToFit = true;
        // The ribbon's title doubles as the fighter's name, so it starts empty and shrinks to fit
        // long names.
        info.nameMob = title;
        var close = ui.RibbonCloseButton(body, PanelSize.X);
        close.OnClick.AddListener(info.ClosePanel);

        var frame = ui.Image("AvatarFrame", body, new Vector2(230, 350), new Vector2(320, 320), null, Color.FromBytes(24, 28, 52));
        frame.CornerRadius = 28;
        // Placed in the frame's own space: 160 is half of its 320, and the 284 picture leaves a
        // border of 18 on each side.
        info.avatar = ui.Image("Avatar", frame.GameObject, new Vector2(160, 160), new Vector2(284, 284), null, Color.White);
        info.Mainstats = ui.Label("Mainstats", body, new Vector2(650, 350), new Vector2(480, 300), "", 46, align: HorizontalAlignment.Left);

        // The skill row: its icon opens the skill's description.
        var skill = ui.Button("SkillButton", body, new Vector2(150, 600), new Vector2(150, 150), "", Color.FromBytes(24, 28, 52));
        // Clearing the button's own sprite leaves a flat dark square behind the skill icon, in the
        // same colour as the avatar frame.
        skill.GameObject.RequireComponent<Image>().Sprite = null;
        info.skillsImage = ui.Image("Icon", skill.GameObject, new Vector2(75, 75), new Vector2(132, 132), null, Color.White);
        info.skillsImage.GameObject.AddComponent<UseSkill>();
        skill.OnClick.AddListener(info.OpenPanelAboutSkill);
        var caption = ui.Label("SkillCaption", body, new Vector2(560, 600), new Vector2(620, 60),
            Texts.Get("battle.info.skillHint"), 40, align: HorizontalAlignment.Left);
        caption.Color = Palette.TextDim;
        caption.ShrinkToFit = true;

        info.stats = ui.Label("Stats", body, new Vector2(470, 860), new Vector2(820, 330), "", 42, align: HorizontalAlignment.Left);

        // The add and remove buttons have the same place and size, so remove, created second,
        // would cover add if both were visible. Each is handed to the component to be switched
        // separately.
        info.addToScene = ui.Button("AddButton", body, new Vector2(470, 1120), new Vector2(560, 140), Texts.Get("battle.info.add"),
            Palette.ButtonGreen, fontSize: 56);
        // The label is kept as well, so the caption of this button can be changed after the build;
        // the remove button's caption is not handed over.
        info.addToSceneText = info.addToScene.GameObject.FindChild("Text")!.RequireComponent<Label>();
        info.addToScene.OnClick.AddListener(info.ButtonDownSpawn);
        info.destroyToScene = ui.Button("RemoveButton", body, new Vector2(470, 1120), new Vector2(560, 140), Texts.Get("battle.info.remove"),
            Palette.ButtonRed, fontSize: 56);
        info.destroyToScene.OnClick.AddListener(info.ButtonDownDestroy);

        // The bubble spans the height from 680 to 1040 and so covers the whole stats block (695 to
        // 1025). It has to be created after the stats to be drawn on top of them.
        var bubble = ui.Panel("AboutSkill", body, new Vector2(470, 860), new Vector2(860, 360));
        info.aboutSkill = bubble.GameObject;
        var text = ui.Label("TextSkill", bubble.GameObject, Vector2.Zero, Vector2.Zero, "", 40);
        // Fills the bubble except for insets of 30 at the sides and 24 above and below, leaving
        // 800 by 312 for the wrapped text.
        text.GameObject.RequireComponent<UIRect>().Stretch(30, 24, 30, 24);
        text.WordWrap = true;
        info.TextSkill = text;
        return info;
    }
}
