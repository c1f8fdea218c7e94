/*
 * Runs as a coroutine that OnExit starts, so the screen outlasts its state. It waits in turn for
 * the current popup, for the reserved state to be taken up and for that state's view, then removes
 * the screen.
 */
namespace Aldmere;

// Taking the loading screen away once the screen behind it shows; a tutorial or cutscene takes it away at once.
public partial class LoadingState
{
    public IEnumerator DestroyLoadingObj()
    {
        if (Loading == null)
            yield break;

        var uiState = UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState() : null;
        // A yield break in there ends only the wait, so the removal below still runs.
        if (uiState is not null)
            yield return WaitForNextScreen(uiState);

        UIManager.Instance.RemoveLoadingUIModule();
        Loading = null;
    }

    private IEnumerator WaitForNextScreen(UIState_Base uiState)
    {
        // Read before the popup wait, so a reservation taken up meanwhile shows as a change below.
        var reserved = UIManager.Instance.GetReserveState;
        var popup = uiState.Popup?.UIObj != null ? uiState.Popup : uiState.GetCurrentValidPopup();
        // Without a popup or view IsShowing gives null, which is not false, so nothing is waited
        // for.
        while (IsShowing(popup?.UIObj) == false)
        {
            if (IsTutorialOrCutscene())
                yield break;

            yield return null;
        }

        if (reserved is null || IsTutorialOrCutscene())
            yield break;

        while (UIManager.Instance.GetReserveState == reserved)
        {
            if (IsTutorialOrCutscene())
                yield break;

            yield return null;
        }

        UIState? opened = null;
        while (opened is null)
        {
            // Looked up anew each frame, as the current state may change meanwhile.
            if (UIStateManager.Instance.GetCurState() is not { } current || IsTutorialOrCutscene())
                yield break;

            opened = current.FindSubState(reserved);
            if (opened is null)
                yield return null;
        }

        var view = (opened as UISubState_Base)?.UIObj;
        while (IsShowing(view) == false && !IsTutorialOrCutscene())
            yield return null;
    }

    /// <summary>Null without a view, else whether it is up.</summary>
    private static bool? IsShowing(GameObject? view) => view == null ? null : view.ActiveInHierarchy;
}
