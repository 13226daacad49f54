using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Engagement;

/// <summary>
/// The tutorial's two pointing hands: one for the interface's markers, one for markers in the street's
/// world. Both are drawn over the interface, so the floor panels never hide the world hand. Each keeps its
/// fingertip on the marker it points at (so a hand stays on a button while its panel pops in, and on a
/// building while the street scrolls), turned as the step asks, and bobs along the way it points.
/// </summary>
public sealed class HandUIParent : Component
{
    /// <summary>The interface hand; its rect sits in design pixels from the screen's top-left.</summary>
    public GameObject? HandUI;

    /// <summary>The world hand; its rect, like the interface hand's, sits in design pixels from the screen's top-left.</summary>
    public GameObject? Hand;

    /// <summary>From the hand picture's centre to its fingertip, unturned, in design pixels.</summary>
    public Vector2 uiFingertip = new(-3f, -70f);

    /// <summary>The markers the hands point at.</summary>
    public GameObject? handUITarget;
    public GameObject? handTarget;

    public static HandUIParent? _internal;

    internal static void ResetStatics() => _internal = null;

    protected override void OnCreated()
    {
        _internal = this;
        HandUI?.SetActive(false);
        Hand?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (_internal == this) _internal = null;
    }

    public bool InterfaceHandShown => HandUI is { ActiveSelf: true };
    public bool WorldHandShown => Hand is { ActiveSelf: true };

    public static void _ActiveHandUI(GameObject marker, float rot) => _internal?.ActiveHandUI(marker, rot, relative: true);

    public static void _ActiveHandUIExp(GameObject marker, float rotZ) => _internal?.ActiveHandUI(marker, rotZ, relative: false);

    public static void _DisActiveHandUI() => _internal?.DisActiveHandUI();

    public static void _ActiveHand(GameObject marker, float rot) => _internal?.ActiveHand(marker, rot);

    public static void _DisActiveHand() => _internal?.DisActiveHand();

    /// <summary>
    /// Shows the interface hand at the marker, turned by <paramref name="rot"/> degrees from where it was
    /// (the main tutorial) or to exactly that angle (the expedition tutorial). A shown hand stays as it is.
    /// </summary>
    public void ActiveHandUI(GameObject marker, float rot, bool relative)
    {
        if (HandUI == null || HandUI.ActiveSelf) return;
        handUITarget = marker;
        HandUI.SetActive(true);
        HandUI.Transform.LocalRotation = relative ? HandUI.Transform.LocalRotation + rot : rot;
        Place();
    }

    public void DisActiveHandUI()
    {
        if (HandUI is { ActiveSelf: true }) HandUI.SetActive(false);
        handUITarget = null;
    }

    /// <summary>Shows the world hand at the marker, in front of the street, turned by <paramref name="rot"/> more degrees.</summary>
    public void ActiveHand(GameObject marker, float rot)
    {
        if (Hand == null || Hand.ActiveSelf) return;
        handTarget = marker;
        Hand.SetActive(true);
        Hand.Transform.LocalRotation += rot;
        Place();
    }

    public void DisActiveHand()
    {
        if (Hand is { ActiveSelf: true }) Hand.SetActive(false);
        handTarget = null;
    }

    protected override void OnAfterFrame() => Place();

    private void Place()
    {
        if (HandUI is { ActiveSelf: true } ui && handUITarget is { } uiMarker && uiMarker.GetComponent<UIRect>() != null)
        {
            var tip = UiQuery.ScreenCenter(uiMarker);
            var along = Bob(ui);
            // Screen y grows downwards, so a clockwise turn on screen is the usual rotation matrix.
            var centre = tip - Turn(uiFingertip * (1f + along / uiFingertip.Length()), ui.Transform.LocalRotation);
            ui.Transform.LocalPosition = new Vector3(centre, 0f);
        }
        if (Hand is { ActiveSelf: true } world && handTarget is { } worldMarker && Skyrise.Engine.Rendering.Camera.GetMain(Engine) is { } camera)
        {
            var onScreen = camera.WorldToScreenPoint(worldMarker.Transform.Position);
            var tip = new Vector2(onScreen.X, onScreen.Y);
            var centre = tip - Turn(uiFingertip * (1f + Bob(world) / uiFingertip.Length()), world.Transform.LocalRotation);
            world.Transform.LocalPosition = new Vector3(centre, 0f);
        }
    }

    private static float Bob(GameObject hand) => hand.GetComponent<HandScript>()?.Offset ?? 0f;

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(r);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
