namespace Aldmere.Tests;

/// <summary>
/// The mission panel as built, on its knights tab: which of the two knights lists it shows, one to a row, and the
/// header of the player's order or of the coins gathered towards founding one.
/// </summary>
public sealed class KnightsMissionTabTests : BuiltContent
{
    private const string Panel = "Town/Mission/MissionPanel";
    private const int KnightsPosition = 3;
    private const int BeforeCreateMission = 401;
    private const int AfterCreateMission = 601;

    private readonly (bool canEnter, int point, int rank, string name) saved = (
        KnightsData.CanEnter,
        KnightsData.KnightsPoint,
        KnightsData.KnightsRank,
        KnightsData.KnightsName
    );

    /// <summary>The knights tab is the one before founding until the order can be entered, and lists that kind.</summary>
    [Theory]
    [InlineData(false, MissionTabType.Knights_BeforeCreate, BeforeCreateMission)]
    [InlineData(true, MissionTabType.Knights_AfterCreate, AfterCreateMission)]
    public void TheKnightsTabListsTheMissionsOfTheOrdersState(bool canEnter, MissionTabType shown, int mission)
    {
        KnightsData.CanEnter = canEnter;
        var panel = Open();

        panel.tabButtonsControl.Tabs.Single(tab => tab.TabIndex == KnightsPosition).OffButton!.OnClick();
        Frames(1);

        Assert.Equal(shown, panel.TabType);
        Assert.Equal((false, true), (panel.go_MissionInfo.ActiveSelf, panel.go_KnightsMissionInfo.ActiveSelf));
        var rows = ShownRows(panel.KnightsWrapContent);
        Assert.Equal(2, rows.Count);
        Assert.All(rows, row => Assert.True(row.slots[0].GameObject.ActiveSelf));
        Assert.Equal([mission, mission + 1], rows.Select(row => row.slots[0].EventMissionData!.m_missionIndex).Order());
        Assert.Equal("Missions of your knights' order.", panel.lbl_Notice.Text);
        Assert.Equal(!canEnter, panel.go_UnhasKnightsInfo.ActiveSelf);
        Assert.Equal(canEnter, panel.go_hasKnightsInfo.ActiveSelf);
    }

    /// <summary>A coin for each point gathered; the way to found an order opens only once the cost is gathered.</summary>
    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(0, 0, false)]
    [InlineData(99, 5, false)]
    [InlineData(100, 5, true)]
    public void WithoutAnOrderTheCoinsCountTowardsTheFoundingCost(int points, int coins, bool canFound)
    {
        Assert.Equal(100, BasisType.KnightsFoundationCost.GetInt());
        KnightsData.CanEnter = false;
        KnightsData.KnightsPoint = points;
        var panel = Open();

        panel.OnClickTabForce(MissionTabType.Knights_BeforeCreate);

        Assert.Equal(5, panel.spr_culKnightsCoins.Length);
        Assert.Equal(coins, panel.spr_culKnightsCoins.Count(coin => coin.GameObject.ActiveSelf));
        Assert.Equal(
            (canFound, !canFound, !canFound),
            (
                panel.go_KnightsShortcut.ActiveSelf,
                panel.go_UnhasKnightsNoti.ActiveSelf,
                panel.go_UnHasKnightsBgDim.ActiveSelf
            )
        );
        Assert.NotNull(panel.tex_UnHasMarkBg.Texture);
        Assert.NotNull(panel.tex_UnHasMark.Texture);
    }

    /// <summary>With an order, its name, marks and one star a grade, as far as there are stars.</summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    [InlineData(9, 5)]
    public void WithAnOrderItsGradeShowsInStars(int rank, int stars)
    {
        KnightsData.KnightsRank = rank;
        KnightsData.CanEnter = true;
        KnightsData.KnightsName = "The Amber Lances";
        var panel = Open();

        panel.OnClickTabForce(MissionTabType.Knights_AfterCreate);

        Assert.Equal(stars, panel.spr_Stars.Count(star => star.ActiveSelf));
        Assert.Equal("The Amber Lances", panel.lbl_KnightsName.Text);
        Assert.NotNull(panel.tex_MarkBg.Texture);
        Assert.NotNull(panel.tex_Mark.Texture);
    }

    /// <summary>Without knights missions there is no knights tab: asking for it shows the day's tab and its notice.</summary>
    [Fact]
    public void AMissingKnightsTabShowsTheDaysTabWithItsOwnNotice()
    {
        var panel = Open(withKnights: false);

        panel.OnClickTabForce(MissionTabType.Knights_BeforeCreate);

        Assert.Equal(MissionTabType.Day, panel.TabType);
        Assert.Equal(MissionManager.GetTopText((int)MissionTabType.Day), panel.lbl_Notice.Text);
        Assert.Equal((true, false), (panel.go_MissionInfo.ActiveSelf, panel.go_KnightsMissionInfo.ActiveSelf));
    }

    /// <summary>Leaving the knights tab brings back the two-column list.</summary>
    [Fact]
    public void AnotherTabShowsTheTwoColumnList()
    {
        var panel = Open();
        panel.OnClickTabForce(MissionTabType.Knights_BeforeCreate);

        panel.OnClickTabForce(MissionTabType.Day);

        Assert.Equal((true, false), (panel.go_MissionInfo.ActiveSelf, panel.go_KnightsMissionInfo.ActiveSelf));
    }

    /// <summary>The founding button closes the town's popups and then asks the town for the knights.</summary>
    [Fact]
    public void TheFoundingButtonClosesThePopupsAndOpensTheKnights()
    {
        var panel = Open();
        UIStateManager.Instance.SetNextState(typeof(Screen));
        Frames(2);
        var screen = (Screen)UIStateManager.Instance.GetCurState()!;

        panel.OnClickKnightsShortcut();

        Assert.Equal(["CloseAllPopupTown", "OpenKnights"], screen.Heard);
    }

    public override void Dispose()
    {
        (KnightsData.CanEnter, KnightsData.KnightsPoint, KnightsData.KnightsRank, KnightsData.KnightsName) = saved;
        MissionStateManager.Instance.EventMissionDic = null;
        base.Dispose();
    }

    private MissionManager Open(bool withKnights = true)
    {
        AddUIRoot();
        MissionStateManager.Instance.EventMissionDic = withKnights
            ? new()
            {
                [MissionTabType.Knights_BeforeCreate] = Missions(
                    MissionTabType.Knights_BeforeCreate,
                    BeforeCreateMission
                ),
                [MissionTabType.Knights_AfterCreate] = Missions(MissionTabType.Knights_AfterCreate, AfterCreateMission),
            }
            : [];
        var panel = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, Panel)!
            .GetComponent<MissionManager>()!;
        Frames(1);
        panel.Init();
        panel.OnClickTabForce(MissionTabType.Day);
        Frames(1);
        return panel;
    }

    private static List<CUserEventMission> Missions(MissionTabType type, int first) =>
        [
            new()
            {
                Type = type,
                m_index = 1,
                m_missionIndex = first,
            },
            new()
            {
                Type = type,
                m_index = 1,
                m_missionIndex = first + 1,
            },
        ];

    private static List<MissionSlotLine> ShownRows(WrapList list) =>
        [.. list.GameObject.GetComponentsInChildren<MissionSlotLine>().Where(row => row.GameObject.ActiveSelf)];

    private sealed class Screen : UIState_Base
    {
        public List<string> Heard { get; } = [];

        public override void OnEvent(EventMessage msg)
        {
            base.OnEvent(msg);
            Heard.Add(msg.Msg);
        }
    }
}
