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

    /// <summary>
    /// The result screen is being left: the rewards, the level-up and the tutorials that would have followed the popups
    /// closing with it stay behind, rather than open over the loading or in the place that the player chose.
    /// </summary>
    public bool IsLeaving { get; set; }

    /// <summary>Whether the result on screen is being left; false where there is none.</summary>
    public static bool IsLeavingResult() => IsValid() && Instance.IsLeaving;

    /// <summary>Sets the flag when the manager exists; the screens that may run without it call this.</summary>
    public static void SetNextContinue(bool isNextContinue)
    {
        if (IsValid())
            Instance.IsNextContinue = isNextContinue;
    }
}
