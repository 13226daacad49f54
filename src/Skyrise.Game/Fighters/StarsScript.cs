using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Fighters;

/// <summary>A row of five stars; lit stars are opaque, the others dimmed.</summary>
public sealed class StarsScript : Component
{
    /// <summary>The roster's dim: about a quarter opaque.</summary>
    public const float RosterDim = 0.2392157f;

    public Image?[] stars = new Image?[5];

    /// <summary>When set, the row keeps its stars as they are when it is created.</summary>
    public bool awakeDis;

    protected override void OnCreated()
    {
        if (!awakeDis) Dim(RosterDim);
    }

    /// <summary>Every star at <paramref name="alpha"/>.</summary>
    public void Dim(float alpha)
    {
        foreach (var s in stars)
            if (s != null) s.Color = s.Color.WithAlpha(alpha);
    }

    /// <summary>Stars 1 to <paramref name="count"/> fully lit.</summary>
    public void Light(int count)
    {
        for (var i = 0; i < stars.Length && i < count; i++)
            if (stars[i] is { } s) s.Color = s.Color.WithAlpha(1f);
    }
}
