using Skyrise.Engine.Objects;

namespace Skyrise.Engine.UI;

/// <summary>What the canvas groups above an object (itself included) add up to.</summary>
internal readonly record struct UiGroups(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static UiGroups None => new(1f, true, true);

    public UiGroups With(CanvasGroup? group) =>
        group is not { Enabled: true } ? this : new UiGroups(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts);

    public static UiGroups Of(GameObject obj)
    {
        var result = None;
        for (var t = obj.Transform; t != null; t = t.Parent) result = result.With(GroupOn(t.GameObject));
        return result;
    }

    // Asked for every button every frame, up the whole chain of parents: a plain loop with a test against
    // the one sealed kind, instead of the shared generic search.
    private static CanvasGroup? GroupOn(GameObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup group) return group;
        return null;
    }
}
