using System.Numerics;
using Raylib_cs;
using Skyrise.Engine.Audio;
using Skyrise.Engine.Input;
using Skyrise.Engine.Platform;
using Skyrise.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace Skyrise.Window;

/// <summary>
/// The desktop window: opens it, turns pointer and keys into the engine's input, and draws each
/// frame's <see cref="DrawList"/> letterboxed into the window. The design canvas is drawn straight to
/// the screen through a scale transform, so text and shapes are rasterised at the window's own
/// resolution.
/// </summary>
public sealed unsafe class RaylibWindow : IDisposable
{
    private static readonly RlColor BarColor = new(8, 9, 14, 255);

    private readonly WindowOptions options;
    private readonly ILog log;
    private readonly TextRenderer text;
    private readonly RaylibAudioOutput audio;
    private readonly SpriteAtlas sprites;
    private readonly ClipStack clips = new();
    private readonly Vector2[] radialOutline = new Vector2[RadialFill.MaxPoints];
    // The bake each sprite item of the list is drawn from, found before drawing begins.
    private SpriteRegion[] regions = new SpriteRegion[256];
    // What hides the full-canvas cover, and the parts of it left to draw; reused every frame.
    private readonly List<RectF> occluders = new();
    private readonly List<RectF> coverParts = new();
    private readonly List<float> partEdges = new();
    private readonly List<(float From, float To)> partSpans = new();
    private Letterbox letterbox = Letterbox.For(1080, 2400);
    private Vector2 lastMouse = new(float.NaN, float.NaN);
    // Where the window stood and how big it was the last time it was not fullscreen (what is remembered).
    private ScreenArea windowed;
    private readonly PointerQueue pointerEvents = new();
    // The buttons are heard as they change (see GlfwMouseButtons); otherwise read as held state once a frame.
    private bool buttonsHeard;
    private bool open;
    private bool focused = true;
    private bool disposed;

    public RaylibWindow(WindowOptions options)
    {
        this.options = options;
        log = options.Log;
        RaylibLog.Install(log);
        text = new TextRenderer(BundledFont.Bytes, log);
        audio = new RaylibAudioOutput(log);
        sprites = new SpriteAtlas(log);
    }

    /// <summary>Raised with the new state when the window gains or loses the keyboard focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Sizes in design pixels from the font the window draws with. Valid before <see cref="Open"/>.</summary>
    public ITextMeasurer TextMeasurer => text.Measurer;

    /// <summary>The TTF in use, or null when raylib's built-in font stands in.</summary>
    public byte[]? Font => text.Font;

    public IAudioOutput Audio => audio;

    /// <summary>Atlas pages the baked sprites fill (for the window benchmark).</summary>
    internal int SpritePages => sprites.PageCount;

    public bool IsOpen => open;

    /// <summary>True when the user closed the window (or it was never opened).</summary>
    public bool ShouldClose => !open || Raylib.WindowShouldClose();

