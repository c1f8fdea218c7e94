/*
 * Fills the shared skill tables with four groups, starts a server on a temporary folder, and reads
 * from the join reply which of the four skills are locked at a given hero level. The constructor
 * writes the tables through Load, and Dispose clears them, because the managers are singletons
 * that outlive a test. Each case enters town first, then writes the level beside the server, and
 * only then asks for the join data.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>A learnt skill is told locked until the hero reaches the level at which its group opens.</summary>
public sealed class SkillOpeningTests : IDisposable
{
    private const eREQUIREMENT_CLASS Class = eREQUIREMENT_CLASS.SWORDMAN;
    private const int LockKey = 5;

    /// <summary>The class's four skills in a row, from its first group, and the hero level at which each opens.</summary>
    private static readonly (int Group, int Opens)[] Skills = [(101, 1), (102, 5), (103, 10), (104, 15)];

    private readonly TempFolder data = new();

    public SkillOpeningTests()
    {
        KitRows.Load();
        Load(
            SkillActiveDataManager.Instance,
            Skills.Select(skill => new SkillActiveData
            {
                id = SkillRow(skill.Group),
                requirement_class = Class,
                level = 1,
                need_Upgrade_Pc_Level = skill.Opens,
            })
        );
        // Each group holds a single active row, and SkillRow builds the id on both sides, so group
        // 101 points at row 10101.
        Load(
            SkillGroupDataManager.Instance,
            Skills.Select(skill => new SkillGroupData
            {
                id = skill.Group,
                SkillType = SkillType.SkillActive,
                skill_group = [SkillRow(skill.Group)],
            })
        );
    }

    public void Dispose()
    {
        KitRows.Clear();
        SkillGroupDataManager.Instance.ClearData();
        SkillActiveDataManager.Instance.ClearData();
        data.Dispose();
    }

    [Theory]
    [InlineData(1, "101:open 102:locked 103:locked 104:locked")]
    [InlineData(5, "101:open 102:open 103:locked 104:locked")]
    [InlineData(15, "101:open 102:open 103:open 104:open")]
    public void ANewHeroKnowsItsFourSkillsAndEachOpensAtItsLevel(int heroLevel, string expected)
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-openings");
        var hero = player.EnterTown("Edda", Class);
        BesideTheServer.SetLevel(data.Path, hero, heroLevel);

        var skills = player.Ask(Protocol.JOIN_GAME_INIT).GetSFSArray("2")!;
        // Skills of other groups are dropped and the rest keep the order of the reply, so the
        // expected text fixes the order as well. At level 5, group 102 (opens at 5) reads open and
        // 103 (opens at 10) reads locked.
        var told = Enumerable
            .Range(0, skills.Size())
            .Select(index => skills.GetSFSObject(index)!)
            .Where(skill => Skills.Any(known => known.Group == skill.GetInt("1")))
            .Select(skill => $"{skill.GetInt("1")}:{(skill.GetBool($"{LockKey}") ? "locked" : "open")}");
        Assert.Equal(expected, string.Join(" ", told));
    }

    private static int SkillRow(int group) => (group * 100) + 1;

    private static void Load<TRow>(IDataManager table, IEnumerable<TRow> rows)
        where TRow : TableRow
    {
        // Rows pass through the written table format, so the manager loads them as it would a
        // file.
        var layout = RowLayout.Of(typeof(TRow));
        table.LoadData(TableFile.Write([.. rows.Select(row => layout.Write(row))]));
    }
}
