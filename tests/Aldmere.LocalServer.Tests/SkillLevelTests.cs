/*
 * Raises and resets skills on a local server, using level rows made up by the constructor. Three
 * of the swordman's starting skills get their own costs, so that each runs into a different limit:
 * gold, points or stones. Tests send a request built by RaiseTo, then ask the server again for
 * skills, points, rubies or potions to see what was really kept. The rows sit in shared managers,
 * so Dispose must clear them.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>Levelling a learnt skill: what is paid, and what is refused without any change.</summary>
public sealed class SkillLevelTests : IDisposable
{
    private const int CheapLevelGold = 0;
    private const int DearLevelGold = 100;
    /// <summary>
    /// Relative to the starting points, so it stays one too many if that number changes.
    /// </summary>
    private const int PointsBeyondAStart = SkillPoints.AtStart + 1;
    private const int StonesForALevel = 3;

    /// <summary>
    /// Tests pick skills by position, and the constructor uses the first three, so the class must
    /// start with at least that many.
    /// </summary>
    private static readonly int[] Groups = [.. StartingKit.SkillsOf(eREQUIREMENT_CLASS.SWORDMAN)];

    private readonly TempFolder data = new();

    public SkillLevelTests()
    {
        // Loads the kit rows that the heroes start from; the skill rows below are added on top for
        // ids taken from that kit.
        KitRows.Load();
        // The first skill has three levels: the first costs no gold, the second more than a new hero has.
        AddGroup(Groups[0], (CheapLevelGold, 1), (DearLevelGold, 1), (0, 0));
        // The second asks for more points than a new hero has.
        AddGroup(Groups[1], (CheapLevelGold, PointsBeyondAStart), (0, 0));
        // The third asks for stones, here the potions that a new hero carries: a few, then more than it has.
        AddGroupWithStones(
            Groups[2],
            (CheapLevelGold, 1, StonesForALevel),
            (CheapLevelGold, 1, StartingKit.PotionCount),
            (0, 0, 0)
        );
    }

    public void Dispose()
    {
        // These managers are single instances that outlive the test, so rows left here would reach
        // the tests that follow.
        KitRows.Clear();
        SkillGroupDataManager.Instance.ClearData();
        SkillActiveDataManager.Instance.ClearData();
        data.Dispose();
    }

    [Fact]
    public void ALevelIsPaidInGoldAndPointsAndKept()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-skill");
        player.EnterTown("Edda");

        // The cost stands in the row of the level being left: going to level 2 pays what level 1
        // asks, no gold and one point.
        var reply = player.Ask(Protocol.SKILL_LEVEL_UP, RaiseTo(Groups[0], 2));
        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        // The reply shows the skill twice, before under "1" and after under "2", with the level
        // under "4" in both.
        Assert.Equal(1, reply.GetSFSObject("1")!.GetInt("4"));
        Assert.Equal(2, reply.GetSFSObject("2")!.GetInt("4"));
        Assert.Equal(SkillPoints.AtStart - 1, reply.GetSFSObject(Response.CharacterUpdateKey)!.GetInt("5"));

        // Asked for anew, so the level is the server's own and not just the one in the reply.
        Assert.Equal(2, LevelOf(player, Groups[0]));
    }

    [Fact]
    public void ALevelThatAsksForStonesTakesThemFromTheBag_AndOneWithoutEnoughTakesNothing()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-stones");
        player.EnterTown("Edda");
        // The id of the single potion stack, needed to name it in the move.
        var potions = Bag.Of(player).Items.Single(item => item.ItemId == StartingKit.PotionItemId).Id;
        // New heroes have their potions equipped. They are moved to the bag first, because the
        // level is paid from there.
        var takenOff = new WireObject
        {
            ["1"] = (int)eINVENTORY.ITEM_EQUIP,
            ["2"] = potions,
            ["3"] = (int)eINVENTORY.INVEN_ITEM,
            ["4"] = -1L,
            ["5"] = -1,
        };
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.ITEM_MOVE, takenOff));

        var reply = player.Ask(Protocol.SKILL_LEVEL_UP, RaiseTo(Groups[2], 2));
        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        Assert.Equal(StartingKit.PotionCount - StonesForALevel, Potions(player));

        // The next level asks for the full starting count, but three stones are already spent, so
        // the bag is three short.
        var refused = player.CodeOf(Protocol.SKILL_LEVEL_UP, RaiseTo(Groups[2], 3));
        Assert.Equal(ResultCode.NOT_ENOUGH_MATERIAL.Key, refused);
        // The potions that are there must not be taken in part.
        Assert.Equal(StartingKit.PotionCount - StonesForALevel, Potions(player));
        Assert.Equal(2, LevelOf(player, Groups[2]));
    }

    /// <summary>
    /// Adds up the stacks, giving zero when no potion is left.
    /// </summary>
    private static int Potions(TownPlayer player) =>
        Bag.Of(player).Items.Where(item => item.ItemId == StartingKit.PotionItemId).Sum(item => item.Count);

    /// <summary>
    /// Which starting skill (-1 for one the hero has not learnt), the level asked for after the first skill has
    /// reached level 2, and the refusal.
    /// </summary>
    public static TheoryData<int, int, int> Refusals =>
        new()
        {
            { 0, 3, ResultCode.NOT_ENOUGH_GOLD.Key },
            { 0, 4, ResultCode.ALREADY_MAX.Key },
            { 0, 2, ResultCode.BAD_REQUEST.Key },
            { 0, 1, ResultCode.BAD_REQUEST.Key },
            { 1, 2, ResultCode.NOT_ENOUGH_SKILL_POINT.Key },
            { -1, 2, ResultCode.INVALID_SKILL_ID.Key },
        };

    /// <summary>
    /// The first skill stands at level 2 of 3 when the case is tried. Level 3 is next but costs 100
    /// gold, level 4 does not exist, and levels 2 and 1 are not above the present one. The second
    /// skill asks for more points than a hero starts with.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void ALevelThatCannotBeHadChangesNothing(int groupIndex, int level, int expected)
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-refused");
        player.EnterTown("Edda");
        // Uses up one point before the snapshot, which is why the last check expects one fewer
        // than at the start.
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.SKILL_LEVEL_UP, RaiseTo(Groups[0], 2)));
        // For -1, one past the last starting skill's id stands for a skill that the hero has not
        // learnt.
        var group = groupIndex < 0 ? Groups[^1] + 1 : Groups[groupIndex];
        var before = Skills(player);

        var code = player.CodeOf(Protocol.SKILL_LEVEL_UP, RaiseTo(group, level));

        Assert.Equal(expected, code);
        Assert.Equal(before, Skills(player));
        // Only the first raise may have cost a point; the refused one must not.
        Assert.Equal(SkillPoints.AtStart - 1, player.HeroInfo().GetInt("39"));
    }

    [Fact]
    public void AResetTakesRubiesAndGivesBackThePointsButNotTheGold()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-reset");
        player.EnterTown("Edda");
        var rubies = Rubies(player);
        // At level 1 there is nothing to give back, so a reset is refused. The ruby check at the
        // end also covers this try, as just one price may be missing.
        Assert.Equal(ResultCode.BAD_REQUEST.Key, player.CodeOf(Protocol.SKILL_INIT, new() { ["1"] = Groups[0] }));

        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.SKILL_LEVEL_UP, RaiseTo(Groups[0], 2)));
        var reply = player.Ask(Protocol.SKILL_INIT, new() { ["1"] = Groups[0] });

        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        var change = reply.GetSFSArray("3")!.GetSFSObject(0)!;
        // In the change entry "6" is the skill before the reset and "7" after it, so it falls from
        // level 2 to 1.
        Assert.Equal((2, 1), (change.GetSFSObject("6")!.GetInt("4"), change.GetSFSObject("7")!.GetInt("4")));
        // The point spent on level 2 is back, so the total is that of a new hero.
        Assert.Equal(SkillPoints.AtStart, change.GetInt("2"));
        Assert.Equal(1, LevelOf(player, Groups[0]));
        Assert.Equal(rubies - BasisType.NeedSkillResetRuby.GetInt(), Rubies(player));
    }

    [Fact]
    public void AHeroOfAnotherAccountCannotBeNamed()
    {
        using var server = new ServerFixture(data.Path);
        using var other = new TownPlayer(server.Address, "device-other");
        // The hero only has to exist on the other account; it does not enter the town.
        var stranger = other.Create("Orla");
        using var player = new TownPlayer(server.Address, "device-own");
        player.EnterTown("Edda");

        var raise = RaiseTo(Groups[0], 2);
        // "3" names the hero to act for, which RaiseTo leaves out. The rest of the request is one
        // that succeeds for the player's own hero.
        raise["3"] = stranger;
        Assert.Equal(ResultCode.INVALID_HERO.Key, player.CodeOf(Protocol.SKILL_LEVEL_UP, raise));
    }

    private static WireObject RaiseTo(int group, int level) => new() { ["1"] = group, ["2"] = level };

    private static int Rubies(TownPlayer player) => player.HeroInfo().GetInt("9");

    /// <summary>
    /// Writes the skills as text such as "101:2,102:1", so a change in any id, level or order shows
    /// up in one comparison.
    /// </summary>
    private static string Skills(TownPlayer player) =>
        string.Join(",", Entries(player).Select(skill => $"{skill.GetInt("1")}:{skill.GetInt("4")}"));

    /// <summary>
    /// Single fails the test if the hero lacks the skill or has it twice.
    /// </summary>
    private static int LevelOf(TownPlayer player, int group) =>
        Entries(player).Single(skill => skill.GetInt("1") == group).GetInt("4");

    private static IEnumerable<ISFSObject> Entries(TownPlayer player)
    {
        // Each call asks the server again, so callers see its present state and no copy from an
        // earlier reply.
        var skills = player.Ask(Protocol.JOIN_GAME_INIT).GetSFSArray("2")!;
        return Enumerable.Range(0, skills.Size()).Select(index => skills.GetSFSObject(index)!);
    }

    /// <summary>
    /// The same rows with zero stones, which the method below turns into no item being asked for.
    /// </summary>
    private static void AddGroup(int group, params (int Gold, int Points)[] levels) =>
        AddGroupWithStones(group, [.. levels.Select(level => (level.Gold, level.Points, 0))]);

    private static void AddGroupWithStones(int group, params (int Gold, int Points, int Stones)[] levels)
    {
        // Level ids come from the group's id: group 7 with three levels gets 701, 702 and 703.
        // Groups with neighbouring ids stay apart for up to 100 levels.
        var ids = Enumerable.Range(0, levels.Length).Select(level => (group * 100) + level + 1).ToList();
        // The group lists its level ids in rising order, matching the level numbers given to the
        // rows below.
        SkillGroupDataManager.Instance.LoadInEditor(new SkillGroupData { id = group, skill_group = ids });
        for (var level = 0; level < levels.Length; level++)
        {
            // A row's costs are those of leaving that level. The last row has upgrade_Boolean
            // false, which marks the top, so its costs are given as zeros. For three levels, rows
            // 1 and 2 can be raised and row 3 cannot.
            SkillActiveDataManager.Instance.LoadInEditor(
                new SkillActiveData
                {
                    id = ids[level],
                    level = level + 1,
                    upgrade_Boolean = level < levels.Length - 1,
                    need_Upgrade_Gold = levels[level].Gold,
                    need_Upgrade_Point = levels[level].Points,
                    need_Upgrade_Item = levels[level].Stones > 0 ? StartingKit.PotionItemId : 0,
                    need_Upgrade_Item_Count = levels[level].Stones,
                }
            );
        }
    }
}
