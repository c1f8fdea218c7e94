/*
 * Commands idle, run or an attack on a knight and checks which animation state plays: tier 0 swaps
 * idle and run for their town forms.
 */
namespace Aldmere.Tests.Units;

/// <summary>The hero's commanded animation picks the armed or the bare idle and run.</summary>
public sealed class HeroCommandTests : BuiltHeroes
{
    [Theory]
    [InlineData(0, estateCode.IDLE, estateCode.IDLE_TOWN)]
    [InlineData(0, estateCode.RUN, estateCode.RUN_TOWN)]
    [InlineData(1, estateCode.IDLE, estateCode.IDLE)]
    [InlineData(1, estateCode.RUN, estateCode.RUN)]
    [InlineData(0, estateCode.ATTACK1, estateCode.ATTACK1)]
    public void A_bare_handed_hero_idles_and_runs_as_in_town(int tier, estateCode commanded, estateCode played)
    {
        var hero = Hero(Dressed(eREQUIREMENT_CLASS.KNIGHT, tier));
        hero.AddStateImmediately(typeof(CharUnitState_Command), commanded, 0f);

        var state = Assert.IsType<PlayerUnitState_Command>(hero.GetCurrentState());
        Assert.Equal(played, state.GetStateName());
        // The state still answers to the commanded name: RUN at tier 0 plays RUN_TOWN but matches
        // RUN.
        Assert.True(state.IsStateName(commanded));
    }
}
