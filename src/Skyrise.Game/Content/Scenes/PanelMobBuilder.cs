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
        info.nameMob = title;
        var close = ui.RibbonCloseButton(body, PanelSize.X);
        close.OnClick.AddListener(info.ClosePanel);

        var frame = ui.Image("AvatarFrame", body, new Vector2(230, 370), new Vector2(340, 340), null, Color.FromBytes(24, 28, 52));
        frame.CornerRadius = 28;
        info.avatar = ui.Image("Avatar", frame.GameObject, new Vector2(170, 170), new Vector2(300, 300), null, Color.White);

        var skill = ui.Button("SkillButton", body, new Vector2(230, 650), new Vector2(170, 170), "", Color.White);
        skill.GameObject.RequireComponent<Image>().Sprite = null;
        skill.GameObject.RequireComponent<Image>().Color = Color.FromBytes(24, 28, 52);
        info.skillsImage = ui.Image("Icon", skill.GameObject, new Vector2(85, 85), new Vector2(150, 150), null, Color.White);
        info.skillsImage.GameObject.AddComponent<UseSkill>();
        skill.OnClick.AddListener(info.OpenPanelAboutSkill);
        ui.Label("SkillCaption", body, new Vector2(230, 760), new Vector2(300, 50), LangText.Pick("Способность", "Skill"), 36).Color = Palette.TextDim;

        var main = ui.Label("Mainstats", body, new Vector2(660, 380), new Vector2(460, 330), "", 44, align: HorizontalAlignment.Left);
        info.Mainstats = main;
        var figures = ui.Label("Stats", body, new Vector2(660, 760), new Vector2(460, 420), "", 38, align: HorizontalAlignment.Left);
        info.stats = figures;

        info.addToScene = ui.Button("AddButton", body, new Vector2(470, 1120), new Vector2(560, 140), LangText.Pick("Поставить в ряд", "Put in the lane"),
            Palette.ButtonGreen, fontSize: 56);
        info.addToSceneText = info.addToScene.GameObject.FindChild("Text")!.RequireComponent<Label>();
        info.addToScene.OnClick.AddListener(info.ButtonDownSpawn);
        info.destroyToScene = ui.Button("RemoveButton", body, new Vector2(470, 1120), new Vector2(560, 140), LangText.Pick("Убрать с поля", "Take off the field"),
            Palette.ButtonRed, fontSize: 56);
        info.destroyToScene.OnClick.AddListener(info.ButtonDownDestroy);

        var bubble = ui.Panel("AboutSkill", body, new Vector2(470, 880), new Vector2(860, 360));
        info.aboutSkill = bubble.GameObject;
        var text = ui.Label("TextSkill", bubble.GameObject, Vector2.Zero, Vector2.Zero, "", 40);
        text.GameObject.RequireComponent<UIRect>().Stretch(30, 24, 30, 24);
        text.WordWrap = true;
        info.TextSkill = text;
        return info;
    }
}
