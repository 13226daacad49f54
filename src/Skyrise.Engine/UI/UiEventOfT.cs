/*
 * Wraps a callback list its owner supplies, so copies of the struct share listeners.
 */
using Skyrise.Engine.Objects;

namespace Skyrise.Engine.UI;

/// <summary>A list of callbacks that take a value; see <see cref="UiEvent"/>.</summary>
public readonly struct UiEvent<T>(List<Action<T>> listeners)
{
    public int ListenerCount => listeners.Count;
    public void AddListener(Action<T> listener) => listeners.Add(listener);
    /// <summary>
    /// Drops the first match only: a listener added twice still runs once.
    /// </summary>
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        // Listeners may add or remove during the loop, which would break enumerating the list
        // itself.
        using var copy = new ListCopy<Action<T>>(listeners);
        foreach (var listener in copy.Items) listener(value);
    }
}
