using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Presentation;

/// <summary>
/// A light that sweeps along the loading bar again and again, so the screen visibly works even while
/// the bar itself waits on a slow step. It also floats the title art gently.
/// </summary>
public sealed class LoadingGlint : Component
{
    public UIRect? glint;
    public float trackWidth = 800f;
    public float period = 1.3f;

    /// <summary>Pictures that bob slowly (the tower, the clouds).</summary>
    public List<GameObject> floating = new();

    private readonly List<Vector3> rest = new();
    private float age;

    protected override void OnFirstFrame()
    {
        foreach (var obj in floating) rest.Add(obj.Transform.LocalPosition);
    }

    protected override void OnFrame()
    {
        age += Engine.Time.UnscaledDeltaTime;
        if (glint != null)
        {
            var t = age % period / period;
            glint.AnchoredPosition = new Vector2(-120f + t * (trackWidth + 240f), glint.AnchoredPosition.Y);
        }
        for (var i = 0; i < floating.Count && i < rest.Count; i++)
            floating[i].Transform.LocalPosition = rest[i] + new Vector3(MathF.Sin(age * 0.8f + i * 1.7f) * (i == 0 ? 0f : 40f), MathF.Sin(age * 1.4f + i) * 10f, 0f);
    }
}
