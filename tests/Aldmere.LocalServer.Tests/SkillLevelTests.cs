namespace Aldmere.LocalServer.Tests;

/// <summary>Levelling a learnt skill: what is paid, and what is refused without any change.</summary>
public sealed class SkillLevelTests : IDisposable
{
    private const int CheapLevelGold = 0;
    private const int DearLevelGold = 100;
    private const int PointsBeyondAStart = SkillPoints.AtStart + 1;

    private static readonly int[] Groups = [.. StartingKit.SkillsOf(eREQUIREMENT_CLASS.SWORDMAN)];

    private readonly TempFolder data = new();

    public SkillLevelTests()
    {
        KitRows.Load();
        // The first skill has three levels: the first costs no gold, the second more than a new hero has.
        AddGroup(Groups[0], (CheapLevelGold, 1), (DearLevelGold, 1), (0, 0));
        // The second asks for more points than a new hero has.
        AddGroup(Groups[1], (CheapLevelGold, PointsBeyondAStart), (0, 0));
    }

    public void Dispose()
    {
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

        var reply = player.Ask(Protocol.SKILL_LEVEL_UP, Raise(Groups[0], 1));
        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        Assert.Equal(1, reply.GetSFSObject("1")!.GetInt("4"));
        Assert.Equal(2, reply.GetSFSObject("2")!.GetInt("4"));
        Assert.Equal(SkillPoints.AtStart - 1, reply.GetSFSObject(Response.CharacterUpdateKey)!.GetInt("5"));

        Assert.Equal(2, LevelOf(player, Groups[0]));
    }

    /// <summary>Which starting skill (-1 for one the hero has not learnt), how many levels, and the refusal.</summary>
    public static TheoryData<int, int, int> Refusals =>
        new()
        {
            { 0, 1, ResultCode.NOT_ENOUGH_GOLD.Key },
            { 0, 2, ResultCode.ALREADY_MAX.Key },
            { 0, 0, ResultCode.BAD_REQUEST.Key },
            { 0, -1, ResultCode.BAD_REQUEST.Key },
            { 1, 1, ResultCode.NOT_ENOUGH_SKILL_POINT.Key },
            { -1, 1, ResultCode.INVALID_SKILL_ID.Key },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ALevelThatCannotBeHadChangesNothing(int groupIndex, int count, int expected)
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-refused");
        player.EnterTown("Edda");
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.SKILL_LEVEL_UP, Raise(Groups[0], 1)));
        var group = groupIndex < 0 ? Groups[^1] + 1 : Groups[groupIndex];
        var before = Skills(player);

        var code = player.CodeOf(Protocol.SKILL_LEVEL_UP, Raise(group, count));

        Assert.Equal(expected, code);
        Assert.Equal(before, Skills(player));
        Assert.Equal(SkillPoints.AtStart - 1, player.Ask(Protocol.JOIN_GAME_INIT).GetSFSObject("1")!.GetInt("39"));
    }

    [Fact]
    public void AHeroOfAnotherAccountCannotBeNamed()
    {
        using var server = new ServerFixture(data.Path);
        using var other = new TownPlayer(server.Address, "device-other");
        var stranger = other.Create("Orla");
        using var player = new TownPlayer(server.Address, "device-own");
        player.EnterTown("Edda");

        var raise = Raise(Groups[0], 1);
        raise["3"] = stranger;
        Assert.Equal(ResultCode.INVALID_HERO.Key, player.CodeOf(Protocol.SKILL_LEVEL_UP, raise));
    }

    private static WireObject Raise(int group, int count) => new() { ["1"] = group, ["2"] = count };

    private static string Skills(TownPlayer player) =>
        string.Join(",", Entries(player).Select(skill => $"{skill.GetInt("1")}:{skill.GetInt("4")}"));

    private static int LevelOf(TownPlayer player, int group) =>
        Entries(player).Single(skill => skill.GetInt("1") == group).GetInt("4");

    private static IEnumerable<ISFSObject> Entries(TownPlayer player)
    {
        var skills = player.Ask(Protocol.JOIN_GAME_INIT).GetSFSArray("2")!;
        return Enumerable.Range(0, skills.Size()).Select(index => skills.GetSFSObject(index)!);
    }

    private static void AddGroup(int group, params (int Gold, int Points)[] levels)
    {
        var ids = Enumerable.Range(0, levels.Length).Select(level => (group * 100) + level + 1).ToList();
        SkillGroupDataManager.Instance.LoadInEditor(new SkillGroupData { id = group, skill_group = ids });
        for (var level = 0; level < levels.Length; level++)
        {
            SkillActiveDataManager.Instance.LoadInEditor(
                new SkillActiveData
                {
                    id = ids[level],
                    level = level + 1,
                    upgrade_Boolean = level < levels.Length - 1,
                    need_Upgrade_Gold = levels[level].Gold,
                    need_Upgrade_Point = levels[level].Points,
                }
            );
        }
    }
}
