/*
 * Plays talks through the cutscene manager and steps frames to see them start, move on, stop and
 * leave. A test usually writes its dialogue rows first, then calls PlayTalk and reaches the
 * running state through the player's CurState. Input comes as a click sent by name or as
 * StopCutscene, and frames are run after it before the outcome is read. Hear gathers the events
 * raised while its callback runs, which tells a started talk from a skipped one.
 */
namespace Aldmere.Tests;

public class CutsceneManagerTests : TalkFixture
{
    [Fact]
    public void IdsCountUpAndAPlayerOfNothingLeavesAtTheNextSweepWithItsCallback()
    {
        var ended = 0;
        var first = Cutscenes.PlayTalk(0, CutsceneType.None, () => ended++);
        var second = Cutscenes.PlayTalk(0, CutsceneType.Anim, null);

        // Ids begin at 0, so 0 is a real id and cannot stand for "none".
        Assert.Equal((0, 1), (first, second));
        Assert.False(Cutscenes.IsPlaying(first));
        // The player counts as stopped before any frame has run, but it takes the frames below to
        // remove it.
        Assert.True(Cutscenes.IsCompletedStop(first));

        var heard = Hear(() => Frames(3));

        Assert.Null(Cutscenes.GetPlayer(first));
        Assert.Equal(1, ended);
        Assert.Contains("CutSceneSkip", heard);
        Assert.DoesNotContain("StartCutScenePlay", heard);
        // A failed lookup also leaves 0 in the id, the same as the first player's, so callers must
        // go by the returned bool.
        Assert.False(Cutscenes.TryGetPlayingId(out var id));
        Assert.Equal(0, id);
    }

    [Fact]
    public void AThreeLineTalkMovesOnlyOnClicksAndEndsOnceAfterItsWindowHasFaded()
    {
        Lines(101, 102, 103);
        var ended = 0;
        var heard = Hear(() =>
        {
            var id = Cutscenes.PlayTalk(101, CutsceneType.Talk, () => ended++);
            // PlayTalk only registers the player; it counts as playing once a frame has run.
            Assert.False(Cutscenes.IsPlaying(id));
            Frames(1);
            Assert.True(Cutscenes.IsPlaying(id));
            Assert.True(Cutscenes.TryGetPlayingId(out var playing));
            Assert.Equal(id, playing);
        });
        Assert.Contains("StartCutScenePlay", heard);

        var talk = (CutsceneTalk)((CutscenePlayer)Cutscenes.PlayingPlayers.Values.Single()).CurState!;
        SettleLine();
        // TalkCode names the line that comes next, not the one on show: 102 while 101 is read,
        // then 103, then -1.
        Assert.Equal(102, talk.TalkCode);

        Click("ClickNext");
        SettleLine();
        Assert.Equal(103, talk.TalkCode);
        Click("ClickNext");
        SettleLine();
        // The last line is still on show here with nothing after it, so the callback must not have
        // run yet.
        Assert.Equal(-1, talk.TalkCode);
        Assert.Equal(0, ended);

        heard = Hear(() =>
        {
            // With no next line this click closes the talk, and the frames after it let the window
            // fade before the player is removed.
            Click("ClickNext");
            SettleLine();
        });

        Assert.Equal(1, ended);
        Assert.Empty(Cutscenes.PlayingPlayers);
        Assert.Contains("EndCutScenePlay", heard);
    }

    [Fact]
    public void AClickWhileALineIsTypedShowsItWholeAndStaysOnIt()
    {
        // The dialogue row points at this text by its id, and the text must be long enough to be
        // still typing after the 75 frames below.
        Fill(LanguageDataManager.Instance, new { id = 600900001, english = "A line long enough to be typing still." });
        Fill(
            QuestDialogDataManager.Instance,
            new
            {
                id = 201,
                next_codename = 202,
                dialog = 600900001,
                dialog_talker = 1,
            }
        );
        Cutscenes.PlayTalk(201, CutsceneType.Talk, null);
        var talk = (CutsceneTalk)((CutscenePlayer)Cutscenes.PlayingPlayers.Values.Single()).CurState!;
        Frames(75);
        Assert.True(talk.TalkWnd!.TextBox!.IsPrinting);

        Click("ClickNext");
        Frames(1);

        Assert.False(talk.TalkWnd.TextBox.IsPrinting);
        Assert.Equal("A line long enough to be typing still.", talk.TalkWnd.TextBox.Text!.Text);
        // Still the line that row 201 names as next, so the click finished the text and did not
        // move on.
        Assert.Equal(202, talk.TalkCode);
    }

