/*
 * Passes item rows built by Potion to NetworkManager.HealOf, with 1000 and 200 as the full amounts
 * that percentages are taken from, and compares the returned hp and sp.
 */
namespace Aldmere.Tests;

/// <summary>How much a potion heals, from the kinds of its abilities.</summary>
public sealed class PotionHealTests
{
    /// <summary>
    /// Percent values are in ten-thousandths: 2500 of 1000 is 250, and 5000 of 200 is 100. Plain
    /// kinds ignore the full amounts, and ability_hp is no healing kind, so it gives nothing.
    /// </summary>
    [Theory]
    [InlineData(eOPTION_LIST.heal_hp, 120, 120, 0)]
    [InlineData(eOPTION_LIST.heal_sp, 30, 0, 30)]
    [InlineData(eOPTION_LIST.heal_hp_sp, 40, 40, 40)]
    [InlineData(eOPTION_LIST.heal_hp_percent, 2500, 250, 0)]
    [InlineData(eOPTION_LIST.heal_sp_percent, 5000, 0, 100)]
    [InlineData(eOPTION_LIST.heal_hp_sp_percent, 1000, 100, 20)]
    [InlineData(eOPTION_LIST.ability_hp, 500, 0, 0)]
    public void EachKindHealsItsOwnShare(eOPTION_LIST kind, int value, int hp, int sp)
    {
        var potion = Potion(new MainAbility(kind, false, value));

        Assert.Equal((hp, sp), NetworkManager.HealOf(potion, 1000, 200));
    }

    /// <summary>
    /// The result is 30, not the sum of 130.
    /// </summary>
    [Fact]
    public void ALaterAbilityOfAKindReplacesTheEarlierOne()
    {
        var potion = Potion(
            new MainAbility(eOPTION_LIST.heal_hp, false, 100),
            new MainAbility(eOPTION_LIST.heal_hp, false, 30)
        );

        Assert.Equal((30, 0), NetworkManager.HealOf(potion, 1000, 200));
    }

    /// <summary>
    /// Fills the row's ability places from the first on, so the order of the arguments is the order
    /// of the abilities.
    /// </summary>
    private static ItemInfoData Potion(params MainAbility[] abilities)
    {
        var row = new ItemInfoData();
        for (var i = 0; i < abilities.Length; i++)
            row.item_Main_Ability_Group[i] = abilities[i];

        return row;
    }
}
