namespace Skyrise.Game.State;

/// <summary>The typed getter and setter pair a profile key is read and written with.</summary>
public enum ProfileValueType
{
    Bool,
    Int,
    Float,
    Double,
    String,
}
