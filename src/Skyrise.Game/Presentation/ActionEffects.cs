using System.Numerics;
using Skyrise.Engine;
using Skyrise.Engine.Audio;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Engagement;

namespace Skyrise.Game.Presentation;

/// <summary>
/// How every action answers the player: coins and items that fly to their counter, flashes, shakes,
/// pulses, celebrations with confetti and a caption, and the refusal buzz. One layer over the street's
/// panels holds a fixed pool of pictures and captions, so an effect costs no objects; the rooms call
/// the static methods at the moment the action happens. Effects run on unscaled time and their own
/// dice, so they neither pause with the game nor change any draw the game makes.
/// </summary>
public sealed class ActionEffects : Component
{
    public const string ObjectName = "ActionEffects";

    /// <summary>How many coins a pile, a purchase or an offline claim sends flying.</summary>
    public const int CoinBurst = 9;

    public static ActionEffects? _internal;

    /// <summary>
    /// The pooled pictures, set by the builder: the first <see cref="groundPieceCount"/> lie on a layer
    /// under the panels (a floor lighting up stays behind an open panel), the rest on this layer over them.
    /// </summary>
    public List<Image> pieces = new();
    public int groundPieceCount;
    public List<Label> captions = new();

    /// <summary>What moves and scales each caption (the caption with its shadow).</summary>
    public List<GameObject> captionHolders = new();

    /// <summary>The header's counters the coins, gems and runes fly to.</summary>
    public GameObject? coinCounter;
    public GameObject? gemCounter;
    public GameObject? runeCounter;

    /// <summary>Where a key goes: the shop's button, which carries the key mark.</summary>
    public GameObject? keyCounter;

    /// <summary>Where a new fighter goes: the fighters' button.</summary>
    public GameObject? fighterCounter;

    public Sprite? coinSprite;
    public Sprite? gemSprite;
    public Sprite? runeSprite;
    public Sprite? starSprite;
    public Sprite? confettiSprite;
    public Sprite? ringSprite;
    public Sprite? glowSprite;

    public AudioClip? refuseClip;
    public AudioClip? celebrateClip;
    public AudioClip? purchaseClip;
    public AudioClip? rewardClip;

    private static readonly Color[] ConfettiColors =
    [
        Color.FromBytes(255, 214, 64), Color.FromBytes(255, 96, 120), Color.FromBytes(96, 200, 255),
        Color.FromBytes(130, 236, 110), Color.FromBytes(200, 130, 255), Color.White,
    ];

    private int flightsStarted;

    /// <summary>How many flights to a counter have started on this street: a caller can tell whether a reward has been seen flying since some moment.</summary>
    public static int FlightsStarted => _internal?.flightsStarted ?? 0;

    private readonly ScenicRandom dice = new(0xC0FFEEu);
    private readonly List<Motion> motions = new();
    private Piece[] live = [];
    private Caption[] shown = [];

    internal static void ResetStatics() => _internal = null;

    /// <summary>Pictures and captions now playing; 0 when everything has settled.</summary>
    public int PlayingCount
    {
        get
        {
            var count = motions.Count;
            foreach (var p in live) if (p.Kind != PieceKind.Free) count++;
            foreach (var c in shown) if (c.Life > 0f) count++;
            return count;
        }
    }

    protected override void OnCreated()
    {
        _internal = this;
        live = new Piece[pieces.Count];
        shown = new Caption[Math.Min(captions.Count, captionHolders.Count)];
        foreach (var image in pieces) image.GameObject.SetActive(false);
        foreach (var holder in captionHolders) holder.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (_internal == this) _internal = null;
    }

    // ---- what the rooms call ----------------------------------------------------------------

    /// <summary>Coins fly from <paramref name="from"/> (canvas pixels) to the coin counter, which pulses as they land.</summary>
    public static void CoinsToCounter(Vector2 from, int count = CoinBurst) =>
        _internal?.Fly(_internal.coinSprite, from, _internal.coinCounter, null, count, 70f);

    /// <summary>Coins leave the coin counter for <paramref name="to"/>: the price of a purchase on its way.</summary>
    public static void CoinsFromCounter(Vector2 to, int count = CoinBurst)
    {
        if (_internal is not { } fx || fx.coinCounter == null) return;
        fx.Fly(fx.coinSprite, CenterOf(fx.coinCounter), null, to, count, 60f);
    }

