using AldNet;

namespace Aldmere.Tests;

/// <summary>The world tree screen's effects, stones and grade-up cost, as built from its panel.</summary>
public sealed class WorldTreeEffectsTests : BuiltContent
{
    private const long OwnGuild = 7;

    private readonly WorldTreePanel panel;

    public WorldTreeEffectsTests()
    {
        AddUIRoot();
        SetGuild(memberGrade: 1, funds: 50_000);
        panel = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, WorldTreeStateManager.PanelTemplate)!
            .GetComponent<WorldTreePanel>()!;
    }

    /// <summary>At most fifteen stones lie about; fewer prisms take the last stones away and leave the first.</summary>
    [Fact]
    public void TheStonesFollowThePrismsUpToFifteen_AndStayWhereTheyFell()
    {
        var stones = panel.PrismStoneFrame!;

        stones.UpdateStone(20);
        Assert.Equal(WorldTreePrismStoneEffectFrame.MaxPrismStoneCount, stones.GoStoneArr.Count(IsLying));
        var places = stones.GoStoneArr.Take(3).Select(stone => stone!.Transform.Position).ToList();

        stones.UpdateStone(3);
        Assert.Equal(3, stones.GoStoneArr.Count(IsLying));
        Assert.Equal(places, stones.GoStoneArr.Take(3).Select(stone => stone!.Transform.Position));
        Assert.All(stones.GoStoneArr.Skip(3), stone => Assert.Null(stone));
    }

    /// <summary>A tree's effects play at its own grade's anchor, and at the first for a grade beyond the anchors.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(6, 0)]
    public void TheEffectsPlayAtTheTreesOwnGrade(int grade, int anchor)
    {
        WorldTreeStateManager.Instance.WorldTreeInfo = new CGuildTree { m_treeGrade = grade, m_treeLevel = 1 };

        Assert.Same(panel.EffectFrame.GoOffsetTrees[anchor], panel.EffectFrame.GoOffsetTree);
    }

    /// <summary>A gift before any record said how the tree changed plays no effect at all.</summary>
    [Fact]
    public void AGiftWithNoGiftStatePlaysNothing()
    {
        WorldTreeStateManager.Instance.ResetInfo();
        WorldTreeStateManager.Instance.WorldTreeInfo = new CGuildTree { m_treeGrade = 1, m_treeLevel = 3 };

        panel.EffectFrame.ShowGiftEffect();

        Assert.Empty(panel.EffectFrame.EffectObjectList);
    }

    /// <summary>
    /// An officer reads the funds against the grade-up's price, in red while they fall short; a member reads who
    /// raises it; with no row to raise into the cost is hidden.
    /// </summary>
    [Theory]
    [InlineData(1, 200_000, true, false)]
    [InlineData(1, 50_000, true, true)]
    [InlineData(4, 200_000, false, false)]
    public void TheGradeUpCostTellsAnOfficerTheFunds_AndAMemberWhoRaisesIt(
        int memberGrade,
        long funds,
        bool isOfficerSide,
        bool isShort
    )
    {
        SetGuild(memberGrade, funds);
        WorldTreeStateManager.Instance.WorldTreeInfo = new CGuildTree
        {
            m_guildID = OwnGuild,
            m_treeGrade = 1,
            m_treeLevel = WorldTreeStateManager.MAX_WORLDTREE_LEVEL,
        };
        var next = WorldTreeStateManager.GetTableWorldTreeInfo(2, 1)!;
        var cost = panel.UpGradeInfo!;

        cost.Init(next);

        Assert.True(cost.GameObject.ActiveSelf);
        Assert.Equal(isOfficerSide, cost.UpgradePopup.value);
        Assert.Equal(GameUtility.GetCommaThreeDigits(next.worldtree_gradeup_gold), cost.LblNeedGuildDonate!.Text);
        Assert.Equal(isShort, cost.LblNeedGuildDonate.Color == Color.Red);

        cost.Init(null);
        Assert.False(cost.GameObject.ActiveSelf);
    }

    /// <summary>Of two interaction times the later one stays, with its seconds left.</summary>
    [Theory]
    [InlineData("", "2026-12-30 10:00:00", "2026-12-30 10:00:00", 60)]
    [InlineData("2026-12-30 09:00:00", "2026-12-30 10:00:00", "2026-12-30 10:00:00", 60)]
    [InlineData("2026-12-30 11:00:00", "2026-12-30 10:00:00", "2026-12-30 11:00:00", 5)]
    [InlineData("2026-12-30 09:00:00", "not a time", "2026-12-30 09:00:00", 5)]
    public void TheLaterInteractionTimeStays(string sorc, string dest, string kept, double keptRemain)
    {
        var time = sorc;
        var remain = 5.0;

        WorldTreeStateManager.ConvertInteractTime(ref time, dest, ref remain, 60);

        Assert.Equal(kept, time);
        Assert.Equal(keptRemain, remain);
    }

    /// <summary>The player's guild, with him as its one member of that grade.</summary>
    private static void SetGuild(int memberGrade, long funds)
    {
        var own = new CGuildHeroInfo { m_heroIndex = VData.Instance.UserData.HeroIndex, m_guildGrade = memberGrade };
        GuildStateManager.Instance.GuildInfo = new CGuildInfo
        {
            m_guildID = OwnGuild,
            m_sumDonate = funds,
            m_guildMembers = [own],
        };
    }

    private static bool IsLying(GameObject? stone) => stone != null && stone.ActiveInHierarchy;
}
