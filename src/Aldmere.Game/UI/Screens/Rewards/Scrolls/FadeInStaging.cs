namespace Aldmere;

/// <summary>
/// How the small reward effects come in: closing is locked while they fade in, and their close button closes them at
/// once, also during the fade.
/// </summary>
public static class FadeInStaging
{
    /// <summary>Locks closing, fades in, and unlocks; the flag tells the close button that the fade still runs.</summary>
    public static IEnumerator Run(TweenAlpha? tween, Action<bool> setRunning)
    {
        RewardFxBase.LockClose(true);
        setRunning(true);
        if (tween != null)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
            yield return new WaitForSeconds(tween.Duration);
        }

        RewardFxBase.LockClose(false);
        setRunning(false);
    }

    /// <summary>Unlocks closing when the fade still runs, and closes the effect.</summary>
    public static void Close(bool isRunning)
    {
        if (isRunning)
            RewardFxBase.LockClose(false);

        UIStateManager.SendEventMessage("OnSkipClosePopup");
    }
}
