namespace Aldmere.Tests;

/// <summary>
/// A way back to the town that reopens a screen, as the daily dungeon's retry, the shop or the guild, offers the town to
/// the tutorial that is due as the town button's does: the screen comes after that tutorial, once it has ended.
/// </summary>
public class ReservedReturnTutorialTests : TutorialFixture
{
    private const int Account = 3;
    private const int Guild = (int)eTUTORIAL_PROGRESS.GUILD;

    /// <summary>Frames enough for the whole entry queue to have its turns, one at a time.</summary>
    private const int EntryFrames = 60;

    public override void Dispose()
    {
        UIManager.Instance.InitReserveStateInfo(null);
        base.Dispose();
    }

    [Theory]
    [InlineData(typeof(DailyDungeonPanelState), "OpenChallengMapPopup")]
    [InlineData(typeof(GuildMainState), "REQ_GuildState")]
    public void ADueTutorialTakesTheTownBeforeTheReservedScreenComesBack(Type reserved, string reopening)
    {
        SignInSwordsman(Account, cid: 10, level: 20);
        Fill(
            TutorialDataManager.Instance,
            new
            {
                id = Guild,
                tutorial_type = eTUTORIAL_TYPE.GUILD,
                tutorial_conditon_type = eTUTORIAL_CONDITON_TYPE.LEVEL,
                tutorial_conditon_count = 20,
            }
        );
        Assert.Equal(Guild, Tutorials.GetDueTutorialId());
        UIManager.Instance.LoadScene(SCENE_ORDER.TOWN, reserved);
        var town = new TownUI_Running();
        _ = TownFloatingPopupManager.Instance;

        var heard = Enter(town);
        var player = Tutorials.CutSceneTutorialPlayer;
        Assert.True(
            player is { tutoTableIdx: Guild } && player.CurTutorialState is not GuildTutorialStatesStart,
            "the due tutorial was not offered the town"
        );
        // A popup that the tutorial opened and closed tells the town to go on, as a drawn card's reward does.
        heard.AddRange(Hear(town.OpenReserveState));
        heard.AddRange(Run(town));
        Assert.DoesNotContain(reopening, heard);
        Assert.Equal(reserved, UIManager.Instance.GetReserveState);

        heard = [.. Hear(() => Click("CompleteGuildTutorial")), .. Run(town)];

        Assert.Contains(reopening, heard);
        Assert.Null(UIManager.Instance.GetReserveState);
    }

    /// <summary>Runs the town for a while, answering each "OpenReserveState" as the running town does.</summary>
    private List<string> Run(TownUI_Running town)
    {
        List<string> heard = [];
        for (var frame = 0; frame < EntryFrames; frame++)
        {
            var asked = Heard.Count(name => name == "OpenReserveState");
            heard.AddRange(Heard);
            Heard.Clear();
            for (var time = 0; time < asked; time++)
                heard.AddRange(Hear(town.OpenReserveState));

            Frames(1);
        }

        return heard;
    }

    /// <summary>Enters the town: its loading done, it tells itself to go on, and runs.</summary>
    private List<string> Enter(TownUI_Running town) => [.. Hear(town.OpenReserveState), .. Run(town)];
}
