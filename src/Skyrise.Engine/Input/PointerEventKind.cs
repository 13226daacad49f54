namespace Skyrise.Engine.Input;

/// <summary>What a <see cref="PointerEvent"/> was.</summary>
public enum PointerEventKind { Move, Press, Release }
