using System.Numerics;
using Skyrise.Engine.Objects;

namespace Skyrise.Engine.Automation;

/// <summary>What the automation driver asks of the UI and the world: where to press, and what a player sees.</summary>
public interface IAutomationInspector
{
    /// <summary>Finds where a player would press to hit the UI element at <paramref name="path"/> (names from the canvas down, joined by "/").</summary>
    bool TryLocateUi(string path, out Vector2 point, out string problem);

    /// <summary>Finds where a player would press to hit the world object (or UI object) called <paramref name="name"/>.</summary>
    bool TryLocateObject(string name, out Vector2 point, out string problem);

    /// <summary>The object a tap (<paramref name="byPath"/> false: by name) or a click (by UI path) is aimed at, or null.</summary>
    GameObject? Target(string nameOrPath, bool byPath) => null;

    /// <summary>The visible labels: path and plain text.</summary>
    IEnumerable<(string Path, string Text)> VisibleLabels();

    /// <summary>The visible buttons: path, the text of their label and whether they can be pressed.</summary>
    IEnumerable<(string Path, string Label, bool Interactable)> VisibleButtons();

    /// <summary>The visible buttons without their labels' text, for a reader that looks often and needs only where to press.</summary>
    IEnumerable<(string Path, bool Interactable)> VisibleButtonStates() => VisibleButtons().Select(b => (b.Path, b.Interactable));
}

/// <summary>Moves the view so an object becomes visible, as a player would scroll to it; returns false when it cannot.</summary>
public delegate bool ViewScroller(GameEngine engine, GameObject target);
