using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Floors;

/// <summary>
/// The sign "NextFloor" on the roof of the street: it stands there once the street's last floor is
/// captured, bobs to catch the eye, and a tap on it opens the next-street panel.
/// </summary>
public sealed class NextFloorMarker : Component
{
    public const string ObjectName = "NextFloor";
    public const float BobHeight = 0.08f;
    public const float BobSpeed = 3f;

    /// <summary>The street's last floor; a scene setting.</summary>
    public int lastFloor;

    public SpriteRenderer? sign;
    public BoxCollider2D? tapBox;

    private Vector3 rest;
    private float bobTime;
    private TapInPlace tap;

    /// <summary>The street is built up: its last floor is captured.</summary>
    public bool BuiltUp => lastFloor >= 0 && lastFloor < MobsWork.FloorCount && MobsWork.BuildsActive[lastFloor];

    /// <summary>The sign is standing on this street now.</summary>
    public bool IsShown => sign is { Enabled: true };

    protected override void OnCreated() => rest = Transform.LocalPosition;

    protected override void OnFrame()
    {
        var shown = BuiltUp;
        if (sign != null && sign.Enabled != shown) sign.Enabled = shown;
        if (tapBox != null && tapBox.Enabled != shown) tapBox.Enabled = shown;
        if (!shown) return;
        bobTime += Engine.Time.DeltaTime;
        Transform.LocalPosition = rest + new Vector3(0, BobHeight * MathF.Sin(bobTime * BobSpeed), 0);
    }

    protected override void OnTapPressed() => tap.Press(Engine.Input.PointerPosition);

    // A press that became a drag scrolled the street; only a press released in place is a tap.
    protected override void OnTapReleased()
    {
        if (!tap.Release(Engine.Input.PointerPosition)) return;
        PanelNextFloor.InitOpen();
    }
}
