using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;

namespace Skyrise.Game.Content.Scenes;

/// <summary>The floating-text pool "HitsPool": a layer over the whole canvas and its hidden entry template.</summary>
public static class HitsPoolBuilder
{
    public const string Name = "HitsPool";

    /// <summary>Font size of an entry when the caller leaves it as it is (the street's coin texts).</summary>
    public const float DefaultFontSize = 64f;

    private const float ShadowOffset = 6f;


    public static HitsPool Build(StreetBuildContext street) => Build(street.Ui, street.Canvas);

    /// <summary>The pool under <paramref name="canvas"/>, which must cover the screen (a canvas or a stretched layer).</summary>
    public static HitsPool Build(UiFactory ui, GameObject canvas)
    {
        var layer = ui.Stretched(Name, canvas);

        // The entry's own label is the shadow; the text is its child, drawn over it a few pixels up and left.
        var shadow = ui.Label("Hit", layer, Vector2.Zero, new Vector2(200, 80), "", DefaultFontSize);
        var entryObject = shadow.GameObject;
        var label = ui.Label("Text", entryObject, Vector2.Zero, Vector2.Zero, "", DefaultFontSize);
        label.GameObject.RequireComponent<UIRect>().Stretch(-ShadowOffset, -ShadowOffset, ShadowOffset, ShadowOffset);
        label.Color = Palette.Gold;
        // Red numbers land on red enemies and gold ones on hit flashes: a dark ring keeps every one readable.
        UiFactory.Ring(label);
        var entry = entryObject.AddComponent<HitsComponent>();
        entry._Text = label;
        entry._RectTransform = entryObject.RequireComponent<UIRect>();
        entryObject.AddComponent<LabelShadow>().Source = label;

        var pool = layer.AddComponent<HitsPool>();
        pool.sample = entryObject;
        return pool;
    }
}