    /// <summary>
    /// A stop reaches the exit as Stop and a reward click as Reward, while a skip arrives as None.
    /// </summary>
    [Theory]
    [InlineData(nameof(CutsceneManager.StopCutscene), CutscenePlayer.eClickType.Stop)]
    [InlineData("ClickSkip", CutscenePlayer.eClickType.None)]
    [InlineData("ClickReward", CutscenePlayer.eClickType.Reward)]
    public void ATalkGivesItsExitTheLastClickThatActed(string how, CutscenePlayer.eClickType expected)
    {
        Lines(301);
        var isReward = how == "ClickReward";
        var id = Cutscenes.PlayTalk(301, isReward ? CutsceneType.RewardTalk : CutsceneType.Talk, null);
        var player = (CutscenePlayer)Cutscenes.GetPlayer(id)!;
        // Null until the exit runs, which keeps an exit that never came apart from one that came
        // with None.
        CutscenePlayer.eClickType? exit = null;
        player.onExit = click => exit = click;
        SettleLine();

        if (how == nameof(CutsceneManager.StopCutscene))
            Cutscenes.StopCutscene(id);
        else
            Click(how);

        SettleLine();

        Assert.Equal(expected, exit);
        // The handler is dropped after its call, so it cannot run a second time.
        Assert.Null(player.onExit);
    }

    // A quest cleared without a completion talk of its own names line 0.
    [Fact]
    public void ARewardTalkWithoutALineOpensNoWindowAndEndsAtOnceWithItsCallback()
    {
        CutscenePlayer.eClickType? exit = null;
        var id = Cutscenes.PlayTalk(0, CutsceneType.RewardTalk, null);
        var player = (CutscenePlayer)Cutscenes.GetPlayer(id)!;
        player.onExit = click => exit = click;
        // Taken before the frames run, because the player is gone from the manager afterwards.
        var talk = (CutsceneTalkBase)player.CurState!;

        Frames(3);

        Assert.Null(talk.TalkWnd);
        Assert.Null(GameObject.Find("TalkPanel(Clone)"));
        Assert.Empty(Cutscenes.PlayingPlayers);
        Assert.NotNull(exit);
    }

    // The back key stops a talk again at every press; its window keeps fading from where it was and ends within the
    // second that one fade takes.
    [Theory]
    [InlineData(CutsceneType.Talk)]
    [InlineData(CutsceneType.RewardTalk)]
    public void StoppingATalkThatIsFadingOutLetsItsFadeRunOn(CutsceneType type)
    {
        const int FramesOfAFade = 60;
        const int PressEvery = 10;
        Lines(401, 402);
        var id = Cutscenes.PlayTalk(401, type, null);
        // Fetched while the player is still registered; the loop reads this same window even after
        // the talk has left.
        var window = ((CutsceneTalkBase)((CutscenePlayer)Cutscenes.GetPlayer(id)!).CurState!).TalkWnd!;
        SettleLine();

        Cutscenes.StopCutscene(id);
        var alphas = new List<float>();
        for (var press = 0; press < FramesOfAFade / PressEvery; press++)
        {
            Frames(PressEvery);
            // A window whose owner is gone counts as fully faded, so the samples stay in order to
            // the end.
            alphas.Add(window.Owner?.Alpha ?? 0);
            Cutscenes.StopCutscene(id);
        }

        // Six presses cover 60 frames; these ten more leave room for the finished player to be
        // removed.
        Frames(PressEvery);

        // A stop that began the fade anew would lift the alpha again and break the falling order.
        Assert.Equal(alphas.OrderDescending(), alphas);
        Assert.Empty(Cutscenes.PlayingPlayers);
    }

    [Fact]
    public void ATalkerWithoutAFilmComesInAndTheTalkGoesOn()
    {
        // The icon name matches no film, and the row names no next line.
        Fill(
            QuestDialogDataManager.Instance,
            new
            {
                id = 401,
                dialog_talker = 1,
                icon_name1 = "nobody",
                icon_action_type1 = 1,
            }
        );
        Cutscenes.PlayTalk(401, CutsceneType.Talk, null);
        var talk = (CutsceneTalk)((CutscenePlayer)Cutscenes.PlayingPlayers.Values.Single()).CurState!;

        SettleLine();

        // The talker must count as arrived even so, or a talk that waits for it would never go on.
        Assert.True(talk.TalkWnd!.LeftChar!.IsAppear);
        Assert.Equal(-1, talk.TalkCode);
    }
}
