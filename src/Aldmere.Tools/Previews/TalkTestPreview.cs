namespace Aldmere.Tools;

/// <summary>Shows the talk harness at work: the tables are loaded for its lines, and its button is pressed once.</summary>
public sealed class TalkTestPreview : HarnessPreview<TalkTest>
{
    private const int PressFrame = 3;

    protected override IEnumerable<HarnessStep> Steps(GameObject staged) =>
        [new(PressFrame, () => staged.GetComponentInChildren<TalkTest>()?.OnSimulation())];
}
