/*
 * Plays one monster row twice, in a scene driven by EngineLoop and in a battle room driven by
 * MonsterFloor, and compares the skill choices that each monster's mind recorded. Both runs use
 * the same seed, the same places and the same moment for the hero's step, so a difference points
 * to the mind or to what it is shown. A further test lengthens the raid's fight to check that the
 * record stops growing and keeps its beginning.
 */
using Aldmere.LocalServer;

namespace Aldmere.Tools.Tests.Bench;

/// <summary>
/// One monster mind: a chapter's monster in a scene and a raid's monster in a battle room, of the same row, drawing
/// from the same seed and facing a hero that stands and then steps away, choose the same skills in the same order.
/// </summary>
public sealed class SameMonsterTests : BuiltAssetsTest
{
    private const int Seed = 23;
    private const float PlayedSeconds = 20;
    private const float MovesAfter = 8;
    /// <summary>
    /// Guards against a comparison of empty or very short lists, which would pass without proving
    /// anything.
    /// </summary>
    private const int LeastChoices = 4;
    private const float LongFightSeconds = 900;
    private static readonly Vector3 HeroFirst = new(0, 0, 3);
    private static readonly Vector3 HeroThen = new(2, 0, -2);

    [Fact]
    public void A_chapter_monster_and_a_raid_monster_of_one_seed_choose_alike_against_the_same_hero()
    {
        var row = ThinkingMonster();

        var chapter = InChapter(row);
        var raid = InRaid(row, PlayedSeconds);

        // One run may fit in a choice more than the other before time is up, so only the common
        // beginning is compared: lists of 7 and 6 are compared over 6.
        var compared = Math.Min(chapter.Count, raid.Count);
        Assert.True(compared >= LeastChoices, $"chapter {chapter.Count}, raid {raid.Count} choices");
        Assert.Equal(chapter.Take(compared), raid.Take(compared));
        // A monster that repeats a single skill would agree with itself whatever the dice gave.
        Assert.True(raid.Distinct().Count() > 1, string.Join(" ", raid));
    }

    [Fact]
    public void A_long_fight_keeps_only_the_first_choices_and_chooses_as_a_shortFightone()
    {
        var row = ThinkingMonster();

        var shortFight = InRaid(row, PlayedSeconds);
        var pilot = InRaidPilot(row, LongFightSeconds);

        Assert.True(pilot.Mind.Choices.Count > shortFight.Count, $"{pilot.Mind.Choices.Count} of {shortFight.Count}");
        Assert.Equal(MonsterMind.KeptChoices, pilot.Mind.Choices.Count);
        // Equal beginnings show that the first choices are kept, not the latest; the hero steps
        // away at 8 seconds in both fights.
        Assert.Equal(shortFight, pilot.Mind.Choices.Take(shortFight.Count));
    }

    /// <summary>A built monster with a mind and at least two skills it weighs against each other.</summary>
    private static MobData ThinkingMonster() =>
        MobDataManager.Instance.EntireItems.First(row =>
        {
            // This mind serves only to read the row's skills and conditions, so its seed has no
            // bearing on the fights. A row without a condition counts as 0 weights and is passed
            // over.
            var mind = new MonsterMind(row, HitDice.Seeded(1));
            var condition = AiSkillConditionDataManager.Instance.Get(mind.Ai?.target_distance_over_getskill ?? 0);
            return mind.Skills.Count(skill => skill is { hit_Data.Count: > 0 }) >= 2
                && (condition?.ai_target_over.Count(weight => weight > 0) ?? 0) >= 2
                && row.model_name.Length > 0;
        });

    private static IReadOnlyList<SkillNum> InChapter(MobData row)
    {
        EngineLoop.Reset();
        var ground = new GameObject("Ground") { Layer = GameConf.layer_Ground };
        ground.AddComponent<BoxCollider>().Size = new Vector3(80, 1, 80);
        // The box is 1 high, so its centre at -0.5 puts its top at height 0, where the units
        // stand; its width of 80 matches MonsterFloor's default half width of 40.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        new GameObject("Navigation").AddComponent<NavGraph>();
        new GameObject("Battle").AddComponent<GameMain>();
        var hero = SameHits.HeroUnit(SameHits.HeroOf(1, eREQUIREMENT_CLASS.SWORDMAN, 10, 1), GameUnitType.Player);
        hero.SetPosition(HeroFirst);
        hero.Status!.PreviewSetHpSp(hero, int.MaxValue / 2, 0);
        var monster = GameUnitManager.Instance.CreateMonster(2, row.id, isNetwork: false, async: false)!;
        // The seed must be in place before the loop first runs, or the first choices would come
        // from other dice.
        monster.MobStatus.ThinkWith(HitDice.Seeded(Seed));
        monster.SetPosition(Vector3.Zero);
        monster.SetAuto(true);
        monster.InitPathFind();
        EngineLoop.Run(MovesAfter);
        hero.SetPosition(HeroThen);
        EngineLoop.Run(PlayedSeconds - MovesAfter);
        return monster.MobStatus.Mind!.Choices;
    }

    private static IReadOnlyList<SkillNum> InRaid(MobData row, float playedSeconds) =>
        InRaidPilot(row, playedSeconds).Mind.Choices;

    /// <summary>
    /// MonsterFloor has already run through the start count, so these seconds are all fight: 8
    /// before the step, then 12 of 20 or 892 of 900. The played time must not be shorter than
    /// MovesAfter, or the clock would turn back.
    /// </summary>
    private static MonsterPilot InRaidPilot(MobData row, float playedSeconds)
    {
        var hero = SameHits.HeroOf(-1, eREQUIREMENT_CLASS.SWORDMAN, 10, 1);
        var floor = new MonsterFloor(hero, HeroFirst, row, Vector3.Zero, HitDice.Seeded(Seed), roomId: 7);
        floor.Run(MovesAfter);
        floor.Hero.Position = HeroThen;
        floor.Run(playedSeconds - MovesAfter);
        return floor.Pilot;
    }
}
