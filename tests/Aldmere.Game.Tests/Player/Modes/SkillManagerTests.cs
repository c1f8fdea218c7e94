/*
 * Checks how SkillManager turns a weapon's skill groups and a hero's learned skills into one skill
 * pack per slot, and how a SkillPack reads its hits and skip windows. The constructor links the
 * tables: a group row names an active skill for each level, and an active skill names its
 * animation and hit rows by id. Slots() reads back every slot but None, so that a test can compare
 * a whole layout with one array.
 */
namespace Aldmere.Tests;

public sealed class SkillManagerTests : PlayerStateTest
{
    private const int Swing = 100;
    private const int FirstStrike = 200;
    private const int FirstStrikeLevel2 = 201;
    private const int Sweep = 300;
    private const int Roll = 400;
    private const int Fury = 500;
    private const int KnightsFury = 600;
    private const int StrikeGroup = 20;
    private const int SweepGroup = 30;
    private const int FuryGroup = 50;
    private const int KnightsGroup = 60;

    private readonly SkillManager skills = new();

    /// <summary>
    /// The weapon fills one of the four attack slots and two of the four skill slots; the rest read
    /// as null in the expected arrays.
    /// </summary>
    private readonly SkillWeaponGroupData weapon = new()
    {
        id = 1,
        default_attack = [Swing],
        survival_skill = Roll,
        skill = [StrikeGroup, SweepGroup],
        over_drive_skill = FuryGroup,
        KnightsOverDriveID = KnightsGroup,
    };

    public SkillManagerTests()
    {
        Fill(
            AniDataDataManager.Instance,
            new { id = 1, statecode = 501 },
            new { id = 5, statecode = 505 },
            new { id = 6, statecode = 506 },
            new { id = 9, statecode = 509 },
            new { id = 10, statecode = 510 },
            new { id = 11, statecode = 511 }
        );
        Fill(SkillHitDataDataManager.Instance, new { id = 5 }, new { id = 6 }, new { id = 7 });
        // The two strike rows are mirror images. FirstStrike has its first hit and first skip
        // window set and gaps after them, while FirstStrikeLevel2 lacks both first entries but has
        // later ones.
        Fill(
            SkillActiveDataManager.Instance,
            new { id = Swing, ani_codename = 1 },
            new
            {
                id = FirstStrike,
                ani_codename = 5,
                hit_data_make_time_1 = 10,
                hit_data_codename_1 = 5,
                hit_data_codename_2 = 6,
                hit_data_make_time_3 = 30,
                hit_data_codename_3 = 7,
                skip_time_start_1 = 5,
                skip_time_end_1 = 20,
                skip_time_start_2 = -3,
            },
            new
            {
                id = FirstStrikeLevel2,
                ani_codename = 5,
                hit_data_codename_1 = 5,
                hit_data_make_time_2 = 30,
                hit_data_codename_2 = 6,
                skip_time_start_1 = -1,
                skip_time_start_2 = 10,
            },
            new { id = Sweep, ani_codename = 6 },
            new { id = Roll, ani_codename = 9 },
            new { id = Fury, ani_codename = 10 },
            new { id = KnightsFury, ani_codename = 11 }
        );
        // Level 1 is looked up in skill_group_1 and level 2 in skill_group_2, so a strike learned
        // at level 2 gives skill 201.
        Fill(
            SkillGroupDataManager.Instance,
            new
            {
                id = StrikeGroup,
                skill_group_1 = FirstStrike,
                skill_group_2 = FirstStrikeLevel2,
            },
            new { id = SweepGroup, skill_group_1 = Sweep },
            new { id = FuryGroup, skill_group_1 = Fury },
            new { id = KnightsGroup, skill_group_1 = KnightsFury }
        );
    }

    private static CHeroSkillInfo Learned(int group, int level, bool isLocked = false) =>
        new()
        {
            m_skillGroupID = group,
            m_skillLevel = level,
            bIsLock = isLocked,
        };

    /// <summary>
    /// Enum.GetValues orders the slots by their numeric values, and the expected arrays rely on
    /// that: attacks, skills, survival, overdrive, then the knights' overdrive. A slot without a
    /// pack gives null.
    /// </summary>
    private int?[] Slots() =>
        [
            .. Enum.GetValues<SkillNum>()
                .Where(num => num != SkillNum.None)
                .Select(num => skills.GetSkillPack(num)?.Index),
        ];