    /// <summary>Gems fly to the gem counter.</summary>
    public static void GemsToCounter(Vector2 from, int count = 6) =>
        _internal?.Fly(_internal.gemSprite, from, _internal.gemCounter, null, count, 72f);

    /// <summary>Runes fly to the rune counter.</summary>
    public static void RunesToCounter(Vector2 from, int count = 6) =>
        _internal?.Fly(_internal.runeSprite, from, _internal.runeCounter, null, count, 72f);

    /// <summary>
    /// A claimed reward of kind 0 key, 1 gems, 2 runes, 3 coins goes from <paramref name="from"/> to its
    /// counter; <paramref name="picture"/> is what the key looks like where it was shown.
    /// </summary>
    public static void RewardToCounter(int kind, Vector2 from, Sprite? picture)
    {
        switch (kind)
        {
            case 0: KeyToCounter(picture, from); break;
            case 1: GemsToCounter(from); break;
            case 2: RunesToCounter(from); break;
            case 3: CoinsToCounter(from); break;
        }
    }

    /// <summary>A key (of the look <paramref name="picture"/>) flies to the shop's button.</summary>
    public static void KeyToCounter(Sprite? picture, Vector2 from) => ItemToCounter(picture, from, _internal?.keyCounter);

    /// <summary>A fighter's picture flies to the fighters' button.</summary>
    public static void FighterToCounter(Sprite? picture, Vector2 from) => ItemToCounter(picture, from, _internal?.fighterCounter);

    /// <summary>One item (a key, a part) flies from <paramref name="from"/> to <paramref name="counter"/>, growing as it lifts off.</summary>
    public static void ItemToCounter(Sprite? item, Vector2 from, GameObject? counter) =>
        _internal?.Fly(item, from, counter, null, 1, 150f);

    /// <summary>
    /// A white flash over a UI element that fades in a third of a second. Over a label it is a soft glow
    /// behind the text itself, not a box over the label's whole rect.
    /// </summary>
    public static void Flash(GameObject? element)
    {
        if (element?.GetComponent<UIRect>() is not { } rect || _internal is not { } fx) return;
        if (element.GetComponent<Label>() is { } label && fx.glowSprite != null)
        {
            fx.GlowOver(label, rect.ScreenRect);
            return;
        }
        fx.FlashRect(rect.ScreenRect, Color.White.WithAlpha(0.75f), ground: false);
    }

    /// <summary>A warm flash over a canvas rect (a building on screen).</summary>
    public static void FlashArea(RectF area) => _internal?.FlashRect(area, Color.FromBytes(255, 246, 200, 200), ground: true);

    /// <summary>The element shakes side to side for a moment; a refused button does this.</summary>
    public static void Shake(GameObject? element, float seconds = 0.42f) => _internal?.Move(element, MotionKind.Shake, seconds);

    /// <summary>The element swells and settles: a counter that just received, a level that just rose.</summary>
    public static void Pulse(GameObject? element) => _internal?.Move(element, MotionKind.Pulse, 0.3f);

    /// <summary>The element rises into place from below (a card won from a chest).</summary>
    public static void Rise(GameObject? element) => _internal?.Move(element, MotionKind.Rise, 0.5f);

    /// <summary>Sparks and stars thrown out from <paramref name="at"/> with a ring; no sound.</summary>
    public static void Burst(Vector2 at, int count = 16) => _internal?.Spray(at, count, stars: true);

    /// <summary>Confetti, a ring and a big caption at <paramref name="at"/>, with the fanfare: a milestone reached.</summary>
    public static void Celebrate(Vector2 at, string caption)
    {
        if (_internal is not { } fx) return;
        fx.Spray(at, 26, stars: false);
        fx.Show(caption, at);
        fx.Play(fx.celebrateClip);
    }

    /// <summary>The purchase chime (a floor bought).</summary>
    public static void PlayPurchase() => _internal?.Play(_internal.purchaseClip);

    /// <summary>The reward chime (a free key or gems).</summary>
    public static void PlayReward() => _internal?.Play(_internal.rewardClip);

