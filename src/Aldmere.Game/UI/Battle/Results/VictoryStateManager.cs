namespace Aldmere;

/// <summary>
/// Holds the result on screen and the flags that let the victory screens go on by themselves. It outlives the
/// victory panel within its scene, so the popups that follow a victory still find its result.
/// </summary>
public sealed class VictoryStateManager : MonoSingletonWithCreate<VictoryStateManager>
{
    public CBasicVictoryInfo? BasicVictoryInfo { get; set; }

    /// <summary>The reveal of the frame on screen has ended or was skipped.</summary>
    public bool IsCompleteEffect { get; set; }

    /// <summary>The result screen may move on by itself: nothing covers it.</summary>
    public bool IsNextContinue { get; set; }

    /// <summary>A tutorial owns the result screen, so it does not move on by itself.</summary>
    public bool IsTutorial { get; set; }

    /// <summary>Sets the flag when the manager exists; the screens that may run without it call this.</summary>
    public static void SetNextContinue(bool isNextContinue)
    {
        if (IsValid())
            Instance.IsNextContinue = isNextContinue;
    }
}
