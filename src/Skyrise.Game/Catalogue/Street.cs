namespace Skyrise.Game.Catalogue;

/// <summary>
/// A street, as one value for the three ways the game counts streets: its position (0 for the first),
/// its number as the player counts (1 for the first, the game's <c>curLevel</c>) and its scene's build
/// index (2 for the first, the game's <c>curScene</c>). Any scene has one; only the streets of the rules
/// <see cref="Exists"/>. Streets order as the player walks them.
/// </summary>
public readonly record struct Street : IComparable<Street>
{
    Street(int index) => Index = index;

    /// <summary>Position among the streets: 0 for the first.</summary>
    public int Index { get; }

    /// <summary>The street's number as the player counts: 1 for the first.</summary>
    public int Number => Index + 1;

    /// <summary>The build index of the street's scene: 2 for the first.</summary>
    public int BuildIndex => StreetInfo.FirstBuildIndex + Index;

    public static Street OfIndex(int index) => new(index);
    public static Street OfNumber(int number) => new(number - 1);
    public static Street OfScene(int buildIndex) => new(buildIndex - StreetInfo.FirstBuildIndex);

    public static Street First => new(0);

    /// <summary>The second street: the one the expedition tutorial and the first seller wait on.</summary>
    public static Street Second => new(1);

    /// <summary>The last street of the rules.</summary>
    public static Street Last => new(Rules.Current.Streets.Count - 1);

    /// <summary>A street of the rules (a scene that is one, a number the game has).</summary>
    public bool Exists => Index >= 0 && Index < Rules.Current.Streets.Count;

    public bool IsLast => Index == Rules.Current.Streets.Count - 1;

    /// <summary>Its record; only for a street that <see cref="Exists"/>.</summary>
    public StreetInfo Info => Rules.Current.Streets[Index];

    public int CompareTo(Street other) => Index.CompareTo(other.Index);

    public static bool operator <(Street a, Street b) => a.Index < b.Index;
    public static bool operator >(Street a, Street b) => a.Index > b.Index;
    public static bool operator <=(Street a, Street b) => a.Index <= b.Index;
    public static bool operator >=(Street a, Street b) => a.Index >= b.Index;

    public override string ToString() => "street " + Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