    [Fact]
    public void AWeaponWithNothingLearnedUsesItsOwnSkillsAtTheFirstLevelAndKeepsTheKnightsOverdriveApart()
    {
        skills.SetGroupSet(weapon, [null, null, null, null], null);

        int?[] expected = [Swing, null, null, null, FirstStrike, Sweep, null, null, Roll, Fury, KnightsFury];
        Assert.Equal(expected, Slots());
        // GetSkillPack finds the knights' overdrive although the dictionary does not hold it, so
        // code that walks SkillPacks will not meet it.
        Assert.DoesNotContain(SkillNum.KnightsOverDrive, skills.SkillPacks.Keys);
    }

    [Fact]
    public void ALockedSkillCountsOnlyInThePreviewAndALockedOverdriveGivesNone()
    {
        // The strike is learned but locked, so its slot stays empty; it does not fall back to the
        // weapon's first level, as a slot with nothing learned does.
        CHeroSkillInfo?[] learned = [Learned(StrikeGroup, 2, isLocked: true), Learned(SweepGroup, 1), null, null];
        var overdrive = Learned(FuryGroup, 1, isLocked: true);

        skills.SetGroupSet(weapon, learned, overdrive);
        Assert.Equal(
            (null, Sweep, null),
            (
                skills.GetSkillPackForSkill(0)?.Index,
                skills.GetSkillPackForSkill(1)?.Index,
                skills.GetSkillPack(SkillNum.OverDrive)?.Index
            )
        );

        // The preview passes over both locks, and so shows the strike at level 2 and Fury, but it
        // has no basic attack and no survival skill.
        skills.SetPreviewGroupSet(weapon, learned, overdrive);
        int?[] preview = [null, null, null, null, FirstStrikeLevel2, Sweep, null, null, null, Fury, KnightsFury];
        Assert.Equal(preview, Slots());
    }

    [Fact]
    public void AWeaponWithoutAKnightsOverdriveLeavesTheLastOneInPlace()
    {
        skills.SetGroupSet(weapon, null, null);
        // This weapon names no skills at all, which empties SkillPacks, yet the KnightsFury set by
        // the call before survives.
        skills.SetGroupSet(new SkillWeaponGroupData { id = 2 }, null, null);

        Assert.Equal(KnightsFury, skills.GetSkillPack(SkillNum.KnightsOverDrive)?.Index);
        Assert.Empty(skills.SkillPacks);
    }

    [Fact]
    public void HitsAndSkipWindowsAreTakenOnlyWhenTheirFirstEntryIsSet()
    {
        // Times are in hundredths, so 10 becomes 0.1. FirstStrike's second hit has no time and is
        // passed over while its third is kept, and its second window, starting at -3, is dropped.
        // FirstStrikeLevel2 has no time for its first hit and a first window at -1, so its later
        // entries do not count either.
        var strike = new SkillPack(SkillActiveDataManager.Instance.Get(FirstStrike));
        var higher = new SkillPack(SkillActiveDataManager.Instance.Get(FirstStrikeLevel2));

        Assert.Equal([0.1f, 0.3f], strike.Hits.Select(hit => MathF.Round(hit.Time, 3)));
        Assert.Equal([5, 7], strike.Hits.Select(hit => hit.HitData.id));
        Assert.Equal([new SkillSkipTime(5, 20)], strike.SkillSkips);
        Assert.Equal((0, 0), (higher.Hits.Count, higher.SkillSkips.Count));
    }

    /// <summary>
    /// None counts as a skill and Survive as neither kind, so a caller has to test for None itself
    /// before relying on IsSkill.
    /// </summary>
    [Theory]
    [InlineData(SkillNum.None, false, true)]
    [InlineData(SkillNum.Attack4, true, false)]
    [InlineData(SkillNum.Skill4, false, true)]
    [InlineData(SkillNum.Survive, false, false)]
    public void SlotKinds(SkillNum num, bool isCombo, bool isSkill) =>
        Assert.Equal((isCombo, isSkill), (SkillManager.IsCombo(num), SkillManager.IsSkill(num)));
}
