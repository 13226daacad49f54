namespace Skyrise.Game.State;

/// <summary>
/// One profile entry. In memory <see cref="Value"/> is always scrambled; in the stored text it is plain.
/// A number or flag written through a typed setter is kept as that typed value until its text is asked
/// for: building meters and timers are written every frame, and turning each write into scrambled text
/// was most of what a street frame allocated. The text, made on demand, is exactly what the write would
/// have made at once.
/// </summary>
public sealed class SaveData
{
    /// <summary>Room for the longest plain text of a typed value ("-1.23456789012345E-308" and the like).</summary>
    public const int TypedTextCapacity = 32;

    private string value = "";
    private TypedValue? latest;

    public SaveData()
    {
    }

    public SaveData(string key, string value)
    {
        Key = key;
        this.value = value;
    }

    /// <summary>Fixed when the entry is made: the profile's index of keys relies on it (see <see cref="ProfileItems"/>).</summary>
    public string Key { get; init; } = "";

    /// <summary>The value's text: scrambled in memory, plain in a stored profile.</summary>
    public string Value
    {
        get
        {
            if (latest is { } typed)
            {
                value = B64X.Encode(TypedText(typed));
                latest = null;
            }
            return value;
        }
        set
        {
            this.value = value;
            latest = null;
        }
    }

    /// <summary>Keeps <paramref name="typed"/> as the value; its scrambled text is made when it is read.</summary>
    internal void SetLatest(TypedValue typed) => latest = typed;

    /// <summary>
    /// Writes the plain text of a value still held typed into <paramref name="destination"/> (at least
    /// <see cref="TypedTextCapacity"/> long); false when the value is held as text.
    /// </summary>
    internal bool TryWriteTypedText(Span<char> destination, out int length)
    {
        if (latest is not { } typed)
        {
            length = 0;
            return false;
        }
        length = typed.Write(destination);
        return true;
    }

    /// <summary>The plain text of the value (the scrambled text unscrambled, or the typed value written out).</summary>
    internal string PlainText() => latest is { } typed ? TypedText(typed) : B64X.Decode(value);

    private static string TypedText(TypedValue typed)
    {
        Span<char> text = stackalloc char[TypedTextCapacity];
        return new string(text[..typed.Write(text)]);
    }
}
