/*
 * Guards the catalogue of profile keys and the recorder that compares real key use with it. The
 * first two tests query ProfileKeys alone: lookup by name, then uniqueness over every key the
 * families can generate. The third boots a StateTestGame, starts the recorder and drives Currency
 * and GameGPS, so that strays come from actual reads and writes.
 */
using Skyrise.Game.State;

namespace Skyrise.Tests.State;

[Collection(GameStaticsCollection.Name)]
public class ProfileKeysTests
{
    /// <summary>
    /// Ids run from 0 to IdCount - 1 in plain decimal: lvlBuild9 is known, while lvlBuild10,
    /// lvlBuild03, lvlBuild-1 and a bare lvlBuild are not. Names are case-sensitive, and a single
    /// key takes no id, so Coins0 is unknown too. Null stands for no entry.
    /// </summary>
    [Theory]
    [InlineData("Coins", ProfileValueType.Float)]
    [InlineData("time", ProfileValueType.String)]
    [InlineData("audioSource.volume", ProfileValueType.Float)]
    [InlineData("lvlBuild9", ProfileValueType.Int)]
    [InlineData("_Filled.fillAmount0", ProfileValueType.Float)]
    [InlineData("timeFloat", ProfileValueType.Float)]
    [InlineData("timeFloatExp4", ProfileValueType.Float)]
    [InlineData("idAppointList15", ProfileValueType.Int)]
    [InlineData("isStageClear19", ProfileValueType.Bool)]
    [InlineData("PowerSkill34", ProfileValueType.Float)]
    [InlineData("lvlBuild10", null)]
    [InlineData("lvlBuild", null)]
    [InlineData("lvlBuild03", null)]
    [InlineData("lvlBuild-1", null)]
    [InlineData("isStageClear20", null)]
    [InlineData("coins", null)]
    [InlineData("Coins0", null)]
    public void The_catalogue_knows_single_keys_and_family_keys_with_ids_in_range(string key, ProfileValueType? type) =>
        Assert.Equal(type, ProfileKeys.Describe(key)?.Type);

    [Fact]
    public void Every_key_of_the_catalogue_belongs_to_exactly_one_entry()
    {
        var keys = ProfileKeys.Singles.Select(s => s.Name)
            .Concat(ProfileKeys.Families.SelectMany(f => Enumerable.Range(0, f.IdCount).Select(f.For)))
            .ToList();

        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
        foreach (var key in keys)
        {
            // Distinct names are not enough: a family whose Matches is too loose could still claim
            // a key of another entry.
            var owners = ProfileKeys.Families.Count(f => f.Matches(key)) + ProfileKeys.Singles.Count(s => s.Name == key);
            Assert.True(owners == 1, $"{key} matches {owners} catalogue entries");
        }
    }

    [Fact]
    public void The_recorder_finds_keys_outside_the_catalogue_and_keys_used_under_another_type()
    {
        var game = new StateTestGame();
        // Recording starts after the game is built, because the StateTestGame constructor resets
        // the statics and that switches the recorder off.
        ProfileKeyRecorder.Start();

        Currency.LoadCurrency();
        Currency.AddCoins(1);
        Currency.MinusCoins(1);
        Currency.MultCoins(2);
        Currency.DivideCoins(2);
        Currency.SetCoins(5);
        Currency.AddRunes(4);
        Currency.MinusRunes(1);
        Currency.MultRunes(2);
        Currency.DivideRunes(2);
        Currency.AddGems(3);
        Currency.MinusGems(1);
        Assert.Empty(ProfileKeyRecorder.Strays());

        GameGPS.GetInt(ProfileKeys.Coins);
        // The same unknown key is used twice, by SetBool and HasKey, yet must give one stray and
        // one log line.
        GameGPS.SetBool("coinsLost", true);
        GameGPS.HasKey("coinsLost");

        // Ordinal order puts capitals before small letters, so coinsLost comes last.
        Assert.Equal(["Coins", "Gems", "Runes", "coinsLost"], ProfileKeyRecorder.Touched.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(2, ProfileKeyRecorder.Strays().Count);
        Assert.Single(game.Log.Lines, l => l.Contains("\"coinsLost\"", StringComparison.Ordinal));
        Assert.Single(game.Log.Lines, l => l.Contains("\"Coins\" is kept as Float but was used as Int", StringComparison.Ordinal));
    }
}
