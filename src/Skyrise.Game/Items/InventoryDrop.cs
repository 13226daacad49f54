using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Items;

/// <summary>
/// Where items leave the inventory into the scene: copies of the item's template laid down in the
/// world below the inventory panel, where the player can see them and pick them up again.
/// </summary>
public sealed class InventoryDrop : Component
{
    /// <summary>The screen point (design pixels) the drop point stays under as the camera moves.</summary>
    public Vector2 screenPoint = new(540, 2060);

    /// <summary>World units between copies dropped together.</summary>
    public float spread = 0.35f;

    public static InventoryDrop? _internal;

    internal static void ResetStatics() => _internal = null;

    protected override void OnCreated() => _internal = this;

    protected override void OnDestroyed()
    {
        if (_internal == this) _internal = null;
    }

    protected override void OnFrame() => Follow();

    /// <summary>Lays <paramref name="count"/> copies of the item down at the drop point, unrotated.</summary>
    public static void DropItem(InventoryComponent? entry, int count)
    {
        if (entry == null || count <= 0) return;
        if (_internal == null)
        {
            Skyrise.Engine.GameEngine.Current.Log.Warning($"No drop point in this scene: {count} of {entry.item} could not be laid down.");
            return;
        }
        _internal.Drop(entry, count);
    }

    private void Drop(InventoryComponent entry, int count)
    {
        Follow();
        var at = Transform.Position;
        for (var i = 0; i < count; i++)
        {
            var copy = Engine.Instantiate(entry.GameObject);
            // A pile fans out a little so the player sees there is more than one.
            var step = (i % 9 - 4) * spread;
            copy.Transform.LocalPosition = new Vector3(at.X + step, at.Y + i / 9 * spread, at.Z);
            copy.Transform.LocalRotation = 0;
        }
    }

    private void Follow()
    {
        if (Camera.GetMain(Engine) is not { } camera) return;
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, -camera.Transform.Position.Z));
        Transform.LocalPosition = new Vector3(world.X, world.Y, 0);
    }
}
