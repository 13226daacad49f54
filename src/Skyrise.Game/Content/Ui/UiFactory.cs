using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;

namespace Skyrise.Game.Content.Ui;

/// <summary>Builds the common UI pieces of the game's scenes with the house look.</summary>
public sealed class UiFactory(SceneBuildContext context)
{
    public SceneBuildContext Context { get; } = context;

    public GameObject Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var obj = Context.Create(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        obj.AddComponent<UIRect>().Stretch();
        return obj;
    }

    /// <summary>An empty UI object placed at <paramref name="position"/> from the parent's top-left (or <paramref name="anchor"/>).</summary>
    public GameObject Rect(string name, GameObject parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var obj = Context.Create(name, parent);
        var rect = obj.AddComponent<UIRect>();
        rect.Place(position, size, anchor);
        rect.RaycastTarget = false;
        return obj;
    }

    /// <summary>An empty holder that fills its parent; like <see cref="Rect"/>, it catches no taps of its own.</summary>
    public GameObject Stretched(string name, GameObject parent)
    {
        var obj = Context.Create(name, parent);
        var rect = obj.AddComponent<UIRect>();
        rect.Stretch();
        rect.RaycastTarget = false;
        return obj;
    }

    public Image Image(string name, GameObject parent, Vector2 position, Vector2 size, Sprite? sprite, Color color, Vector2? anchor = null)
    {
        var obj = Rect(name, parent, position, size, anchor);
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>A dark layer over the whole parent that takes every tap, so nothing behind an open panel reacts.</summary>
    public Image Shade(GameObject parent, Color color, string name = "Shade")
    {
        var shade = Image(name, parent, Vector2.Zero, Vector2.Zero, null, color);
        var rect = shade.GameObject.RequireComponent<UIRect>();
        rect.Stretch();
        rect.RaycastTarget = true;
        shade.CoversCanvas = true;
        return shade;
    }

    public Image Panel(string name, GameObject parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var edge = Edged(name, parent, position, size, Palette.PanelEdge, Palette.PanelFill, 30, anchor: anchor);
        edge.GameObject.RequireComponent<UIRect>().RaycastTarget = true; // a panel swallows taps meant for what is behind it
        return edge;
    }

    /// <summary>
    /// The edged look of panels, cards and bubbles: a rounded rect of <paramref name="edge"/> with the child
    /// "Fill" of <paramref name="fill"/> inset by <paramref name="border"/>, its corners 4 smaller; returns the edge.
    /// </summary>
    public Image Edged(string name, GameObject parent, Vector2 position, Vector2 size, Color edge, Color fill, float radius,
        float border = 4f, Vector2? anchor = null)
    {
        // A flat rounded rect keeps its corners at any size (a stretched picture would not).
        var outer = Image(name, parent, position, size, null, edge, anchor);
        outer.CornerRadius = radius;
        var inner = Image("Fill", outer.GameObject, Vector2.Zero, Vector2.Zero, null, fill);
        inner.CornerRadius = radius - 4;
        inner.GameObject.RequireComponent<UIRect>().Stretch(border, border, border, border);
        return outer;
    }

    public Label Label(string name, GameObject parent, Vector2 position, Vector2 size, string text, float fontSize = 44f,
        Vector2? anchor = null, HorizontalAlignment align = HorizontalAlignment.Center)
    {
        var obj = Rect(name, parent, position, size, anchor);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = Palette.Text;
        label.HorizontalAlignment = align;
        return label;
    }

    /// <summary>The ribbon's own violet, under the gold title.</summary>
    public static readonly Color RibbonColor = Color.FromBytes(64, 52, 120);

    /// <summary>
    /// The ribbon "TitleRibbon" across the top of a panel <paramref name="panelWidth"/> wide, with the gold
    /// label "Title" in its middle; returns the label.
    /// </summary>
    public Label TitleRibbon(GameObject panel, float panelWidth, string title, float fontSize, float titleWidth = 760f)
    {
        var ribbonWidth = panelWidth - 8;
        var ribbon = Image("TitleRibbon", panel, new Vector2(panelWidth / 2, 70), new Vector2(ribbonWidth, 132), null, RibbonColor);
        ribbon.CornerRadius = 26;
        var label = Label("Title", ribbon.GameObject, new Vector2(ribbonWidth / 2, 66), new Vector2(titleWidth, 100), title, fontSize);
        label.Color = Palette.Gold;
        // A long title (a Russian one, a long fighter name) shrinks rather than run under the close button.
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>The dark ring round texts that float over pictures (damage numbers, gains, health figures).</summary>
    public static readonly Color RingColor = Color.FromBytes(22, 16, 34, 230);

    /// <summary>Gives <paramref name="label"/> the dark ring that keeps it readable over any picture, even one of its own colour.</summary>
    public static void Ring(Label label, float width = 4.5f)
    {
        label.OutlineColor = RingColor;
        label.OutlineWidth = width;
    }

    /// <summary>The size of the one close button every panel has.</summary>
    public static readonly Vector2 CloseButtonSize = new(108, 100);

    /// <summary>The red "CloseButton" at the right end of the <see cref="TitleRibbon"/> of a panel <paramref name="panelWidth"/> wide.</summary>
    public Button RibbonCloseButton(GameObject panel, float panelWidth) => CloseButton(panel, new Vector2(panelWidth - 80, 70));

    /// <summary>The panels' one close button: a red face with a white cross, named "CloseButton".</summary>
    public Button CloseButton(GameObject parent, Vector2 position)
    {
        var button = Button("CloseButton", parent, position, CloseButtonSize, "", Palette.ButtonRed);
        Image("Cross", button.GameObject, new Vector2(CloseButtonSize.X / 2, CloseButtonSize.Y / 2 - 4), new Vector2(58, 58), StreetArt.Cross, Color.White);
        return button;
    }

    /// <summary>Room kept between a button's label and its left and right edges.</summary>
    public const float ButtonTextMargin = 22f;

    /// <summary>A tinted button with a centred label child named "Text".</summary>
    public Button Button(string name, GameObject parent, Vector2 position, Vector2 size, string text, Color color, Vector2? anchor = null, float fontSize = 44f)
    {
        var image = Image(name, parent, position, size, SpriteLibrary.ButtonFace, color, anchor);
        image.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        var label = Label("Text", image.GameObject, Vector2.Zero, Vector2.Zero, text, fontSize);
        // A margin at each end, so a long label (a Russian one) that shrinks to fit still stands clear of the edges.
        label.GameObject.RequireComponent<UIRect>().Stretch(ButtonTextMargin, 0, ButtonTextMargin, 8);
        return button;
    }

    /// <summary>A progress bar: dark track and a fill that grows from the left.</summary>
    public Slider ProgressBar(string name, GameObject parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var track = Image(name, parent, position, size, null, Palette.BarBack, anchor);
        track.CornerRadius = size.Y / 2;
        var fill = Image("Fill", track.GameObject, Vector2.Zero, Vector2.Zero, null, Palette.BarFill);
        fill.CornerRadius = size.Y / 2 - 6;
        var fillRect = fill.GameObject.RequireComponent<UIRect>();
        fillRect.Stretch(6, 6, 6, 6);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fillRect;
        slider.MinValue = 0;
        slider.MaxValue = 1;
        return slider;
    }
}