    /// <summary>
    /// A refused action: the button shakes and the refusal buzz sounds. Without a button, the one the
    /// player last clicked shakes (the tip that explains it is shown by the caller).
    /// </summary>
    public static void Refuse(GameObject? button = null)
    {
        if (_internal is not { } fx) return;
        button ??= (fx.Engine.InputDispatcher as PointerDispatcher)?.LastClicked?.GameObject;
        fx.Move(button, MotionKind.Shake, 0.42f);
        fx.Play(fx.refuseClip);
    }

    /// <summary>The centre of a UI element in canvas pixels.</summary>
    public static Vector2 CenterOf(GameObject element) =>
        element.GetComponent<UIRect>() is { } rect ? rect.ScreenRect.Center : Vector2.Zero;

    /// <summary>Where a world point shows on the canvas, through the main camera.</summary>
    public static Vector2 WorldToCanvas(GameEngine engine, Vector3 world)
    {
        if (Camera.GetMain(engine) is not { } camera) return Vector2.Zero;
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The canvas rect of a world box centred on <paramref name="world"/>.</summary>
    public static RectF WorldBoxToCanvas(GameEngine engine, Vector3 world, Vector2 size)
    {
        var a = WorldToCanvas(engine, world - new Vector3(size.X / 2, size.Y / 2, 0));
        var b = WorldToCanvas(engine, world + new Vector3(size.X / 2, size.Y / 2, 0));
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    // ---- the frame --------------------------------------------------------------------------

    protected override void OnFrame()
    {
        var dt = Engine.Time.UnscaledDeltaTime;
        for (var i = 0; i < live.Length; i++)
            if (live[i].Kind != PieceKind.Free) StepPiece(i, dt);
        for (var i = 0; i < shown.Length; i++)
            if (shown[i].Life > 0f) StepCaption(i, dt);
        for (var i = motions.Count - 1; i >= 0; i--)
            if (!StepMotion(motions[i], dt)) motions.RemoveAt(i);
    }

    private void StepPiece(int i, float dt)
    {
        ref var p = ref live[i];
        var image = pieces[i];
        if (p.Delay > 0f)
        {
            p.Delay -= dt;
            return;
        }
        if (!image.GameObject.ActiveSelf) image.GameObject.SetActive(true);
        p.Age += dt;
        var t = Math.Clamp(p.Age / p.Life, 0f, 1f);
        var rect = image.GameObject.RequireComponent<UIRect>();
        switch (p.Kind)
        {
            case PieceKind.Fly:
            {
                var e = t * t * (3f - 2f * t);
                var a = Vector2.Lerp(p.From, p.Control, e);
                var b = Vector2.Lerp(p.Control, p.To, e);
                rect.AnchoredPosition = Vector2.Lerp(a, b, e);
                var size = p.Size * (t < 0.15f ? 0.6f + t / 0.15f * 0.4f : 1f - (t - 0.15f) * 0.35f);
                rect.SizeDelta = new Vector2(size, size);
                image.Transform.LocalRotation = p.Spin * p.Age;
                break;
            }
            case PieceKind.Spray:
                rect.AnchoredPosition = p.From + p.Velocity * p.Age + new Vector2(0f, 900f) * (p.Age * p.Age * 0.5f);
                image.Transform.LocalRotation = p.Spin * p.Age;
                image.Color = p.Color.WithAlpha(p.Color.A * (1f - t * t));
                break;
            case PieceKind.Flash:
                image.Color = p.Color.WithAlpha(p.Color.A * (1f - t));
                break;
            case PieceKind.Ring:
            {
                var size = p.Size * (0.3f + 0.9f * t);
                rect.SizeDelta = new Vector2(size, size);
                image.Color = p.Color.WithAlpha(1f - t);
                break;
            }
        }
        if (t < 1f) return;
        if (p.Kind == PieceKind.Fly && p.Target != null) Move(p.Target, MotionKind.Pulse, 0.25f);
        p = default;
        image.GameObject.SetActive(false);
    }

    private void StepCaption(int i, float dt)
    {
        ref var c = ref shown[i];
        var label = captions[i];
        var holder = captionHolders[i];
        c.Age += dt;
        var t = Math.Clamp(c.Age / c.Life, 0f, 1f);
        holder.RequireComponent<UIRect>().AnchoredPosition = c.At - new Vector2(0f, 160f * MathF.Sqrt(t));
        var pop = t < 0.2f ? 0.4f + 0.8f * (t / 0.2f) : t < 0.3f ? 1.2f - (t - 0.2f) * 2f : 1f;
        holder.Transform.LocalScale = new Vector3(pop, pop, 1f);
        label.Color = label.Color.WithAlpha(t < 0.7f ? 1f : 1f - (t - 0.7f) / 0.3f);
        if (t < 1f) return;
        c = default;
        holder.SetActive(false);
    }

    private static bool StepMotion(Motion m, float dt)
    {
        var obj = m.Target;
        if (obj.IsDestroyed) return false;
        m.Age += dt;
        var t = Math.Clamp(m.Age / m.Life, 0f, 1f);
        switch (m.Kind)
        {
            case MotionKind.Shake:
                obj.Transform.LocalPosition = m.BasePosition + new Vector3(MathF.Sin(m.Age * MathF.Tau * 7f) * 36f * (1f - t), 0f, 0f);
                break;
            case MotionKind.Pulse:
                var k = 1f + 0.22f * MathF.Sin(MathF.PI * t);
                obj.Transform.LocalScale = new Vector3(m.BaseScale.X * k, m.BaseScale.Y * k, m.BaseScale.Z);
                break;
            case MotionKind.Rise:
                var left = 1f - t;
                obj.Transform.LocalPosition = m.BasePosition + new Vector3(0f, 320f * left * left * left, 0f);
                break;
        }
        if (t < 1f && obj.ActiveInHierarchy) return true;
        obj.Transform.LocalPosition = m.BasePosition;
        obj.Transform.LocalScale = m.BaseScale;
        return false;
    }

    // ---- making effects ---------------------------------------------------------------------

    private void Fly(Sprite? sprite, Vector2 from, GameObject? counter, Vector2? toPoint, int count, float size)
    {
        if (sprite == null) return;
        flightsStarted++;
        var to = toPoint ?? (counter != null ? CenterOf(counter) : from);
        for (var n = 0; n < count; n++)
        {
            if (Claim() is not { } i) return;
            var spread = count > 1 ? new Vector2(dice.Range(-70f, 70f), dice.Range(-50f, 50f)) : Vector2.Zero;
            var start = from + spread;
            var mid = (start + to) / 2f;
            var side = new Vector2(dice.Range(-260f, 260f), -dice.Range(80f, 260f));
            live[i] = new Piece
            {
                Kind = PieceKind.Fly, From = start, To = to, Control = mid + side, Size = size,
                Life = dice.Range(0.55f, 0.8f), Delay = n * 0.045f, Spin = dice.Range(-240f, 240f), Target = counter,
            };
            Ready(i, sprite, Color.White, start, size);
        }
    }

    private void Spray(Vector2 at, int count, bool stars)
    {
        if (Claim() is { } ring)
        {
            live[ring] = new Piece { Kind = PieceKind.Ring, From = at, Size = 420f, Life = 0.45f, Color = Color.White };
            Ready(ring, ringSprite, Color.White, at, 120f);
        }
        for (var n = 0; n < count; n++)
        {
            if (Claim() is not { } i) return;
            var angle = dice.Range(0f, MathF.Tau);
            var speed = dice.Range(380f, 900f);
            var color = stars ? Color.FromBytes(255, 226, 90) : ConfettiColors[n % ConfettiColors.Length];
            var size = stars ? dice.Range(34f, 60f) : dice.Range(22f, 36f);
            live[i] = new Piece
            {
                Kind = PieceKind.Spray, From = at, Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle) - 0.6f) * speed,
                Life = dice.Range(0.6f, 1.0f), Spin = dice.Range(-540f, 540f), Color = color, Size = size,
            };
            Ready(i, stars ? starSprite : confettiSprite, color, at, size);
        }
    }

