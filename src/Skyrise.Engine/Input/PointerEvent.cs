using System.Numerics;

namespace Skyrise.Engine.Input;

/// <summary>One thing the pointer did, in design-canvas coordinates; <see cref="Button"/> is 0 for a move.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, int Button, Vector2 Position);
