/*
 * Checks how the static Currency balances and the GameGPS profile stay in step. LoadCurrency
 * copies stored values into the fields, and the arithmetic methods change a field and write it to
 * the profile in the same call. The tests therefore compare both places after an operation.
 * Creating a StateTestGame comes first in each test, to give the static state a known start.
 */
using System.Globalization;
using Skyrise.Game.State;

namespace Skyrise.Tests.State;

[Collection(GameStaticsCollection.Name)]
public class CurrencyTests
{
    [Fact]
    public void A_new_profile_shows_the_starting_balances_and_an_absent_key_keeps_the_field()
    {
        _ = new StateTestGame();

        Currency.LoadCurrency();
        Assert.Equal((200f, 0, 0), (Currency.Coins, Currency.Runes, Currency.Gems));
        // Sets the field without touching the profile. The next load finds no entry for it and
        // must leave the 9 in place instead of resetting it.
        Currency.Gems = 9;
        Currency.LoadCurrency();

        Assert.Equal(9, Currency.Gems);
        // Neither loading nor setting a field directly may create an entry.
        Assert.Empty(GameGPS.data.items);
    }

    /// <summary>
    /// Balances may go below zero: 200 - 250 is stored as -50. Runes are whole numbers and their
    /// division drops the fraction towards zero, so 10 / 3 gives 3 and -10 / 3 gives -3.
    /// </summary>
    [Theory]
    [InlineData("AddCoins", 200, 0.5, "200.5")]
    [InlineData("MinusCoins", 200, 250, "-50")]
    [InlineData("DivideCoins", 10, 4, "2.5")]
    [InlineData("MinusGems", 50, 50, "0")]
    [InlineData("DivideRunes", 10, 3, "3")]
    [InlineData("DivideRunes", -10, 3, "-3")]
    [InlineData("MultRunes", 7, 3, "21")]
    public void Every_change_is_written_to_the_profile_at_once(string operation, double start, double amount, string stored)
    {
        _ = new StateTestGame();
        // All three fields get the start value, so a row need not say which currency it uses.
        // These assignments write nothing to the profile.
        Currency.Coins = (float)start;
        Currency.Runes = (int)start;
        Currency.Gems = (int)start;

        // The last arm catches any other name, so a new operation in the rows needs its own arm or
        // it will run as MultRunes.
        var key = operation switch
        {
            "AddCoins" => Do(() => Currency.AddCoins((float)amount), ProfileKeys.Coins),
            "MinusCoins" => Do(() => Currency.MinusCoins((float)amount), ProfileKeys.Coins),
            "DivideCoins" => Do(() => Currency.DivideCoins((float)amount), ProfileKeys.Coins),
            "MinusGems" => Do(() => Currency.MinusGems((int)amount), ProfileKeys.Gems),
            "DivideRunes" => Do(() => Currency.DivideRunes((int)amount), ProfileKeys.Runes),
            _ => Do(() => Currency.MultRunes((int)amount), ProfileKeys.Runes),
        };

        Assert.Equal(stored, GameGPS.GetString(key));
        // The profile stores numbers with a decimal point whatever the system language, so the
        // field is formatted the same way before the two are compared.
        var field = key == ProfileKeys.Coins ? Currency.Coins.ToString(CultureInfo.InvariantCulture)
            : key == ProfileKeys.Gems ? Currency.Gems.ToString(CultureInfo.InvariantCulture)
            : Currency.Runes.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(stored, field);
        // One entry proves that an operation writes its own currency and leaves the other two out.
        Assert.Single(GameGPS.data.items);
    }

    /// <summary>
    /// Runs the operation and hands back the key it should have written, so that a switch arm can
    /// do both in one expression.
    /// </summary>
    private static string Do(Action action, string key)
    {
        action();
        return key;
    }
}
