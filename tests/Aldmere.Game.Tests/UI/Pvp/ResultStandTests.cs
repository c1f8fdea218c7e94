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

    public ResultStandTests()
    {
        AddUIRoot();
        VData.Instance.UserData.HeroIndex = OwnIndex;
    }

    [Fact]
    public void ADuelStandsThePlayerAlone()
    {
        VData.Instance.PvP.AllyHeroes = [Hero(OwnIndex, "Own"), null, null];

        var panel = Shown();

        Assert.True(panel.CharItemArr[0].GameObject.ActiveInHierarchy);
        Assert.False(panel.GoTeamStand!.ActiveSelf);
        Assert.True(panel.GoNone!.ActiveSelf);
    }

    [Fact]
    public void ATeamStandsItsMatesBesideThePlayer_SmallerAndApart()
    {
        VData.Instance.PvP.AllyHeroes = [Hero(11, "Ashby"), Hero(OwnIndex, "Own"), Hero(12, "Corra")];

        var panel = Shown();

        Assert.False(panel.CharItemArr[0].GameObject.ActiveInHierarchy);
        Assert.False(panel.GoNone!.ActiveSelf);
        var own = Box(panel.TeamOwnItem!);
        var (first, second) = (Box(panel.CharItemArr[1]), Box(panel.CharItemArr[2]));
        Assert.True(
            panel.CharItemArr[1].GameObject.ActiveInHierarchy && panel.CharItemArr[2].GameObject.ActiveInHierarchy
        );
        Assert.All([first, second], mate => Assert.True(mate.Min.X >= own.Max.X, "a mate overlaps the player"));
        Assert.All([first, second], mate => Assert.True(mate.Size.X < own.Size.X, "a mate is as large as the player"));
        Assert.True(first.Min.Y >= second.Max.Y || second.Min.Y >= first.Max.Y, "the mates overlap each other");
        Assert.True(Box(panel.CharItemArr[0]).Size.X > own.Size.X, "the team's player is not smaller than a duel's");
    }

    private static PvPResultPanel Shown()
    {
        var panel = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template)!
            .GetComponent<PvPResultPanel>()!;
        panel.InitCharSlotArr(new CPvpResultPlayer());
        return panel;
    }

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