    private void FlashRect(RectF area, Color color, bool ground)
    {
        if ((ground ? ClaimGround() : Claim()) is not { } i) return;
        live[i] = new Piece { Kind = PieceKind.Flash, Life = 0.4f, Color = color };
        Ready(i, null, color, area.Center, 0f);
        var rect = pieces[i].GameObject.RequireComponent<UIRect>();
        rect.SizeDelta = area.Size;
        pieces[i].CornerRadius = 24f;
    }

    private void GlowOver(Label label, RectF area)
    {
        if (Claim() is not { } i) return;
        var scale = area.Height / MathF.Max(1f, label.GameObject.RequireComponent<UIRect>().Size.Y);
        var width = MathF.Min(area.Width, label.PreferredWidth * scale) + area.Height;
        var left = label.HorizontalAlignment switch
        {
            HorizontalAlignment.Left => area.Left - area.Height / 2,
            HorizontalAlignment.Right => area.Right - width + area.Height / 2,
            _ => area.Center.X - width / 2,
        };
        var color = Color.FromBytes(255, 240, 170, 230);
        live[i] = new Piece { Kind = PieceKind.Flash, Life = 0.45f, Color = color };
        Ready(i, glowSprite, color, new Vector2(left + width / 2, area.Center.Y), 0f);
        pieces[i].GameObject.RequireComponent<UIRect>().SizeDelta = new Vector2(width, area.Height * 2f);
    }

