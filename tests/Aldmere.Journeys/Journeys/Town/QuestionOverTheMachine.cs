namespace Aldmere.Journeys;

/// <summary>
/// The back key during the card tutorial's free draw asks whether to skip the tutorial, and the question stands in
/// front of the capsule machine that turns under it: nothing of the machine shows within its words. The picture is
/// taken twice in one frame, with the machine's capsules drawn and without them, and the words must read the same in
/// both. The machine waits under the question for as long as it stands, and a no gives the draw back: its card is
/// shown after.
/// </summary>
internal static class QuestionOverTheMachine
{
    private const string Words = "LabelText";

    /// <summary>Game seconds that the question stands, longer than the machine turns when nothing is asked over it.</summary>
    private const float QuestionSeconds = 7;

    /// <summary>How far two pictures of one pixel may differ, in the sum of its channels, and count the same.</summary>
    private const int Tolerance = 6;

    public static void Ask(Journey journey)
    {
        journey.PassTutorialUntil(IsMachineShown);
        Assert.True(IsMachineShown(), "the card tutorial's free draw showed no capsule machine");
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown(Routes.AlertYes).Wait(0.3f).Shot("question-over-the-machine");
        Assert.True(IsMachineShown(), "the capsule machine had gone before its question could be looked at");
        AssertNothingOverTheWords(journey);
        NoticeInFront.Assert(journey, "capsule machine");
        journey.Wait(QuestionSeconds);
        Assert.True(IsMachineShown(), "the capsule machine ended under the question, which hid the draw's card");
        journey.Click(Routes.AlertCancel);
        journey.Until("the skip's question to go", () => Journey.Shown(Routes.AlertYes) is null);
    }

    private static GachamacineController? Machine() =>
        EngineObject.FindObjectOfType<GachamacineController>() is { GameObject.ActiveInHierarchy: true } machine
            ? machine
            : null;

    private static bool IsMachineShown() => Machine() is not null;

    private static void AssertNothingOverTheWords(Journey journey)
    {
        var window = journey.PictureWindow("the look at the question's words over the capsule machine");
        var words =
            Journey.Shown(Words)?.GetComponent<UIRect>() ?? throw new JourneyFailure("the question has no words");
        var capsules = Machine()!.GetComponentsInChildren<Renderer>().Where(renderer => renderer.Enabled).ToArray();
        Assert.NotEmpty(capsules);
        var withCapsules = window.Capture();
        foreach (var capsule in capsules)
            capsule.Enabled = false;

        var withoutCapsules = window.Capture();
        foreach (var capsule in capsules)
            capsule.Enabled = true;

        var (left, right, bottom, top) = Journey.ScreenBox(words);
        var covered = 0;
        for (var y = Math.Max((int)bottom, 0); y < Math.Min((int)top, withCapsules.Height); y++)
        {
            for (var x = Math.Max((int)left, 0); x < Math.Min((int)right, withCapsules.Width); x++)
            {
                if (Distance(withCapsules[x, y], withoutCapsules[x, y]) > Tolerance)
                    covered++;
            }
        }

        Assert.True(
            covered == 0,
            $"the capsule machine shows over {covered} pixels of the question's words ({left:0}..{right:0}, "
                + $"{bottom:0}..{top:0})"
        );
    }

    private static int Distance(Color32 one, Color32 other) =>
        Math.Abs(one.R - other.R) + Math.Abs(one.G - other.G) + Math.Abs(one.B - other.B);
}
