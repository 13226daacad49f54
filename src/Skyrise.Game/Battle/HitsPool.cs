using System.Numerics;
using Skyrise.Engine.Objects;

namespace Skyrise.Game.Battle;

/// <summary>Builds the floating-text pool on its canvas object from a hidden entry template.</summary>
public sealed class HitsPool : Component
{
    /// <summary>The entry template: an object with a <see cref="HitsComponent"/>.</summary>
    public GameObject? sample;

    public int objectCount = 50;

    private HitsComponent[] built = Array.Empty<HitsComponent>();

    protected override void OnCreated()
    {
        if (sample == null) return;
        sample.SetActive(false);
        var entries = new HitsComponent[objectCount];
        for (var i = 0; i < objectCount; i++)
        {
            var copy = Engine.Instantiate(sample, GameObject);
            copy.Transform.LocalScale = Vector3.One;
            entries[i] = copy.RequireComponent<HitsComponent>();
        }
        built = entries;
        Hits.SetHitsComponent(entries);
    }

    // The pool goes with its scene; the next scene builds its own.
    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Hits.sample, built)) Hits.SetHitsComponent(Array.Empty<HitsComponent>());
    }
}