    private void Show(string text, Vector2 at)
    {
        for (var i = 0; i < shown.Length; i++)
        {
            if (shown[i].Life > 0f) continue;
            // The caption is wide: its centre stays far enough in that it is never cut by the screen's edge.
            at = new Vector2(Math.Clamp(at.X, 460f, 620f), at.Y);
            shown[i] = new Caption { At = at, Life = 1.3f };
            var label = captions[i];
            var holder = captionHolders[i];
            label.Text = text;
            label.Color = label.Color.WithAlpha(1f);
            holder.RequireComponent<UIRect>().AnchoredPosition = at;
            holder.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
            holder.SetActive(true);
            return;
        }
    }

    private void Move(GameObject? target, MotionKind kind, float life)
    {
        if (target == null) return;
        foreach (var m in motions)
        {
            if (m.Target != target || m.Kind != kind) continue;
            m.Age = 0f;
            return;
        }
        motions.Add(new Motion(target, kind, life, target.Transform.LocalPosition, target.Transform.LocalScale));
    }

    private void Play(AudioClip? clip)
    {
        if (clip != null) SoundManager._PlayClip(clip);
    }

    private int? Claim() => FirstFree(groundPieceCount, live.Length);

    private int? ClaimGround() => FirstFree(0, Math.Min(groundPieceCount, live.Length));

    private int? FirstFree(int from, int to)
    {
        for (var i = from; i < to; i++)
            if (live[i].Kind == PieceKind.Free) return i;
        return null;
    }

    private void Ready(int i, Sprite? sprite, Color color, Vector2 at, float size)
    {
        var image = pieces[i];
        image.Sprite = sprite;
        image.Color = color;
        image.Transform.LocalRotation = 0f;
        image.CornerRadius = 0f;
        var rect = image.GameObject.RequireComponent<UIRect>();
        rect.AnchoredPosition = at;
        rect.SizeDelta = new Vector2(size, size);
        // Shown from its first step, so a piece waiting its turn does not sit still on screen.
        image.GameObject.SetActive(false);
    }

    private enum PieceKind { Free, Fly, Spray, Flash, Ring }

    private enum MotionKind { Shake, Pulse, Rise }

    private struct Piece
    {
        public PieceKind Kind;
        public Vector2 From, To, Control, Velocity;
        public float Age, Life, Delay, Size, Spin;
        public Color Color;
        public GameObject? Target;
    }

    private struct Caption
    {
        public Vector2 At;
        public float Age, Life;
    }

    private sealed class Motion(GameObject target, MotionKind kind, float life, Vector3 basePosition, Vector3 baseScale)
    {
        public GameObject Target { get; } = target;
        public MotionKind Kind { get; } = kind;
        public float Life { get; } = life;
        public Vector3 BasePosition { get; } = basePosition;
        public Vector3 BaseScale { get; } = baseScale;
        public float Age { get; set; }
    }
}
