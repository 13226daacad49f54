using System.Text;
using CsCheck;

namespace Skyrise.Tests.Reliability;

/// <summary>
/// Generators of damaged inputs for the fuzz tests: a valid input from a corpus with a few mutations
/// (bytes flipped, inserted, deleted or repeated, the text cut short, tokens that readers get wrong such
/// as NaN, huge numbers, null and repeated keys), or plain random bytes.
/// </summary>
internal static class Mutations
{
    /// <summary>The seed every fuzz test starts from, so a failure is the same on every machine.</summary>
    public const string Seed = "3rqRDC5iB0f1";

    private static readonly string[] Tokens =
    [
        "NaN", "\"NaN\"", "Infinity", "\"Infinity\"", "-Infinity", "-1", "0", "1e39", "1e400", "-1e400", "1e300",
        "99999999999999999999", "922337203686", "253402300800", "null", "true", "\"\"", "{}", "[]", "{", "}", "[", "]",
        ",", ":", "\"", "\\", "\\u0000", "\u0000", "\uFFFF", "ключ", "\"Key\":", "\"Money\":", "\"items\":", "\"Field\":",
    ];

    private static readonly byte[][] TokenBytes = Tokens.Select(Encoding.UTF8.GetBytes).Concat([[0xFF], [0xC3, 0x28], [0xED, 0xA0, 0x80]]).ToArray();

    private sealed record Mutation(int Kind, int At, int Length, byte Value, int Token);

    private static readonly Gen<Mutation> OneMutation =
        Gen.Select(Gen.Int[0, 6], Gen.Int[0, 1 << 20], Gen.Int[1, 48], Gen.Byte, Gen.Int[0, TokenBytes.Length - 1],
            (kind, at, length, value, token) => new Mutation(kind, at, length, value, token));

    /// <summary>Mostly a mutated corpus entry, sometimes random bytes.</summary>
    public static Gen<byte[]> Bytes(params byte[][] corpus) =>
        Gen.Frequency(
            (8, Gen.Select(Gen.Int[0, corpus.Length - 1], OneMutation.Array[1, 5], (i, ms) => Apply(corpus[i], ms))),
            (1, Gen.Byte.Array[0, 200]));

    /// <summary>
    /// Runs <paramref name="assert"/> on <paramref name="cases"/> inputs drawn from one fixed seed, the same
    /// inputs on every run; a failure names the input that failed.
    /// </summary>
    public static void Fuzz<T>(this Gen<T> gen, Action<T> assert, int cases) =>
        gen.Array[cases].Sample(all =>
        {
            for (var i = 0; i < all.Length; i++)
            {
                try
                {
                    assert(all[i]);
                }
                catch (Exception e)
                {
                    throw new InvalidOperationException($"case {i.ToString(System.Globalization.CultureInfo.InvariantCulture)} failed on {Check.Print(all[i])}", e);
                }
            }
        }, seed: Seed, iter: 1, threads: 1, print: all => all.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + " cases");

    public static Gen<string> Text(params string[] corpus) =>
        Bytes(corpus.Select(Encoding.UTF8.GetBytes).ToArray()).Select(b => Encoding.UTF8.GetString(b));

    private static byte[] Apply(byte[] input, Mutation[] mutations)
    {
        var bytes = input.ToList();
        foreach (var m in mutations)
        {
            var at = bytes.Count == 0 ? 0 : m.At % (bytes.Count + 1);
            var length = Math.Min(m.Length, bytes.Count - at);
            switch (m.Kind)
            {
                case 0 when at < bytes.Count:
                    bytes[at] ^= (byte)(1 << (m.Value % 8));
                    break;
                case 1:
                    bytes.Insert(at, m.Value);
                    break;
                case 2:
                    bytes.RemoveRange(at, length);
                    break;
                case 3:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 4:
                    bytes.InsertRange(at, TokenBytes[m.Token]);
                    break;
                case 5:
                    // Repeating a stretch repeats keys and members, which readers often meet for the first time here.
                    bytes.InsertRange(at + length, bytes.GetRange(at, length));
                    break;
                default:
                    bytes.RemoveRange(at, length);
                    bytes.InsertRange(at, TokenBytes[m.Token]);
                    break;
            }
        }
        return bytes.ToArray();
    }
}
