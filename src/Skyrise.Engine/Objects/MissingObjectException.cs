namespace Skyrise.Engine.Objects;

/// <summary>Thrown when a scene or template lacks an object or component the code requires.</summary>
public sealed class MissingObjectException(string message) : Exception(message);
