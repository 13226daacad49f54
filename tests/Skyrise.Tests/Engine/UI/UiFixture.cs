/*
 * Boots a small engine for UI tests and gives them short helpers to build objects, play pointer
 * gestures and read the draw commands. Tests pass Boot a callback that fills the canvas while the
 * scene is built, using Element, Panel and Button, each resting on the one before. Afterwards they
 * drive the engine with Press, MoveTo, Release and Tap, which each advance it by frames.
 */
using System.Numerics;
using Skyrise.Engine;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Engine.UI;
using Skyrise.Tests.Engine.Core;

namespace Skyrise.Tests.Engine.UI;

/// <summary>A one-scene engine with a canvas named "Canvas" and the UI installed.</summary>
internal static class UiFixture
{
    public static GameEngine Boot(Action<SceneBuildContext, GameObject> build)
    {
        var engine = EngineFixture.Boot(c =>
        {
            var canvas = c.Create("Canvas");
            canvas.AddComponent<Canvas>();
            build(c, canvas);
        });
        // The UI goes in once the scene exists, and one frame runs so that tests start from an
        // updated state.
        UiSystem.Install(engine);
        engine.Step(1 / 60f);
        return engine;
    }

    /// <summary>A UI object covering <paramref name="rect"/> of its parent (x, y from the parent's top-left).</summary>
    public static GameObject Element(this SceneBuildContext c, string name, GameObject parent, RectF rect)
    {
        var obj = c.Create(name, parent);
        // Place positions the pivot, which is in the middle unless set, so it gets the centre:
        // (240, 1000, 600, 400) is placed at (540, 1200).
        obj.AddComponent<UIRect>().Place(rect.Center, rect.Size);
        return obj;
    }

    public static Image Panel(this SceneBuildContext c, string name, GameObject parent, RectF rect, Color? color = null)
    {
        var image = c.Element(name, parent, rect).AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    public static Button Button(this SceneBuildContext c, string name, GameObject parent, RectF rect, string? text = null)
    {
        var obj = c.Panel(name, parent, rect).GameObject;
        var button = obj.AddComponent<Button>();
        // Without a text no label child is made, so the button adds nothing to the visible labels.
        if (text != null)
        {
            var label = c.Create("Label", obj);
            label.AddComponent<UIRect>().Stretch();
            label.AddComponent<Label>().Text = text;
        }
        return button;
    }

    /// <summary>A camera showing 100 canvas pixels per world unit, centred on the world origin.</summary>
    public static void WorldCamera(this SceneBuildContext c)
    {
        var cam = c.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        // This is half the view height: 24 units over 2400 px give 100 px per unit.
        cam.AddComponent<Camera>().OrthographicSize = 12f;
    }

    /// <summary>
    /// The step handles the press in a frame of its own, before any move or release that follows.
    /// </summary>
    public static void Press(this GameEngine engine, float x, float y)
    {
        engine.Input.Press(0, new Vector2(x, y));
        engine.Step(1 / 60f);
    }

    public static void MoveTo(this GameEngine engine, float x, float y)
    {
        engine.Input.MovePointer(new Vector2(x, y));
        engine.Step(1 / 60f);
    }

    public static void Release(this GameEngine engine, float x, float y)
    {
        engine.Input.Release(0, new Vector2(x, y));
        engine.Step(1 / 60f);
    }

    /// <summary>
    /// Takes two frames, one for the press and one for the release.
    /// </summary>
    public static void Tap(this GameEngine engine, float x, float y)
    {
        engine.Press(x, y);
        engine.Release(x, y);
    }

    /// <summary>
    /// Does not step the engine, so it shows the state as it stands, including a change made just
    /// before.
    /// </summary>
    public static IReadOnlyList<DrawCommand> Draw(this GameEngine engine)
    {
        var list = new DrawList();
        engine.BuildDrawList(list);
        return list.Commands;
    }
}

/// <summary>Writes the taps its object receives into a shared journal.</summary>
internal sealed class TapRecorder : Component
{
    /// <summary>
    /// Tests replace this with one list for several objects, which keeps the order of taps across
    /// them.
    /// </summary>
    public List<string> Journal = new();

    protected internal override void OnTapPressed() => Journal.Add(GameObject.Name + ".pressed");
    protected internal override void OnTapReleased() => Journal.Add(GameObject.Name + ".released");
}
