using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Presentation;
using Skyrise.Game.Engagement;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The tutorial of a scene, over every panel: "TutorialScript" with its text panel "PanelTutorial" (the
/// label "Text"), "HandUIParent" with the interface hand "HandUI" and the world hand "Hand", and the
/// markers the hands point at (see <see cref="TutorialMarkers"/>).
/// </summary>
public static class TutorialBuilder
{
    public const string Name = "TutorialScript";
    public const string PanelName = "PanelTutorial";
    public const string HandsName = "HandUIParent";

    public static readonly Vector2 PanelSize = new(980, 340);

    /// <summary>The text panel's place when the top one would cover a popup's title or the hand's button: at the foot of the screen, over the button row a popup's shade covers anyway.</summary>
    public static readonly Vector2 LowPanelAt = new(540, 2400 - 20 - PanelSize.Y / 2);

    public static TutorialScript BuildForStreet(StreetBuildContext street)
    {
        var canvas = street.Canvas;
        var questLine = canvas.FindChild(QuestBuilder.LineName + "/PanelQuest")?.RequireComponent<UIRect>()
                        ?? throw new MissingObjectException("The street's tutorial keeps clear of the quest line; build it first.");
        // Just under the quest line, so the first tips leave it (and the balances above it) in sight.
        var top = new Vector2(540, questLine.ScreenRect.Bottom + 16 + PanelSize.Y / 2);
        var tutorial = Build(street.Ui, canvas, top);
        tutorial.panelPlaces = [top, LowPanelAt];
        tutorial.keepClear.Add(questLine);
        tutorial.keepClear.AddRange(PanelTitles(canvas));
        var markers = street.StreetIndex switch
        {
            0 => TutorialMarkers.MainStreet,
            1 => TutorialMarkers.ExpeditionStreet,
            _ => [],
        };
        foreach (var (marker, target) in markers) AttachMarker(street.Ui, canvas, marker, target);
        if (street.StreetIndex == 0)
        {
            var building = street.Scene.Engine.Require(TutorialMarkers.FirstBuilding);
            WorldMarker(street.Scene, building, TutorialMarkers.PointHand0, new Vector2(0.4f, 0.2f));
            WorldMarker(street.Scene, building, TutorialMarkers.PointHand2, new Vector2(3.8f, -1.96f));
        }
        return tutorial;
    }

    /// <summary>The battle's tutorial: its hint panel over the battlefield and the marker on the first lane's enemy.</summary>
    public static TutorialScript BuildForBattle(BattleBuildContext battle)
    {
        var tutorial = Build(battle.Ui, battle.Canvas, new Vector2(540, 420));
        var lane = battle.Scene.Engine.Require("Lane0").Transform.Position;
        var marker = battle.Scene.Create(TutorialMarkers.PointerBattle);
        marker.Transform.LocalPosition = new Vector3(3.9f, lane.Y + 1.2f, 0f);
        return tutorial;
    }

    /// <summary>
    /// The titles of the panels and popups built so far, in hierarchy order: the ribbons, and the
    /// new-fighter card's own title. A plain walk of the canvas, which holds most of the street's objects.
    /// </summary>
    private static List<UIRect> PanelTitles(GameObject canvas)
    {
        var titles = new List<UIRect>();
        AddTitles(canvas, titles);
        return titles;
    }

    private static void AddTitles(GameObject obj, List<UIRect> titles)
    {
        if (obj.Name == "TitleRibbon" || (obj.Name == "Title" && obj.Transform.Parent?.GameObject.Name != "TitleRibbon"))
            titles.Add(obj.RequireComponent<UIRect>());
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) AddTitles(children[i].GameObject, titles);
    }

    /// <summary>The tutorial's panel and hands on <paramref name="canvas"/>; the battle builds its own marker.</summary>
    public static TutorialScript Build(UiFactory ui, GameObject canvas, Vector2 panelAt)
    {
        var root = ui.Stretched(Name, canvas);
        var tutorial = root.AddComponent<TutorialScript>();

        var panel = ui.Panel(PanelName, root, panelAt, PanelSize);
        panel.Color = Palette.PanelEdge;
        var p = panel.GameObject;
        var text = ui.Label("Text", p, new Vector2(PanelSize.X / 2, PanelSize.Y / 2 - 20), new Vector2(PanelSize.X - 140, PanelSize.Y - 110), "", 46);
        // A long text grows the panel (TutorialScript fits it) rather than drawing smaller letters.
        text.WordWrap = true;
        var hint = ui.Label("TapHint", p, new Vector2(PanelSize.X / 2, PanelSize.Y - 44), new Vector2(PanelSize.X - 80, 50),
            Texts.Get("tutorial.tapToContinue"), 34);
        hint.Color = Palette.TextDim;
        hint.GameObject.AddComponent<LabelBreath>();
        tutorial.PanelTutorial = p;
        tutorial.Text = text;
        tutorial.TapHint = hint.GameObject;

        var hands = ui.Stretched(HandsName, canvas);
        var parent = hands.AddComponent<HandUIParent>();
        var handUI = ui.Image("HandUI", hands, Vector2.Zero, new Vector2(120, 146), MarkArt.Hand, Color.White);
        handUI.GameObject.AddComponent<HandScript>().isUI = true;
        parent.HandUI = handUI.GameObject;

        var world = ui.Image("Hand", hands, Vector2.Zero, new Vector2(120, 146), MarkArt.Hand, Color.White);
        world.GameObject.AddComponent<HandScript>();
        parent.Hand = world.GameObject;
        return tutorial;
    }

    /// <summary>A marker over the whole of its button, so the hand points at the button's centre.</summary>
    private static void AttachMarker(UiFactory ui, GameObject canvas, string marker, string target)
    {
        var button = canvas.FindChild(target) ?? throw new MissingObjectException($"The tutorial's {marker} needs {canvas.Name}/{target}.");
        ui.Stretched(marker, button);
    }

    private static void WorldMarker(Skyrise.Engine.Scenes.SceneBuildContext context, GameObject parent, string name, Vector2 at)
    {
        var marker = context.Create(name, parent);
        marker.Transform.LocalPosition = new Vector3(at, 0f);
    }
}