    /// <summary>The last frame's length in seconds, capped so a stall (a dragged window) is not one huge step.</summary>
    public float FrameTime => open ? Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f) : 0f;

    /// <summary>The current placement of the design canvas in the window.</summary>
    public Letterbox Letterbox => letterbox;

    /// <summary>True while the window covers its screen (F11, Alt+Enter).</summary>
    public bool IsFullscreen => open && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The window's place and size (in its own size units, as --width takes them) the last time it was not fullscreen.</summary>
    public ScreenArea WindowedArea => windowed;

    /// <summary>
    /// Whether a window can be opened here. raylib kills the process natively when there is no display,
    /// so callers must ask first.
    /// </summary>
    public static bool HasDisplay(out string reason)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            reason = "";
            return true;
        }
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            reason = "";
            return true;
        }
        reason = "No display: neither DISPLAY nor WAYLAND_DISPLAY is set (run headless, or under xvfb-run).";
        return false;
    }

    public void Open()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (open) return;
        if (!HasDisplay(out var reason)) throw new InvalidOperationException(reason);

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | HighDpi.Flag);
        Raylib.InitWindow(Math.Max(1, options.Width), Math.Max(1, options.Height), options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be created.");
        open = true;
        // The pointer is read in the window's own pixels, the units everything is drawn in (see HighDpi).
        Raylib.SetMouseScale(1f, 1f);
        if (options.Icon.Count > 0) WindowIcon.Set(options.Icon);
        if (options.X is { } && options.Y is { }) PlaceRemembered();
        else FitToMonitor();
        Raylib.SetWindowMinSize(216, 480);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Math.Max(0, options.TargetFps));
        text.Open();
        sprites.Open();
        if (options.AudioEnabled) audio.Open();
        letterbox = HighDpi.LetterboxNow();
        windowed = CurrentArea();
        if (options.Fullscreen) ToggleFullscreen();
        focused = Raylib.IsWindowFocused();
        buttonsHeard = GlfwMouseButtons.TryInstall(HearButton, out var why);
        if (!buttonsHeard) log.Info("mouse buttons are read once a frame, so a click shorter than a frame can be missed: " + why);
    }

    /// <summary>A button went down or up, heard while raylib polls the window's events.</summary>
    private void HearButton(int button, bool down)
    {
        if (button is < 0 or > 1) return;
        var at = letterbox.ToDesign(Raylib.GetMousePosition());
        if (down) pointerEvents.Press(button, at);
        else pointerEvents.Release(button, at);
    }

    /// <summary>Fullscreen on the window's screen, or back to the window it was (F11, Alt+Enter).</summary>
    public void ToggleFullscreen()
    {
        RequireOpen();
        if (!IsFullscreen) windowed = CurrentArea();
        Raylib.ToggleBorderlessWindowed();
    }

    private static ScreenArea CurrentArea()
    {
        var at = Raylib.GetWindowPosition();
        var perUnit = HighDpi.PixelsPerUnit();
        return new ScreenArea((int)at.X, (int)at.Y,
            (int)MathF.Round(Raylib.GetRenderWidth() / perUnit), (int)MathF.Round(Raylib.GetRenderHeight() / perUnit));
    }

    /// <summary>Feeds this frame's pointer, buttons, wheel and keys into <paramref name="input"/>, in design pixels.</summary>
    public void PollInput(InputState input)
    {
        RequireOpen();
        if (!IsFullscreen && !Raylib.IsWindowMinimized()) windowed = CurrentArea();
        letterbox = HighDpi.LetterboxNow();
        var mouse = Raylib.GetMousePosition();
        var pointer = letterbox.ToDesign(mouse);
        // Only a real mouse move moves the pointer, so an automation script's taps keep their place.
        if (mouse != lastMouse) pointerEvents.Move(pointer);
        lastMouse = mouse;
        for (var button = 0; button < 2 && !buttonsHeard; button++)
        {
            var rl = button == 0 ? MouseButton.Left : MouseButton.Right;
            if (Raylib.IsMouseButtonPressed(rl)) pointerEvents.Press(button, pointer);
            if (Raylib.IsMouseButtonReleased(rl)) pointerEvents.Release(button, pointer);
        }
        // A press and its release heard in the same gap between frames reach the game a frame apart.
        pointerEvents.Feed(input);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Scroll(wheel);

        // The queue keeps taps that went down and up within one frame, which the held state misses.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            // The window's own keys, from the queue too, so a quick press is never missed; the game does not see them.
            if (code == (int)KeyboardKey.F11 || (code == (int)KeyboardKey.Enter && AltHeld()))
            {
                ToggleFullscreen();
                continue;
            }
            var key = KeyMap.FromRaylib(code);
            if (key != Key.None) input.PressKey(key);
        }
        var keys = KeyMap.All;
        for (var i = 0; i < keys.Count; i++)
        {
            var (key, rl) = keys[i];
            if (Raylib.IsKeyDown(rl)) input.PressKey(key);
            else if (input.GetKey(key)) input.ReleaseKey(key);
        }

        var nowFocused = (bool)Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            FocusChanged?.Invoke(nowFocused);
        }
    }

    private static bool AltHeld() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    public void Draw(DrawList list)
    {
        RequireOpen();
        letterbox = HighDpi.LetterboxNow();
        sprites.BeginFrame();
        text.BeginFrame();
        // Baking and font loading use their own render state, so they happen before the frame starts.
        var items = list.Items;
        if (regions.Length < items.Length) regions = new SpriteRegion[Math.Max(items.Length, regions.Length * 2)];
        var scale = letterbox.Scale;
        // Everything under the last opaque thing that covers the whole canvas is hidden: it starts there.
        // And of that cover, only what the opaque things drawn after it leave showing.
        var first = -1;
        var clipDepth = 0;
        occluders.Clear();
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            switch (item.Kind)
            {
                case DrawKind.Sprite:
                    regions[i] = sprites.Prepare(item.Sprite!, MathF.Abs(item.Rect.Width) * scale, MathF.Abs(item.Rect.Height) * scale, scale);
                    NoteCover(in item, i, regions[i].Opaque, clipDepth, ref first);
                    break;
                case DrawKind.Rect:
                    NoteCover(in item, i, opaque: item.CornerRadius <= 0, clipDepth, ref first);
                    break;
                case DrawKind.Text:
                    if (item.FontSize > 0) text.Prepare(item.FontSize * scale);
                    break;
                case DrawKind.PushClip: clipDepth++; break;
                case DrawKind.PopClip: clipDepth--; break;
            }
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(BarColor);
        Raylib.BeginMode2D(new Camera2D { Offset = new Vector2(letterbox.OffsetX, letterbox.OffsetY), Zoom = scale });
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        sprites.UseForShapes();
        DrawSides(items);
        clips.Reset(Letterbox.Canvas);
        ApplyClip();
        if (first < 0) Raylib.DrawRectangleRec(ToRectangle(Letterbox.Canvas), RaylibColors.Premultiplied(list.Background));

        for (var i = Math.Max(0, first); i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (i == first && occluders.Count > 0)
            {
                DrawCoverParts(in item, regions[i]);
                continue;
            }
            switch (item.Kind)
            {
                case DrawKind.Sprite: DrawSpriteCommand(in item, regions[i]); break;
                case DrawKind.Rect: DrawRectCommand(in item); break;
                case DrawKind.Text:
                    if (item.Color.A > 0) text.Draw(item.Text!, item.Position, item.FontSize, RaylibColors.Premultiplied(item.Color), letterbox);
                    break;
                case DrawKind.PushClip: clips.Push(item.Rect); ApplyClip(); break;
                case DrawKind.PopClip: clips.Pop(); ApplyClip(); break;
            }
        }

        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Raylib.EndMode2D();
        Raylib.EndDrawing();
        sprites.RestoreShapes();
        // Sprites and strings of this frame are not held past it.
        Array.Clear(regions, 0, items.Length);
    }

    /// <summary>The bars beside the canvas show the scene's backdrop instead of a flat colour.</summary>
    private void DrawSides(ReadOnlySpan<DrawItem> items)
    {
        var backdrop = SideFill.FindBackdrop(items);
        if (backdrop < 0) return;
        var reach = SideFill.Reach(letterbox);
        if (reach == (0, 0)) return;
        var (across, down) = reach;
        for (var x = -across; x <= across; x++)
            for (var y = -down; y <= down; y++)
                if (x != 0 || y != 0) DrawSpriteCommand(SideFill.Copy(in items[backdrop], x, y), regions[backdrop]);
        // The canvas draws its own shades over this later; here they only darken the bars.
        var depth = 0;
        for (var i = backdrop + 1; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Kind == DrawKind.PushClip) depth++;
            else if (item.Kind == DrawKind.PopClip) depth--;
            else if (depth == 0 && SideFill.IsShade(in item))
                Raylib.DrawRectangleRec(ToRectangle(SideFill.Around(reach)), RaylibColors.Premultiplied(item.Color));
        }
    }

    /// <summary>
    /// Notes an item that hides what lies under it: an opaque, unturned, uncut sprite or square rectangle
    /// at full strength outside any clip. One over the whole canvas becomes the new first item drawn; the
    /// others hide parts of that cover.
    /// </summary>
    private void NoteCover(in DrawItem item, int index, bool opaque, int clipDepth, ref int first)
    {
        if (clipDepth != 0 || !opaque || item.Color.A < 1f) return;
        if (item.Kind == DrawKind.Sprite && (item.Rotation % 360f != 0f || (item.Fill != FillMethod.None && item.FillAmount < 1f))) return;
        var r = item.Rect;
        if (r.Width <= 0 || r.Height <= 0) return;
        const float slack = 0.01f;
        if (r.Left <= slack && r.Top <= slack && r.Right >= Letterbox.DesignWidth - slack && r.Bottom >= Letterbox.DesignHeight - slack)
        {
            first = index;
            occluders.Clear();
            return;
        }
        if (first >= 0) occluders.Add(r);
    }

    /// <summary>Draws the full-canvas cover only where the opaque items after it leave it showing.</summary>
    private void DrawCoverParts(in DrawItem cover, SpriteRegion region)
    {
        VisibleParts.Cut(Letterbox.Canvas, occluders, coverParts, partEdges, partSpans);
        var rect = cover.Rect;
        if (cover.Kind == DrawKind.Rect)
        {
            var color = RaylibColors.Premultiplied(cover.Color);
            foreach (var part in coverParts) Raylib.DrawRectangleRec(ToRectangle(part), color);
            return;
        }
        var tint = RaylibColors.Premultiplied(cover.Color);
        var source = region.Source;
        foreach (var part in coverParts)
        {
            // The part's share of the picture, mirrored with it when the cover is.
            var u0 = (part.Left - rect.Left) / rect.Width;
            var u1 = (part.Right - rect.Left) / rect.Width;
            if (cover.FlipX) (u0, u1) = (1f - u0, 1f - u1);
            var v0 = (part.Top - rect.Top) / rect.Height;
            var v1 = (part.Bottom - rect.Top) / rect.Height;
            var from = new Rectangle(source.X + u0 * source.Width, source.Y + v0 * source.Height, (u1 - u0) * source.Width, (v1 - v0) * source.Height);
            Raylib.DrawTexturePro(region.Texture, from, ToRectangle(part), Vector2.Zero, 0f, tint);
        }
    }

    /// <summary>Writes what the window shows now as a PNG, creating the folder.</summary>
    public void SaveScreenshot(string path)
    {
        RequireOpen();
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = HighDpi.ReadFramebuffer();
        try
        {
            // Encoded in memory and written by .NET: raylib's own file functions take ANSI paths on Windows.
            var size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null || size <= 0) throw new IOException($"Could not encode the screenshot for '{full}'.");
            try
            {
                File.WriteAllBytes(full, new ReadOnlySpan<byte>(png, size).ToArray());
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void DrawSpriteCommand(in DrawItem command, SpriteRegion region)
    {
        var rect = command.Rect;
        if (rect.Width <= 0 || rect.Height <= 0 || command.Color.A <= 0) return;
        var amount = command.Fill == FillMethod.None ? 1f : Math.Clamp(command.FillAmount, 0f, 1f);
        if (!(amount > 0)) return;
        var texture = region.Texture;
        var tint = RaylibColors.Premultiplied(command.Color);
        if (command.Fill == FillMethod.Radial && amount < 1f)
        {
            DrawRadial(region, in command, amount, tint);
            return;
        }

        var source = region.Source;
        float x0 = source.X, y0 = source.Y, tw = source.Width, th = source.Height;
        var dest = new Rectangle(rect.Center.X, rect.Center.Y, rect.Width, rect.Height);
        // Rotation turns about the full rectangle's centre even when only part of it is shown.
        var origin = new Vector2(rect.Width / 2f, rect.Height / 2f);
        if (command.Fill == FillMethod.Horizontal && amount < 1f)
        {
            // Shown from the left edge of the picture as it appears (mirrored pictures show their right side first).
            source.Width = tw * amount;
            if (command.FlipX) source.X = x0 + tw - source.Width;
            dest.Width = rect.Width * amount;
        }
        else if (command.Fill == FillMethod.Vertical && amount < 1f)
        {
            // Grows up from the bottom edge.
            source.Height = th * amount;
            source.Y = y0 + th - source.Height;
            dest.Height = rect.Height * amount;
            origin.Y = rect.Height / 2f - rect.Height * (1f - amount);
        }
        if (command.FlipX) source.Width = -source.Width;
        Raylib.DrawTexturePro(texture, source, dest, origin, command.Rotation, tint);
    }

    private void DrawRadial(SpriteRegion region, in DrawItem command, float amount, RlColor tint)
    {
        var count = RadialFill.Outline(amount, radialOutline);
        if (count < 3) return;
        var rect = command.Rect;
        var flipX = command.FlipX;
        var radians = command.Rotation * MathF.PI / 180f;
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        var center = rect.Center;

        Rlgl.CheckRenderBatchLimit(3 * (count - 2));
        // Texture after Begin: switching the batch to triangles starts a draw call with the default texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(region.Texture.Id);
        // The sprite's place on its page, in texture coordinates.
        var pageWidth = (float)region.Texture.Width;
        var pageHeight = (float)region.Texture.Height;
        var u0 = region.Source.X / pageWidth;
        var v0 = region.Source.Y / pageHeight;
        var uSize = region.Source.Width / pageWidth;
        var vSize = region.Source.Height / pageHeight;
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 1; i + 1 < count; i++)
        {
            // The outline runs clockwise on screen; raylib keeps counter-clockwise triangles.
            Vertex(radialOutline[0]);
            Vertex(radialOutline[i + 1]);
            Vertex(radialOutline[i]);
        }
        Rlgl.End();
        // Back to quads now: otherwise the next quad of this same page would start its draw call with the
        // default texture (raylib only re-binds on a texture change, and a mode change resets it).
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.End();

        void Vertex(Vector2 unit)
        {
            var u = flipX ? 1f - unit.X : unit.X;
            Rlgl.TexCoord2f(u0 + u * uSize, v0 + unit.Y * vSize);
            var local = new Vector2((unit.X - 0.5f) * rect.Width, (unit.Y - 0.5f) * rect.Height);
            Rlgl.Vertex2f(center.X + local.X * cos - local.Y * sin, center.Y + local.X * sin + local.Y * cos);
        }
    }

    private static void DrawRectCommand(in DrawItem command)
    {
        var rect = command.Rect;
        if (rect.Width <= 0 || rect.Height <= 0 || command.Color.A <= 0) return;
        var color = RaylibColors.Premultiplied(command.Color);
        if (command.CornerRadius <= 0)
        {
            Raylib.DrawRectangleRec(ToRectangle(rect), color);
            return;
        }
        var roundness = Math.Clamp(2f * command.CornerRadius / MathF.Min(rect.Width, rect.Height), 0f, 1f);
        Raylib.DrawRectangleRounded(ToRectangle(rect), roundness, 0, color);
    }

    /// <summary>Scissor rectangles are in window pixels and ignore the 2D transform.</summary>
    private void ApplyClip()
    {
        var px = letterbox.ToWindowPixels(clips.Current);
        HighDpi.Scissor(px);
    }

    /// <summary>The remembered place and size, on the screens there are now.</summary>
    private void PlaceRemembered()
    {
        var screens = new List<ScreenArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            screens.Add(new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        // Screens are measured in pixels, and SetWindowSize takes pixels; the remembered size is in the window's own
        // units (more pixels each on a high-DPI screen, where the window opened that many times larger).
        var perUnit = HighDpi.PixelsPerUnit();
        var fit = WindowPlacement.Fit(options.X, options.Y, (int)(options.Width * perUnit), (int)(options.Height * perUnit), screens);
        Raylib.SetWindowSize(fit.Width, fit.Height);
        Raylib.SetWindowPosition(fit.X, fit.Y);
    }

    /// <summary>A default-sized window taller than the screen would open with its bottom cut off.</summary>
    private void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var maxHeight = (int)(Raylib.GetMonitorHeight(monitor) * 0.9f);
        // In screen pixels, as the monitor is measured and as SetWindowSize takes them (see HighDpi).
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (maxHeight <= 0 || height <= maxHeight) return;
        Raylib.SetWindowSize(Math.Max(1, (int)((float)width * maxHeight / height)), maxHeight);
    }

    private void RequireOpen()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!open) throw new InvalidOperationException("Open the window first.");
    }

    private static Rectangle ToRectangle(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        GlfwMouseButtons.Uninstall();
        audio.Dispose();
        if (!open) return;
        sprites.Dispose();
        text.Dispose();
        Raylib.CloseWindow();
        open = false;
    }
}
