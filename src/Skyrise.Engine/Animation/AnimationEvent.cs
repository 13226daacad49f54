namespace Skyrise.Engine.Animation;

/// <summary>
/// A call at a fixed moment of a clip: the method named <paramref name="MethodName"/> on every component
/// of the animated object, with an optional string, int or float <paramref name="Parameter"/>.
/// </summary>
public sealed record AnimationEvent(float Time, string MethodName, object? Parameter = null);
