/*
 * Builds the real result panel from content and checks where its heroes, reward blocks, buttons
 * and texts end up. The panel reads the match from shared state, so a test first fills VData's PvP
 * heroes, and the mode where it matters, and then calls Shown, which instantiates the panel and
 * fills the hero slots. Tests about rewards, streaks or titles call Init with a result afterwards,
 * and most of those run a frame before reading positions. Overlaps and sizes are compared as
 * absolute widget bounds.
 */
using AldNet;

namespace Aldmere.Tests;

/// <summary>
/// The result screen's heroes as built: a duel's player stands alone and large; a team's player stands smaller
/// beside its two mates, one over the other, rather than on top of them.
/// </summary>
public sealed class ResultStandTests : BuiltContent
{
    private const string Template = "Town/PvP/PvPResultPanel";
    private const long OwnIndex = 7;
    private const int SecondLayer = 16;

    private readonly UIManager root;

    public ResultStandTests()
    {
        root = AddUIRoot();
        // Set before a panel is built, so that a frame found on layer 16 must have taken it from
        // this root panel.
        root.RootPanel2.GameObject.Layer = SecondLayer;
        VData.Instance.UserData.HeroIndex = OwnIndex;
    }

    /// <summary>
    /// The heroes' and the record's frames draw with the interface's second layer, and what the match did not pay or
    /// does not offer leaves no gap: the blocks and the buttons left stand about the middle.
    /// </summary>
    [Fact]
    public void TheFramesTakeTheSecondLayer_AndWhatIsLeftStandsAboutTheMiddle()
    {
        VData.Instance.PvP.AllyHeroes = [Hero(OwnIndex, "Own"), null, null];
        VData.Instance.PvP.Mode = ePVP_MODE_TYPE.FRIENDLY_GAME;

        var panel = Shown();
        panel.Init(
            new CPvpResultPlayer
            {
                m_win = 1,
                m_point = 20,
                m_gold = 300,
            }
        );
        Frames(1);

        Assert.Equal(
            (SecondLayer, SecondLayer),
            (panel.PnCharFrame!.GameObject.Layer, panel.PnRecordFrame!.GameObject.Layer)
        );
        // The title staying off that layer shows that the move is made for the frames and not for
        // the whole panel.
        Assert.NotEqual(SecondLayer, panel.LblTitle!.GameObject.Layer);
        // Two blocks centred about the middle have opposite x positions, so their sum is zero, to
        // three decimals.
        var blocks = new[] { panel.goPoint!, panel.goMirel! }.Select(block => block.Transform.LocalPosition.X);
        Assert.Equal(0, blocks.Sum(), 3);
        // The result above pays points and gold but no RP, so this block is hidden and must not
        // take up a place in the row.
        Assert.False(panel.goRP!.ActiveSelf);
        // Single also asserts that exactly one button is left active in a friendly match; being
        // alone, it has to stand at x = 0.
        var lobby = panel.GridBtns!.Transform.Children.Single(button => button.GameObject.ActiveSelf);
        Assert.Equal(0, lobby.LocalPosition.X, 3);
    }

