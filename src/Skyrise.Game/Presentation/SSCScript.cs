using Skyrise.Engine.Objects;

namespace Skyrise.Game.Presentation;

/// <summary>Orders the health bars handed to it in a frame by depth among their siblings: the largest depth on top.</summary>
public sealed class SSCScript : Component
{
    public List<DepthUIScript> panels = new();

    protected override void OnCreated() => panels.Clear();

    public void AddToCanvas(GameObject objectToAdd)
    {
        if (objectToAdd.GetComponent<DepthUIScript>() is { } panel) panels.Add(panel);
    }

    protected override void OnFrame() => Sort();

    public void Sort()
    {
        panels.Sort(static (a, b) => a.depth.CompareTo(b.depth));
        for (var i = 0; i < panels.Count; i++) panels[i].Transform.SetSiblingIndex(i);
        panels.Clear();
    }
}
