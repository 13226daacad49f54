/*
 * Combines canvas groups along a parent chain: alphas multiply, and a flag stays true only while
 * every enabled group has it true.
 */
using Skyrise.Engine.Objects;

namespace Skyrise.Engine.UI;

/// <summary>What the canvas groups above an object (itself included) add up to.</summary>
internal readonly record struct UiGroups(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static UiGroups None => new(1f, true, true);

    /// <summary>
    /// A missing or disabled group changes nothing; alphas 0.5 and 0.5 give 0.25.
    /// </summary>
    public UiGroups With(CanvasGroup? group) =>
        group is not { Enabled: true } ? this : new UiGroups(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts);

    public static UiGroups Of(GameObject obj)
    {
        var result = None;
        for (var t = obj.Transform; t != null; t = t.Parent) result = result.With(t.GameObject.GetComponent<CanvasGroup>());
        return result;
    }
}
