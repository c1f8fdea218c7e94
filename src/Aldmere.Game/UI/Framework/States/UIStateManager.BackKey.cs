namespace Aldmere;

/// <summary>What stands on top of the screen, as far as the back key is concerned.</summary>
public enum BackKeyTaker
{
    /// <summary>The alert that needs no screen.</summary>
    GlobalAlert,

    /// <summary>The opening's own question before the title, such as the size of the download.</summary>
    OpeningAlert,

    /// <summary>A question or notice among the screen's popups.</summary>
    Alert,

    /// <summary>The loading screen between two screens, which no press may cut short.</summary>
    Loading,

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

    /// <summary>
    /// Nothing the player could have meant: the popup that stood on top in the picture the key went down on has gone
    /// by itself since, as a purchase's panel that fades out, or what stands on top came by itself and could not yet
    /// be read, as the notice that a mail's receipt leaves. The press is spent, and nothing hears it.
    /// </summary>
    Gone,
}

// The back key acts on its first press, on the thing on top. A press that comes while a request is out, before its
// overlay shows, waits for the reply rather than being lost: a screen that has just come sends several. A press acts
// once, on what was on top in the picture it was made on: when that popup has gone by itself since, in a slow frame
// or while the press waited, the press is spent on it, and so it is when what stands on top came by itself and could
// not yet be read. A second press made while the popup that the first let go fades out is for what lies under it.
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
        (BackKeyTaker.OpeningAlert, () => EngineObject.FindObjectOfType<TitleAlertPopup>()?.AnswerBackKey() == true),
        (BackKeyTaker.Alert, AnswerAlert),
        (BackKeyTaker.Loading, IsLoadingShown),
        (BackKeyTaker.Reward, AnswerReward),
        (BackKeyTaker.Tutorial, () => TutorialManager.IsValid() && TutorialManager.Instance.AnswerBackKey()),
        (BackKeyTaker.Talk, () => CutsceneManager.IsValid() && CutsceneManager.Instance.AnswerBackKey()),
        (BackKeyTaker.TownMenu, AnswerTownMenu),
    ];

    /// <summary>
    /// The screen on which a press waits for the network, since when, whether it fell on a loading screen, and the
    /// popup on top in the picture it was made on.
    /// </summary>
    private (UIState? Screen, float Since, bool OnLoading, AimedPopup Aimed)? heldPress;

    /// <summary>Whether the last frame drawn showed a loading screen: a press lands on what the player saw.</summary>
    private bool wasLoadingDrawn;

    /// <summary>The last frame whose picture showed a loading screen.</summary>
    private int lastLoadingFrame;

    /// <summary>
    /// Set while the screen closes its top popup for the back key, so that a popup that refuses to close can tell the
    /// key from a screen that clears its popups.
    /// </summary>
    public bool IsAnsweringBackKey { get; private set; }

    /// <summary>The thing that took the last press of the back key, for diagnostics and tests.</summary>
    public BackKeyTaker? LastBackKeyTaker { get; private set; }

    private bool IsWaitingForNetwork => UIManager.IsValid() && UIManager.Instance.IsActiveNetworkBlock;

    /// <summary>Answers the back key as though it had just been pressed, on a loading screen when told so.</summary>
    public BackKeyTaker AnswerBackKey(bool isOnLoading = false)
    {
        SoundManager.Instance.PlaySFX(BackKeySound, BackKeyVolume);
        var taker = BackKeyTaker.Screen;
        foreach (var (candidate, answer) in BackKeyAnswers)
        {
            if ((isOnLoading && candidate == BackKeyTaker.Loading) || answer())
            {
                taker = candidate;
                break;
            }
        }

        if (taker == BackKeyTaker.Screen)
        {
            IsAnsweringBackKey = true;
            try
            {
                SendEventMessage("ClosePopup");
            }
            finally
            {
                IsAnsweringBackKey = false;
            }
        }

        LastBackKeyTaker = taker;
        return taker;
    }

    /// <remarks>
    /// A knights tutorial under way does not hold the back key: its hint answers the key itself, and a popup that its
    /// hint's tap opened, as the rune popup, closes by it as any other.
    /// </remarks>
    private void HandleBackKey()
    {
        if (Input.GetKeyUp(KeyCode.Escape))
            LogBackKey("came up");

        // A popup that holds the back key, such as the level-up over a fight's result, lets no press through.
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            UICamera.EndSpentSecondPress();
            if (blockingEscape)
                LogBackKey("went down while the key is blocked");
            else
                heldPress = (GetCurState(), Time.Unscaled, IsPressOnLoading(), AimOfPress());
        }

        if (heldPress is not var (screen, since, isOnLoading, aimed))
            return;

        var isStale = screen != GetCurState() || Time.Unscaled - since > LongestHeldPress || blockingEscape;
        if (isStale)
        {
            heldPress = null;
            LogBackKey("dropped, its screen gone, too old or blocked");
            return;
        }

        if (WhyNotForTop(aimed) is { } why)
        {
            heldPress = null;
            SpendPress(why);
            return;
        }

        // A quick second press waits for the popup that the first let go to leave, and then acts on what it uncovers.
        if (IsLetGo(TopScreen()))
        {
            if (Input.GetKeyDown(KeyCode.Escape))
                LogBackKey("held while the popup let go leaves");

            return;
        }

        // A press on a loading screen is the loading's at once: held, it would reach the screen that comes after.
        if (IsWaitingForNetwork && !isOnLoading && !IsLoadingShown())
        {
            if (Input.GetKeyDown(KeyCode.Escape))
                LogBackKey("held for a reply");

            return;
        }

        heldPress = null;
        lastActFrame = Time.FrameCount;
        var top = NameOfTop();
        var taker = AnswerBackKey(isOnLoading);
        LogBackKey($"taken by {taker} over {top}");
    }

    /// <summary>Notes, once the frame is done, whether the loading screen is what it shows, and the popup on top.</summary>
    private void NoteDrawn()
    {
        wasLoadingDrawn = IsLoadingShown();
        if (wasLoadingDrawn)
            lastLoadingFrame = Time.FrameCount;

        NoteDrawnTop();
    }

    /// <summary>
    /// A press is the loading's when the picture it was made on showed the loading, as a slow window's still does for a
    /// frame or two after the loading went (as far back as the tops of frames are kept): the screen that came in its
    /// place had not yet been seen. A press made on the first picture without the loading is that screen's.
    /// </summary>
    private bool IsPressOnLoading()
    {
        if (wasLoadingDrawn || IsLoadingShown())
            return true;

        var seen = Input.LastStroke(KeyCode.Escape)?.Down.SeenFrame ?? 0;
        var isLoadingRecent = Time.FrameCount - lastLoadingFrame is >= 0 and <= DrawnTopsKept;
        return isLoadingRecent && seen > 0 && seen <= lastLoadingFrame;
    }

    /// <summary>
    /// A loading screen stands over the screen that is going and the one that is coming, and the change cannot be
    /// left half-way: the press does nothing. Whatever the screens behind it would make of it (a question to leave
    /// the game, a closed popup) would stand in the way of the screen that the change opens.
    /// </summary>
    private static bool IsLoadingShown() =>
        UIManager.IsValid() && UIManager.Instance.LoadingModule is { } loading && loading != null;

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
    /// press would otherwise be lost, and one that waits for a touch would keep every press out. A purchase's panel
    /// that offers buying again, which a touch brings to its buttons, closes as its Done closes it: the key leaves.
    /// </summary>
    private static bool AnswerReward()
    {
        var panel = RewardPanelOf(IsValid() ? Instance.TopScreen() : null);
        if (panel is not { IsLetGoByTouch: true } effect)
            return false;

        effect.OnClick();
        if (effect is { IsShopItem: true, IsOneMoreBtn: true })
            SendEventMessage("ClosePopup");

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
