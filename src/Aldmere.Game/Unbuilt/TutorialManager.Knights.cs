/*
 * Reports that no knights tutorial is pending or started, so callers carry on with their normal
 * flow.
 */
namespace Aldmere;

public partial class TutorialManager
{
    public bool IsPendingKnightsTutorial() => Unbuilt.Reached(false);

    public bool IsPendingKnightsTutorial_Raid() => Unbuilt.Reached(false);

    public bool IsPendingKnightsTutorial_Dispatch() => Unbuilt.Reached(false);

    public bool IsPendingKnightsTutorial_ToBlobbet() => Unbuilt.Reached(false);

    public bool IsPendingKnightsTutorial_FirstBlobbetMissionClear() => Unbuilt.Reached(false);

    public bool SyncKnightsTutorialState() => Unbuilt.Reached(false);

    /// <summary>
    /// The task is already complete with false, so awaiting it does not suspend and the caller
    /// learns that nothing started.
    /// </summary>
    public Task<bool> TryStartKnightsTutorial(eTUTORIAL_PROGRESS progressType) =>
        Unbuilt.Reached(Task.FromResult(false));

    public Task TryRunKnightsTutorial() => Unbuilt.Reached(Task.CompletedTask);

    /// <summary>
    /// The callback is not invoked, so steps that must follow the panel cannot rely on it.
    /// </summary>
    public void ShowKnightsTutorialPanel(Transform target, int text, Action? callback) => Unbuilt.Reached();
}