    /// <summary>A defeat tells of a lost streak only when it ended one; a first loss ended none.</summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 3, true)]
    [InlineData(1, 3, false)]
    public void TheLostStreakLineShowsOnlyUnderADefeatThatEndedAStreak(int win, int lastStreak, bool isShown)
    {
        // The empty slots are nulls here, while the duel test below passes an array of one; the
        // panel has to accept both.
        VData.Instance.PvP.AllyHeroes = [Hero(OwnIndex, "Own"), null, null];
        VData.Instance.PvP.Mode = ePVP_MODE_TYPE.INDIVIDUAL_GAME;

        var panel = Shown();
        panel.Init(new CPvpResultPlayer { m_win = win, m_last_winning_streak_count = lastStreak });
        Frames(1);

        Assert.Equal(isShown, panel.LblLoseWinningCnt!.GameObject.ActiveInHierarchy);
        if (isShown)
        {
            Assert.Equal(66081.ToCountText(lastStreak, eSTRING_TYPE.UI), panel.LblLoseWinningCnt.Text);
            // Y grows upwards, so the line's lowest edge must lie above the record's highest one
            // for the two not to touch.
            var line = WidgetBounds.Absolute(panel.LblLoseWinningCnt.Transform);
            var record = WidgetBounds.Absolute(panel.GoRecord!.Transform);
            Assert.True(
                line.Min.Y > record.Max.Y,
                $"the lost streak's line reaches down to {line.Min.Y}, into the record's frame at {record.Max.Y}"
            );
        }

        // Holds for both defeats, with a streak ended or not: the label for winning must not speak
        // of a streak, whatever the letter case.
        if (win == 0)
            Assert.DoesNotContain("streak", panel.LblWinning!.Text, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Each mode's result carries its own name: a friendly duel is no team's arena battle.</summary>
    [Theory]
    [InlineData(ePVP_MODE_TYPE.INDIVIDUAL_GAME, 30000223)]
    [InlineData(ePVP_MODE_TYPE.FRIENDLY_GAME, 66004)]
    [InlineData(ePVP_MODE_TYPE.TEAM_GAME, 30000225)]
    public void TheTitleNamesTheModePlayed(ePVP_MODE_TYPE mode, int title)
    {
        VData.Instance.PvP.AllyHeroes = [Hero(OwnIndex, "Own"), null, null];
        VData.Instance.PvP.Mode = mode;

        var panel = Shown();
        panel.Init(new CPvpResultPlayer { m_win = 1 });

        // Read straight after Init with no frame run, so the title has to be set within that call.
        Assert.Equal(title.ToText(eSTRING_TYPE.UI), panel.LblTitle!.Text);
    }

    [Fact]
    public void ADuelStandsThePlayerAlone()
    {
        VData.Instance.PvP.AllyHeroes = [Hero(OwnIndex, "Own"), null, null];

        var panel = Shown();

        // Slot 0 is the large stand used for a duel; the team's stand is a separate object that
        // stays off.
        Assert.True(panel.CharItemArr[0].GameObject.ActiveInHierarchy);
        Assert.False(panel.GoTeamStand!.ActiveSelf);
        Assert.True(panel.GoNone!.ActiveSelf);
    }

    [Fact]
    public void ATeamStandsItsMatesBesideThePlayer_SmallerAndApart()
    {
        // The player is placed second on purpose: the own hero is found by index, not by position,
        // and goes to TeamOwnItem, while Ashby and Corra fill slots 1 and 2.
        VData.Instance.PvP.AllyHeroes = [Hero(11, "Ashby"), Hero(OwnIndex, "Own"), Hero(12, "Corra")];

        var panel = Shown();

        Assert.False(panel.CharItemArr[0].GameObject.ActiveInHierarchy);
        Assert.False(panel.GoNone!.ActiveSelf);
        var own = Box(panel.TeamOwnItem!);
        var (first, second) = (Box(panel.CharItemArr[1]), Box(panel.CharItemArr[2]));
        Assert.True(
            panel.CharItemArr[1].GameObject.ActiveInHierarchy && panel.CharItemArr[2].GameObject.ActiveInHierarchy
        );
        // Both mates stand to the right of the player, the left edge of each at or beyond the
        // player's right edge.
        Assert.All([first, second], mate => Assert.True(mate.Min.X >= own.Max.X, "a mate overlaps the player"));
        Assert.All([first, second], mate => Assert.True(mate.Size.X < own.Size.X, "a mate is as large as the player"));
        // Either mate may be the upper one; what matters is that their vertical ranges do not
        // cross.
        Assert.True(first.Min.Y >= second.Max.Y || second.Min.Y >= first.Max.Y, "the mates overlap each other");
        // Slot 0 is inactive in a team match, yet its bounds still give the size of a duel's
        // player to compare with.
        Assert.True(Box(panel.CharItemArr[0]).Size.X > own.Size.X, "the team's player is not smaller than a duel's");
    }

    /// <summary>
    /// Builds the panel and fills its hero slots from VData's PvP state, so AllyHeroes has to be
    /// set before this is called. The result passed is empty; tests that need one call Init
    /// themselves.
    /// </summary>
    private static PvPResultPanel Shown()
    {
        var panel = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template)!
            .GetComponent<PvPResultPanel>()!;
        panel.InitCharSlotArr(new CPvpResultPlayer());
        return panel;
    }

    /// <summary>
    /// Absolute bounds make items under different parents comparable.
    /// </summary>
    private static Bounds Box(PvPResultCharItem item) => WidgetBounds.Absolute(item.Transform);

    private static CBattleHeroInfo Hero(long index, string name) =>
        new()
        {
            m_index = index,
            m_name = name,
            m_level = 3,
            m_templateID = eREQUIREMENT_CLASS.SWORDMAN,
        };
}
