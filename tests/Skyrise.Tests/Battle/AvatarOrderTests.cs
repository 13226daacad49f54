/*
 * Pins down how AvatarOrder writes a fighter as text, reads the id back and sorts the owned ones.
 * The sorting tests fill two 16-slot arrays indexed by fighter id, one for ownership and one for
 * strength.
 */
using Skyrise.Game.Battle;

namespace Skyrise.Tests.Battle;

public class AvatarOrderTests
{
    /// <summary>
    /// The whole part is padded to two digits but not cut to them: 7.5 gives 07.50, while 123.4
    /// keeps all three.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 3, "07.50 3")]
    [InlineData(12.345f, 12, "12.35 12")]
    [InlineData(0f, 0, "00.00 0")]
    [InlineData(123.4f, 15, "123.40 15")]
    public void A_fighter_is_written_as_its_strength_in_two_decimals_a_space_and_its_id(float strength, int id, string text)
    {
        Assert.Equal(text, AvatarOrder.Text(strength, id));
        Assert.Equal(id, AvatarOrder.IdOf(text));
    }

    [Fact]
    public void Owned_fighters_come_strongest_first_and_only_they_get_slots()
    {
        var owned = new bool[16];
        var strength = new float[16];
        owned[0] = owned[4] = owned[9] = true;
        strength[0] = 4.5f;
        strength[4] = 11f;
        strength[9] = 7.2f;
        strength[5] = 99f; // not owned

        Assert.Equal([4, 9, 0], AvatarOrder.Ids(owned, strength));
    }

    [Fact]
    public void Equal_shown_strengths_put_the_higher_id_text_first()
    {
        var owned = new bool[16];
        var strength = new float[16];
        owned[1] = owned[3] = owned[12] = true;
        strength[1] = strength[3] = strength[12] = 7.5f;
        // Differs from 7.5 as a number but not once rounded, so the tie must be judged on the
        // rounded strength.
        strength[12] = 7.4999f; // shows as 07.50 too

        // As text "3" is above "12", which is above "1".
        Assert.Equal(["07.50 3", "07.50 12", "07.50 1"], AvatarOrder.Texts(owned, strength));
    }

    [Fact]
    public void A_strength_of_a_hundred_or_more_still_comes_first()
    {
        var owned = new bool[16];
        var strength = new float[16];
        owned[2] = owned[6] = true;
        strength[2] = 99.5f;
        strength[6] = 104f;

        // Compared purely as text, "104.00 6" would fall below "99.50 2", because 1 sorts before
        // 9.
        Assert.Equal([6, 2], AvatarOrder.Ids(owned, strength));
    }
}
