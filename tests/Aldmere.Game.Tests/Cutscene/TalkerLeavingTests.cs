namespace Aldmere.Tests;

public class TalkerLeavingTests : TalkFixture
{
    private const int FirstLine = 1;
    private const int LastLine = 2;
    private const int ComesIn = 1;
    private const int GoesOut = 3;
    private const int LeftSpeaks = 1;
    private const int FirstLineText = 600900011;
    private const int LastLineText = 600900012;
    private const int FramesToCome = 240;

    // A moment of the last line's typing: well past the portrait's fade, well short of the line's end.
    private const int FramesIntoTheLine = 30;

    // A moment of the window's opening: the backdrop takes a second to fade in.
    private const int FramesIntoTheBackdrop = 10;

    [Fact]
    public void ASpeakerWhoLeavesAfterHerLineStaysUntilItIsWrittenAndLeavesNoEmptyFrame()
    {
        Fill(
            LanguageDataManager.Instance,
            new { id = FirstLineText, english = "Good morning." },
            new
            {
                id = LastLineText,
                english = "A last line, long enough to be typing still when the portrait's fade is over.",
            }
        );
        Fill(
            QuestDialogDataManager.Instance,
            Line(FirstLine, LastLine, FirstLineText, ComesIn),
            Line(LastLine, 0, LastLineText, GoesOut)
        );
        Cutscenes.PlayTalk(FirstLine, CutsceneType.Talk, null);
        Frames(1);
        var talk = (CutsceneTalk)((CutscenePlayer)Cutscenes.PlayingPlayers.Values.Single()).CurState!;
        var window = talk.TalkWnd!;
        var portrait = window.LeftChar!;
        var plate = window.TextBox!.LName!;
        FramesUntil(() => portrait.IsAppear);
        SettleLine();

        Click("ClickNext");
        Frames(FramesIntoTheLine);

        Assert.True(window.TextBox.IsPrinting, "the last line was not being written");
        Assert.True(portrait.IsAppear, "the speaker left while her line was still being written");
        Assert.True(portrait.GameObject.ActiveSelf && plate.GameObject.ActiveSelf);

        Click("ClickNext");
        SettleLine();

        Assert.False(portrait.IsAppear);
        Assert.False(portrait.GameObject.ActiveSelf, "the speaker left an empty frame behind");
        Assert.False(plate.GameObject.ActiveSelf, "the speaker left a blank name plate behind");
    }

    [Fact]
    public void AWindowOpensWithoutAnEmptyFrameWhileItsBackdropFadesIn()
    {
        Fill(QuestDialogDataManager.Instance, Line(FirstLine, 0, FirstLineText, ComesIn));
        Cutscenes.PlayTalk(FirstLine, CutsceneType.Talk, null);
        Frames(FramesIntoTheBackdrop);
        var talk = (CutsceneTalk)((CutscenePlayer)Cutscenes.PlayingPlayers.Values.Single()).CurState!;
        var window = talk.TalkWnd!;
        var portrait = window.LeftChar!;
        var plate = window.TextBox!.LName!;

        Assert.False(portrait.GameObject.ActiveSelf, "an empty portrait frame stood while the backdrop faded in");
        Assert.False(plate.GameObject.ActiveSelf, "a blank name plate stood while the backdrop faded in");

        FramesUntil(() => portrait.IsAppear);

        Assert.True(portrait.GameObject.ActiveSelf && plate.GameObject.ActiveSelf);
    }

    // Once the backdrop stands, the side shows while its talker is still coming in: its frame and name plate wait
    // for her.
    [Fact]
    public void ASideWaitingForItsTalkerShowsNoEmptyFrameOrPlateAndShowsBothWithHer()
    {
        Fill(LanguageDataManager.Instance, new { id = FirstLineText, english = "Good morning." });
        Fill(QuestDialogDataManager.Instance, Line(FirstLine, 0, FirstLineText, ComesIn));
        Cutscenes.PlayTalk(FirstLine, CutsceneType.Talk, null);
        Frames(1);
        var talk = (CutsceneTalk)((CutscenePlayer)Cutscenes.PlayingPlayers.Values.Single()).CurState!;
        var window = talk.TalkWnd!;
        var portrait = window.LeftChar!;
        var plate = window.TextBox!.LName!;
        var frame = portrait.Frame!;
        var plateSprite = plate.SpriteBG!;
        FramesUntil(() => portrait.GameObject.ActiveSelf);

        Assert.False(portrait.IsAppear || plate.IsAppear);
        Assert.Equal(0, frame.FinalAlpha);
        Assert.Equal(0, plateSprite.FinalAlpha);

        FramesUntil(() => portrait.IsAppear);
        SettleLine();

        Assert.Equal(1, frame.FinalAlpha);
        Assert.Equal(1, plateSprite.FinalAlpha);
        Assert.NotEqual("", plate.Name!.Text);
    }

    private static object Line(int id, int next, int text, int leftAction) =>
        new
        {
            id,
            next_codename = next,
            dialog = text,
            dialog_talker = LeftSpeaks,
            icon_name1 = "brenna",
            icon_action_type1 = leftAction,
            position1_name = 600009001,
        };

    private static void FramesUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < FramesToCome && !condition(); frame++)
            Frames(1);

        Assert.True(condition(), "the talker never came in");
    }
}
