using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Engagement;

/// <summary>
/// The tutorial's two pointing hands: one over the interface, one standing in the street's world. The
/// interface hand keeps to the marker it points at, so it stays on a button while its panel pops in or
/// scrolls.
/// </summary>
public sealed class HandUIParent : Component
{
    /// <summary>The interface hand; its rect sits in design pixels from the screen's top-left.</summary>
    public GameObject? HandUI;

    /// <summary>The world hand.</summary>
    public GameObject? Hand;

    /// <summary>The marker the interface hand points at.</summary>
    public GameObject? handUITarget;

    /// <summary>The marker the world hand points at.</summary>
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
        FollowInterfaceMarker();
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
        var at = marker.Transform.Position;
        Hand.Transform.LocalPosition = new Vector3(at.X, at.Y, -3f);
        Hand.Transform.LocalRotation += rot;
        if (Hand.GetComponent<HandScript>() is { } bob) bob.Anchor(Hand.Transform.LocalPosition);
    }

    public void DisActiveHand()
    {
        if (Hand is { ActiveSelf: true }) Hand.SetActive(false);
        handTarget = null;
    }

    protected override void OnAfterFrame() => FollowInterfaceMarker();

    private void FollowInterfaceMarker()
    {
        if (HandUI is not { ActiveSelf: true } hand || handUITarget is not { } marker) return;
        if (hand.GetComponent<HandScript>() is { } bob && marker.GetComponent<UIRect>() != null)
            bob.Anchor(new Vector3(UiQuery.ScreenCenter(marker), 0f));
    }
}
