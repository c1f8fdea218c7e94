namespace Aldmere.Tests;

/// <summary>
/// A line that names a part of the screen where the words box stands sends the box to the top: its talker comes in
/// where she then stands, whole under the box and her plate, and does not move once she shows.
/// </summary>
public sealed class TalkPlacesTests : DrawnTalkTest
{
    private const int Line = 1;
    private const int LineText = 600900031;
    private const int ComesIn = 1;
    private const int LeftSpeaks = 1;

    public TalkPlacesTests()
    {
        Fill(LanguageDataManager.Instance, new { id = LineText, english = "Tap the button below." });
        Fill(
            QuestDialogDataManager.Instance,
            new
            {
                id = Line,
                dialog = LineText,
                dialog_talker = LeftSpeaks,
                icon_name1 = "brenna",
                icon_action_type1 = ComesIn,
                position1_name = 600009001,
            }
        );
    }

    [Fact]
    public void ATalkerComesInWhereSheStandsWholeUnderTheWordsGoneToTheTop()
    {
        CutsceneManager.Instance.PlayTalk(Line, CutsceneType.Talk, null);
        var window = Talk().TalkWnd!;
        var named = PartUnder(window.TextBox!.Transform);
        window.StandClearOf(() => [named]);
        var portrait = window.LeftChar!;
        Box? cameIn = null;
        RunUntil(
            () =>
            {
                if (portrait.Img!.GameObject.ActiveInHierarchy)
                    cameIn ??= BoxOf(portrait.Transform, window);

                return window.TextBox.Text!.Text.Length > 0 && !window.TextBox.IsPrinting;
            },
            LineSeconds
        );

        var words = BoxOf(window.TextBox.Transform, window);
        var plate = BoxOf(window.TextBox.Plate(left: true)!.Transform, window);
        var stands = BoxOf(portrait.Transform, window);
        Assert.True(words.Min.Y > 0, "the words box did not go to the top, clear of the part that the line names");
        Assert.Equal(cameIn, stands);
        Assert.True(
            stands.Max.Y <= plate.Center.Y + 0.5f,
            $"the words box and her plate, down to {plate.Min.Y}, hide her head under {stands.Max.Y}"
        );
        var bottom = WidgetBounds.RectangleOf(window.Transform, window.Transform).Min.Y;
        Assert.True(stands.Min.Y >= bottom, "she stands below the window's bottom edge");
    }

    /// <summary>A part of the screen where the words box stands at its home, as a button that a line sends the player to.</summary>
    private Transform PartUnder(Transform words)
    {
        const int PartWidth = 200;
        const int PartHeight = 60;
        var part = new GameObject("named part");
        part.Transform.SetParent(Root.Transform, keepWorldPose: false);
        part.AddComponent<Widget>().SetDimensions(PartWidth, PartHeight);
        part.Transform.Position = words.Position;
        return part.Transform;
    }

    private static Box BoxOf(Transform part, TalkWindow window) => WidgetBounds.RectangleOf(part, window.Transform);
}
