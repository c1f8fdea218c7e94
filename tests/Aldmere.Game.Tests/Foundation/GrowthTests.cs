/*
 * Checks how a growth row changes an item's main abilities, by storing one row for one item and
 * level and comparing the packets that SetGrowthItemAbility returns for that level, the level
 * above it and level 0.
 */
namespace Aldmere.Tests;

public class GrowthTests : TableFixture
{
    private const int Sword = 5;
    private const int GrownLevel = 3;

    [Theory]
    [InlineData(GrownLevel, 110, 55)]
    [InlineData(GrownLevel + 1, 100, 50)]
    [InlineData(0, 100, 50)]
    public void GrowthRewritesOnlyTheMainAbilities(int level, int first, int second)
    {
        var item = Fill(ItemInfoDataManager.Instance, new { index = Sword }).Get(Sword)!;
        item.item_Main_Ability_Group = [new() { main_Value = 100 }, new() { main_Value = 50 }, MainAbility.None];
        var growthId = ItemGrowthDataManager.GrowId(item, GrownLevel);
        // The increments are added to the item's main values, so the grown level expects 100 + 10
        // = 110 and 50 + 5 = 55.
        Fill(
            ItemGrowthDataManager.Instance,
            new
            {
                id = growthId,
                option_increment_1 = 10,
                option_increment_2 = 5,
            }
        );
        // The first two packets start empty and must be filled from the item, while the 7 belongs
        // to the MainAbility.None slot and must pass through.
        AbilityPacket[] abilities = [new(), new(), new() { ability_value = 7 }];

        var grown = GameUtility.SetGrowthItemAbility(Sword, level, abilities)!;

        Assert.Equal([first, second, 7], grown.Select(ability => ability.ability_value));
        Assert.Null(GameUtility.SetGrowthItemAbility(Sword + 1, level, abilities));
    }
}
