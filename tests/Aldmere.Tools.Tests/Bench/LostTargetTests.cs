using Aldmere.LocalServer;

namespace Aldmere.Tools.Tests.Bench;

/// <summary>
/// A raid's monster loses its target as a chapter's monster does: a thief that vanishes on a dodge is told hidden to
/// every member and the monster says it lost it, as it does for a ranger hidden by its hit, for the passive's time; a
/// hero that falls as it is chased is lost without a word.
/// </summary>
public sealed class LostTargetTests : BuiltAssetsTest
{
    private const int Seed = 31;
    private const int TopLevel = 10;
    private const int DodgeType = 2;
    private const int ComboType = 0;
    private const int MostBlows = 60;
    private static readonly Vector3 TowardTheMonster = new(0, 180, 0);
    private const float HiddenSeconds = 3;
    private const float RangerHiddenSeconds = 5;

    [Fact]
    public void A_thief_that_vanishes_on_a_dodge_is_told_hidden_and_lost_by_the_monster_for_the_passives_time()
    {
        var floor = Floor(eREQUIREMENT_CLASS.THIEF, new Vector3(0, 0, 1.5f));
        floor.Run(2);
        Assert.Equal(0, floor.Lost);

        Assert.Equal(SkillUseResult.OK, floor.Room.UseSkill(floor.Hero, DodgeType, 0, Vector3.Zero));
        floor.Run(0.5);

        Assert.True(BattleRoom.IsHidden(floor.Hero));
        Assert.Equal(1, floor.Lost);
        var told = Assert.Single(floor.Hides);
        Assert.Equal((floor.Hero.Id, true, (int)(HiddenSeconds * 1000)), told);

        floor.Run(HiddenSeconds);
        Assert.False(BattleRoom.IsHidden(floor.Hero));
    }

    [Fact]
    public void A_ranger_whose_hit_hides_it_is_lost_by_the_monster_while_it_holds_its_blows()
    {
        var floor = Floor(eREQUIREMENT_CLASS.STALKER, new Vector3(0, 0, 1.2f));
        floor.Run(1);
        for (var blow = 0; blow < MostBlows && !BattleRoom.IsHidden(floor.Hero); blow++)
        {
            floor.Room.UseSkill(floor.Hero, ComboType, 0, TowardTheMonster);
            floor.Run(0.4);
        }

        Assert.True(BattleRoom.IsHidden(floor.Hero), "no blow hid the ranger");
        floor.Run(HiddenSeconds - 0.1);

        Assert.Equal(1, floor.Lost);
        Assert.Equal((floor.Hero.Id, true, (int)(RangerHiddenSeconds * 1000)), floor.Hides[0]);
    }

    [Fact]
    public void A_hero_that_falls_while_the_monster_chases_it_is_lost_without_a_word()
    {
        var floor = Floor(eREQUIREMENT_CLASS.SWORDMAN, new Vector3(0, 0, 12));
        floor.Run(1.5);
        floor.Hero.TakeHp(floor.Hero.MaxHp);
        floor.Run(2);

        Assert.Equal(0, floor.Lost);
        Assert.Empty(floor.Hides);
    }

    /// <summary>A hero of the class, its passives at their top level, and a thinking monster at the middle.</summary>
    private static MonsterFloor Floor(eREQUIREMENT_CLASS heroClass, Vector3 at)
    {
        var record = SameHits.HeroOf(1, heroClass, TopLevel, 1);
        foreach (var passive in record.Learned.Where(skill => skill?.m_skillType == eSKILL_TYPE.PASSIVE))
            passive!.m_skillLevel = TopLevel;

        return new MonsterFloor(record, at, MonsterFloor.ThinkingMonster(), Vector3.Zero, HitDice.Seeded(Seed));
    }
}
