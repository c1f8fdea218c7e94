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

    // The talk's last line, after which both sides leave, as a chapter's talk ends: its speaker stands beside it while
    // it is written and for as long as it is read, and goes with the window on its Next.
    [Fact]
    public void ASpeakerWhoLeavesAfterTheLastLineStaysUntilItIsReadAndGoesWithTheWindow()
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
        var (window, portrait, plate) = Open(1);
        FramesUntil(() => portrait.IsAppear);
        SettleLine();

        Click("ClickNext");
        Frames(FramesIntoTheLine);

        Assert.True(window.TextBox!.IsPrinting, "the last line was not being written");
        Assert.True(portrait.IsAppear, "the speaker left while her line was still being written");

        Click("ClickNext");
        SettleLine();

        Assert.False(window.TextBox.IsPrinting);
        Assert.True(portrait.IsAppear, "the speaker left her last line before it was read");
        Assert.True(portrait.GameObject.ActiveSelf && plate.GameObject.ActiveSelf, "her frame or name left before it");

        Click("ClickNext");
        Frames(1);

        Assert.True(window.IsLeaving, "the last line's Next did not close the talk");
        Assert.True(portrait.IsAppear && plate.GameObject.ActiveSelf, "the speaker left the window before it closed");
    }

    [Fact]
    public void AWindowOpensWithoutAnEmptyFrameWhileItsBackdropFadesIn()
    {
        var (_, portrait, plate) = OpenOneLine(FramesIntoTheBackdrop);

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
        var (_, portrait, plate) = OpenOneLine(1);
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

    [Fact]
    public void AStoryTalkOffersItsSkipFromItsFirstLineToItsLast()
    {
        Fill(
            QuestDialogDataManager.Instance,
            Line(FirstLine, LastLine, FirstLineText, ComesIn),
            Line(LastLine, 0, LastLineText, GoesOut)
        );
        var (window, portrait, _) = Open(1);

        FramesUntil(() => window.TextBox!.IsPrinting);
        Assert.True(window.SkipBtn!.ActiveSelf, "the first line offers no skip once its words come");
        SettleLine();
        Click("ClickNext");
        Frames(FramesIntoTheLine);
        Assert.True(window.SkipBtn.ActiveSelf, "the last line offers no skip");
    }

    // A dialogue of one line, in which the left talker comes in, opened as Open does.
    private (TalkWindow Window, TalkImage Portrait, TalkName Plate) OpenOneLine(int frames)
    {
        Fill(QuestDialogDataManager.Instance, Line(FirstLine, 0, FirstLineText, ComesIn));
        return Open(frames);
    }

    // Plays the dialogue from its first line and, the given frames later, finds its window, the left talker's portrait
    // and her name plate.
    private static (TalkWindow Window, TalkImage Portrait, TalkName Plate) Open(int frames)
    {
        Cutscenes.PlayTalk(FirstLine, CutsceneType.Talk, null);
        Frames(frames);
        var talk = (CutsceneTalk)((CutscenePlayer)Cutscenes.PlayingPlayers.Values.Single()).CurState!;
        var window = talk.TalkWnd!;
        return (window, window.LeftChar!, window.TextBox!.LName!);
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
