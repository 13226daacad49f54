using System.Buffers.Binary;
using System.Globalization;

namespace Skyrise.Game.State;

/// <summary>
/// A number or flag written through a typed setter of the profile, held until its text is needed. Like
/// every profile value it is not kept plain in memory: its bits are XOR-ed with the run key.
/// </summary>
internal readonly struct TypedValue
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private readonly ulong scrambledBits;

    private TypedValue(ProfileValueType type, double number)
    {
        Type = type;
        scrambledBits = (ulong)BitConverter.DoubleToInt64Bits(number) ^ RunMask;
    }

    public ProfileValueType Type { get; }

    public static TypedValue Of(bool value) => new(ProfileValueType.Bool, value ? 1 : 0);
    public static TypedValue Of(int value) => new(ProfileValueType.Int, value);
    public static TypedValue Of(float value) => new(ProfileValueType.Float, value);
    public static TypedValue Of(double value) => new(ProfileValueType.Double, value);

    /// <summary>
    /// Writes the plain text the typed setter stores (the same text <see cref="GameGPS.FloatText"/> and
    /// <see cref="GameGPS.DoubleText"/> give) and returns its length. <paramref name="destination"/> holds
    /// at least <see cref="SaveData.TypedTextCapacity"/> characters.
    /// </summary>
    public int Write(Span<char> destination)
    {
        var number = BitConverter.Int64BitsToDouble((long)(scrambledBits ^ RunMask));
        int length;
        switch (Type)
        {
            case ProfileValueType.Bool:
                destination[0] = number != 0 ? '1' : '0';
                return 1;
            case ProfileValueType.Int:
                return Written(((int)number).TryFormat(destination, out length, default, Invariant), length);
            case ProfileValueType.Float when (float)number != 0f:
                return Written(((float)number).TryFormat(destination, out length, "G7", Invariant), length);
            case ProfileValueType.Double when number != 0d:
                return Written(number.TryFormat(destination, out length, "G15", Invariant), length);
            default:
                destination[0] = '0';
                return 1;
        }
    }

    private static int Written(bool fitted, int length) =>
        fitted ? length : throw new ArgumentException("The text of a typed profile value does not fit its buffer.");

    /// <summary>The first eight bytes of the run key, so a typed value is scrambled with the same key as the texts.</summary>
    private static ulong RunMask => BinaryPrimitives.ReadUInt64LittleEndian(B64X.Key);
}
