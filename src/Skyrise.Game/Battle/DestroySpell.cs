using Skyrise.Engine.Objects;

namespace Skyrise.Game.Battle;

/// <summary>Removes its effect object three seconds after it first shows.</summary>
public sealed class DestroySpell : Component
{
    public const float Lifetime = 3f;

    protected override void OnFirstFrame() => Engine.Destroy(GameObject, Lifetime);
}
