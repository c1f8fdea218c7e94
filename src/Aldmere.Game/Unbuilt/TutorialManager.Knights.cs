namespace Aldmere;

public partial class TutorialManager
{
    public bool IsPendingKnightsTutorial_ToBlobbet() => Unbuilt.Reached(false);

    public Task<bool> TryStartKnightsTutorial(eTUTORIAL_PROGRESS progressType) =>
        Unbuilt.Reached(Task.FromResult(false));

    public Task TryRunKnightsTutorial() => Unbuilt.Reached(Task.CompletedTask);
}
