using System.Globalization;

namespace Skyrise.Game.State;

/// <summary>
/// Keys made of a fixed name followed directly by an object's id in decimal digits ("lvlBuild" + 3 is
/// "lvlBuild3"); ids run from 0 below <see cref="IdCount"/>.
/// </summary>
public sealed class ProfileKeyFamily(string name, ProfileValueType type, string owner, string idKind, int idCount)
{
    public string Name { get; } = name;
    public ProfileValueType Type { get; } = type;
    public string Owner { get; } = owner;

    /// <summary>What the appended id counts ("floor", "fighter", …).</summary>
    public string IdKind { get; } = idKind;

    public int IdCount { get; } = idCount;

    /// <summary>The key of one object.</summary>
    public string For(int id) => Name + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>True when <paramref name="key"/> is this family's key of an id in range.</summary>
    public bool Matches(string key)
    {
        if (key.Length <= Name.Length || !key.StartsWith(Name, StringComparison.Ordinal)) return false;
        var digits = key.AsSpan(Name.Length);
        foreach (var c in digits)
            if (c is < '0' or > '9') return false;
        // "lvlBuild03" is not a key the game writes: ids have no leading zero.
        if (digits.Length > 1 && digits[0] == '0') return false;
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id < IdCount;
    }

    public override string ToString() => Name + "<" + IdKind + ">";
}
