namespace Aldmere;

/// <summary>What stands on top of the screen, as far as the back key is concerned.</summary>
public enum BackKeyTaker
{
    /// <summary>The alert that needs no screen.</summary>
    GlobalAlert,

    /// <summary>A question or notice among the screen's popups.</summary>
    Alert,

    /// <summary>A reward's panel over the screen, which a touch lets go.</summary>
    Reward,

    /// <summary>A tutorial's talk or focus.</summary>
    Tutorial,

    /// <summary>A talk that is not a tutorial's.</summary>
    Talk,

    /// <summary>The town's folding menu.</summary>
    TownMenu,

    /// <summary>The screen itself: it closes a popup, pauses a fight, or asks to leave the game.</summary>
    Screen,
}

// The back key acts on its first press, on the thing on top. A press that comes while a request is out, before its
// overlay shows, waits for the reply rather than being lost: a screen that has just come sends several.
public partial class UIStateManager
{
    private const int BackKeySound = 140;
    private const float BackKeyVolume = 0.8f;

    /// <summary>How long a press waits for the network: as long as its overlay takes to show.</summary>
    private const float LongestHeldPress = 1;

    /// <summary>Those that may take the back key, asked from the top down; the screen takes what none of them does.</summary>
    private static readonly (BackKeyTaker Taker, Func<bool> Answer)[] BackKeyAnswers =
    [
        (BackKeyTaker.GlobalAlert, () => GlobalPopupManager.IsValid() && GlobalPopupManager.Instance.AnswerBackKey()),
        (BackKeyTaker.Alert, AnswerAlert),
        (BackKeyTaker.Reward, AnswerReward),
        (BackKeyTaker.Tutorial, () => TutorialManager.IsValid() && TutorialManager.Instance.AnswerBackKey()),
        (BackKeyTaker.Talk, () => CutsceneManager.IsValid() && CutsceneManager.Instance.AnswerBackKey()),
        (BackKeyTaker.TownMenu, AnswerTownMenu),
    ];

    /// <summary>The screen on which a press waits for the network, and since when.</summary>
    private (UIState? Screen, float Since)? heldPress;

    /// <summary>The thing that took the last press of the back key, for diagnostics and tests.</summary>
    public BackKeyTaker? LastBackKeyTaker { get; private set; }

    private bool IsWaitingForNetwork => UIManager.IsValid() && UIManager.Instance.IsActiveNetworkBlock;

    /// <summary>Answers the back key as though it had just been pressed.</summary>
    public BackKeyTaker AnswerBackKey()
    {
        SoundManager.Instance.PlaySFX(BackKeySound, BackKeyVolume);
        var taker = BackKeyTaker.Screen;
        foreach (var (candidate, answer) in BackKeyAnswers)
        {
            if (answer())
            {
                taker = candidate;
                break;
            }
        }

        if (taker == BackKeyTaker.Screen)
            SendEventMessage("ClosePopup");

        LastBackKeyTaker = taker;
        return taker;
    }

    /// <remarks>
    /// A knights tutorial under way does not hold the back key: its hint answers the key itself, and a popup that its
    /// hint's tap opened, as the rune popup, closes by it as any other.
    /// </remarks>
    private void HandleBackKey()
    {
        // A popup that holds the back key, such as the level-up over a fight's result, lets no press through.
        if (Input.GetKeyDown(KeyCode.Escape) && !blockingEscape)
            heldPress = (GetCurState(), Time.Unscaled);

        if (heldPress is not var (screen, since))
            return;

        var isStale = screen != GetCurState() || Time.Unscaled - since > LongestHeldPress || blockingEscape;
        if (isStale)
        {
            heldPress = null;
            return;
        }

        if (IsWaitingForNetwork)
            return;

        heldPress = null;
        AnswerBackKey();
    }

    /// <summary>
    /// The town's menu folds only while nothing stands over the town: a popup opened from the menu, such as the wallet,
    /// closes first, and the menu left open under it folds at the next press.
    /// </summary>
    private static bool AnswerTownMenu() =>
        IsValid()
        && Instance.TopScreen() is var top
        && (top is TownMainState || top == Instance.GetCurState())
        && TownSubManager.IsValid()
        && TownSubManager.Instance.AnswerBackKey();

    /// <summary>
    /// A reward's panel on top goes as a touch lets it go. While it shows, the screen's popups are locked shut, so the
    /// press would otherwise be lost, and one that waits for a touch would keep every press out.
    /// </summary>
    private static bool AnswerReward()
    {
        var shown = IsValid() ? Instance.TopScreen() : null;
        var panel = shown switch
        {
            RewardMailState reward => reward.RewardEffect,
            BuyItemEffectState purchase => purchase.EffectMng,
            _ => null,
        };
        if (panel is not { IsLetGoByTouch: true } effect)
            return false;

        effect.OnClick();
        return true;
    }

    /// <summary>A question over the screen closes before anything under it, a tutorial's question included.</summary>
    private static bool AnswerAlert()
    {
        if (!IsValid() || Instance.TopScreen() is not AlertPopupState)
            return false;

        SendEventMessage("ClosePopup");
        return true;
    }
}
