using System.Globalization;

namespace Skyrise.Game.Battle;

/// <summary>
/// The order of the battle's avatar slots: owned fighters by strength, strongest first. Each fighter is
/// written as its strength in "00.00", a space and its id ("07.50 3" for fighter 3 at 7.5); the texts sort
/// descending, so equal shown strengths put the higher id text first ("07.50 3" before "07.50 12").
/// </summary>
public static class AvatarOrder
{
    /// <summary>The sort text of fighter <paramref name="id"/> at <paramref name="strength"/>.</summary>
    public static string Text(float strength, int id) =>
        strength.ToString("00.00", CultureInfo.InvariantCulture) + " " + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The fighter id a sort text was made for: the digits after its space.</summary>
    public static int IdOf(string text) => int.Parse(text.AsSpan(text.LastIndexOf(' ') + 1), NumberStyles.None, CultureInfo.InvariantCulture);

    /// <summary>The sort texts of the owned fighters in slot order.</summary>
    public static List<string> Texts(IReadOnlyList<bool> owned, IReadOnlyList<float> strength)
    {
        var texts = new List<string>();
        for (var i = 0; i < owned.Count; i++)
            if (owned[i]) texts.Add(Text(strength[i], i));
        // Strength is compared by its shown value rather than as text: from 100 on the text has three
        // digits before the point and would sort below "99.99", putting the strongest fighters last.
        texts.Sort(static (a, b) =>
        {
            var byStrength = ShownStrength(b).CompareTo(ShownStrength(a));
            return byStrength != 0 ? byStrength : string.CompareOrdinal(IdText(b), IdText(a));
        });
        return texts;
    }

    /// <summary>The fighter ids of the owned fighters in slot order.</summary>
    public static List<int> Ids(IReadOnlyList<bool> owned, IReadOnlyList<float> strength) => Texts(owned, strength).ConvertAll(IdOf);

    private static double ShownStrength(string text) =>
        double.Parse(text.AsSpan(0, text.LastIndexOf(' ')), NumberStyles.Float, CultureInfo.InvariantCulture);

    private static string IdText(string text) => text[(text.LastIndexOf(' ') + 1)..];
}
