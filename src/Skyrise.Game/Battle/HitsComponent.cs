using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Battle;

/// <summary>
/// One entry of the floating-text pool. While active it drifts up from the screen point of its world
/// position and fades out over its lifetime, then switches itself off and is free again.
/// </summary>
public sealed class HitsComponent : Component
{
    /// <summary>Upward drift in screen units per second.</summary>
    public float speed = 100f;

    public Label? _Text;
    public UIRect? _RectTransform;

    /// <summary>An optional picture that fades with the text.</summary>
    public Image? _Obj;

    public float lifeTime;
    public Vector3 hitPosition;
    public float curTime;

    /// <summary>The text colour; the fade drives its alpha.</summary>
    public Color clear;

    /// <summary>Drift so far, in screen units (up is positive).</summary>
    public Vector2 upPosition;

    /// <summary>Free for a new text: switched off and still part of a live scene.</summary>
    public bool IsFree => !GameObject.ActiveSelf && !GameObject.IsDestroyed;

    internal void Begin(Vector3 position, string text, Color color, float? fontSize, float life)
    {
        if (_Text == null) return;
        if (fontSize is { } size) _Text.FontSize = size;
        _Text.Text = text;
        _RectTransform?.SizeDelta = new Vector2(_Text.PreferredWidth, _Text.PreferredHeight);
        _Text.Color = color;
        clear = color.WithAlpha(0f);
        lifeTime = life;
        hitPosition = position;
        Place();
        GameObject.SetActive(true);
    }

    protected override void OnAfterFrame()
    {
        var dt = Engine.Time.DeltaTime;
        upPosition += new Vector2(0f, speed * dt);
        // A lifetime of 0 shows nothing rather than a colour with an undefined alpha.
        var alpha = lifeTime > 0f ? Math.Clamp(1f - curTime / lifeTime, 0f, 1f) : 0f;
        if (_Text != null) _Text.Color = clear.WithAlpha(alpha);
        if (_Obj != null) _Obj.Color = _Obj.Color.WithAlpha(alpha);
        Place();
        curTime += dt;
        if (curTime > lifeTime)
        {
            _RectTransform?.AnchoredPosition = Vector2.Zero;
            curTime = 0f;
            upPosition = Vector2.Zero;
            GameObject.SetActive(false);
        }
    }

    /// <summary>At the screen point of the world position, raised by the drift (screen y grows downwards).</summary>
    private void Place()
    {
        if (_RectTransform == null || Camera.GetMain(Engine) is not { } camera) return;
        var screen = camera.WorldToScreenPoint(hitPosition);
        _RectTransform.AnchoredPosition = new Vector2(screen.X, screen.Y) - new Vector2(0f, upPosition.Y);
    }
}
