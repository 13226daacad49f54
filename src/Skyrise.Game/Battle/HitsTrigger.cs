using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Battle;

/// <summary>A one-use damage marker: the first solid collider with a listed tag that touches it shows the number, and the marker goes.</summary>
public sealed class HitsTrigger : Component
{
    public float damage;
    public float duration = 1f;
    public Color color = Color.White;
    public int fontSize = 60;

    /// <summary>Tags that set it off. The engine has no collision layers, so tags are the only filter.</summary>
    public List<string> tagList = new();

    protected override void OnTriggerEntered(BoxCollider2D other)
    {
        if (other.IsTrigger || !tagList.Contains(other.GameObject.Tag)) return;
        Hits.AddHit(fontSize, Transform.Position, damage, color, duration);
        Engine.Destroy(GameObject);
    }
}
