using Skyrise.Engine.Objects;

namespace Skyrise.Engine.UI;

/// <summary>
/// A list of callbacks owned by a control. The list lives in a field of the control, so a copied
/// object gets its own list (holding the template's callbacks) and adding to one leaves the other alone.
/// </summary>
public readonly struct UiEvent(List<Action> listeners)
{
    public int ListenerCount => listeners.Count;
    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener; one added or removed by a listener takes effect next time.</summary>
    public void Invoke()
    {
        using var copy = new ListCopy<Action>(listeners);
        foreach (var listener in copy.Items) listener();
    }
}
