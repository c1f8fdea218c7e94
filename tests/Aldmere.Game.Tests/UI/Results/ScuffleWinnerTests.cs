namespace Aldmere.Tests;

/// <summary>
/// The scuffle's result as built stands a hero beside it, as a duel's result stands its player: the player's own hero
/// as the winner when it won; in a lost scuffle whose fight goes on, with no single hero left standing, the player's
/// own hero with no winner's caption.
/// </summary>
public sealed class ScuffleWinnerTests : BuiltContent
{
    private const string Template = "Common/VictoryPopup/VictoryPanel";
    private const long OwnIndex = 7;
    private const string OwnName = "Brightwick";

    public ScuffleWinnerTests()
    {
        AddUIRoot();
        var hero = new ActorData();
        hero.user.m_name = OwnName;
        hero.user.m_index = OwnIndex;
        VData.Instance.ActorMng.SetActor(hero);
        VData.Instance.UserData.HeroIndex = OwnIndex;
        DungeonManager.Instance.Init(DungeonType.Scuffles);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWinnerOrThePlayerStandsBesideTheResult(bool isWin)
    {
        VData.Instance.Scuffles.RecvResultData.Init(isWin, 10, 0, 10);
        var panel = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template)!
            .GetComponent<VictoryManager>()!;

        panel.OnEnterScuffles();
        Frames(1);

        var stand = panel.ScufflesFrame!.WinnerStand!;
        Assert.True(stand.GameObject.ActiveInHierarchy);
        Assert.Equal(OwnName, stand.lbl_Name!.Text);
        Assert.Equal(isWin, stand.LblWinner!.GameObject.ActiveInHierarchy);
    }
}
