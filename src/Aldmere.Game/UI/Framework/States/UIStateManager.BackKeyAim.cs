namespace Aldmere;

// What a press of the back key was aimed at. A slow window shows each frame's picture late, so the popup on top when
// a press is read may not be the one the player saw: the popup on top at the end of each of the last frames is kept,
// and the press is aimed at the one of the picture it was made on. A popup that the player has let go, as a reward's
// panel fading out after a touch or a press, is not aimed at: a quick second press is for what lies under it. A
// popup that comes by itself, with nothing the player did to bring it, takes no press made before it could be read:
// neither one made before it came, nor one made in the moment after the popup before it went by itself, which was
// meant for that one.
public partial class UIStateManager
{
    /// <summary>How many frames of tops are kept: as far back as a slow window's picture lags behind its frames.</summary>
    private const int DrawnTopsKept = 4;

    /// <summary>
    /// Unscaled seconds in which a popup that came by itself cannot yet have been read, and a press is still the
    /// answer to what stood before it: the kit's popups come in over 0.22 s, and a player's quickest answer to
    /// something new takes a little more.
    /// </summary>
    public const float ReadingSeconds = 0.3f;

    /// <summary>The popup on top at the end of each of the last frames.</summary>
    private readonly AimedPopup[] drawnTops = new AimedPopup[DrawnTopsKept];

    /// <summary>
    /// The last frame in which the player acted: a finger or the pointer went down or up, or the back key acted.
    /// What closed after it may have closed by the player's hand.
    /// </summary>
    private int lastActFrame;

    /// <summary>Whether a request was out at the end of the last frame: what its reply opens, the player asked for.</summary>
    private bool wasWaitingForNetwork;

    /// <summary>
    /// The popup that a press is for now, since when, and whether it came by itself for the first time rather than
    /// by the player's hand or from under one that went.
    /// </summary>
    private (UISubState_Base? Popup, float Since, bool IsNewBySelf) onTop;

    /// <summary>The popups along the tops of the chains at the end of the last frame: what the player has seen.</summary>
    private readonly HashSet<UISubState_Base> seenOnTop = [];

    /// <summary>The last popup on top that went by itself, with the time and the frame it went.</summary>
    private (string? Name, float At, int Frame) lastGoneBySelf;

    /// <summary>The popup on top in the picture that the press was made on; the one on top now when none is kept.</summary>
    private AimedPopup AimOfPress()
    {
        var seen = Input.LastStroke(KeyCode.Escape)?.Down.SeenFrame;
        foreach (var drawn in drawnTops)
        {
            if (drawn.Frame == seen && drawn.Popup is not null)
                return drawn;
        }

        return new AimedPopup(Time.FrameCount, Time.Unscaled, FollowTop());
    }

    /// <summary>
    /// Why the press is for none of what stands now, if it is not: the popup it was aimed at went by itself since, or
    /// it was made in the moment after a popup went by itself, or the popup on top came by itself after it was made.
    /// </summary>
    private string? WhyNotForTop(AimedPopup aimed)
    {
        if (aimed.HasGoneBySelf(lastActFrame))
            return $"spent on {aimed.Popup?.GetType().Name}, on top at frame {aimed.Frame} and gone by itself since";

        var top = FollowTop();
        if (top is null || !onTop.IsNewBySelf)
            return null;

        if (onTop.Since > aimed.At)
            return $"spent on {top.GetType().Name}, which came by itself after the press was made";

        var (gone, goneAt, goneFrame) = lastGoneBySelf;
        var isJustAfter = aimed.At >= goneAt && aimed.At < goneAt + ReadingSeconds && lastActFrame < goneFrame;
        return gone is not null && isJustAfter && onTop.Since >= goneAt
            ? $"spent on {gone}, made {aimed.At - goneAt:0.00} s after it went by itself, before {top.GetType().Name} in its place could be read"
            : null;
    }

    /// <summary>The press fell on what the player could not have meant: it is spent, and nothing acts.</summary>
    private void SpendPress(string why)
    {
        SoundManager.Instance.PlaySFX(BackKeySound, BackKeyVolume);
        LastBackKeyTaker = BackKeyTaker.Gone;
        LogBackKey(why);
    }

    /// <summary>Notes, once the frame is done, the popup on top and whether a request is out.</summary>
    private void NoteDrawnTop()
    {
        NoteTap();
        drawnTops[Time.FrameCount % DrawnTopsKept] = new AimedPopup(Time.FrameCount, Time.Unscaled, FollowTop());
        wasWaitingForNetwork = IsWaitingForNetwork;
        seenOnTop.Clear();
        for (var top = KeptOf(GetCurState()?.Popup); top is not null; top = KeptOf(top.Popup))
            seenOnTop.Add(top);
    }

    /// <summary>A finger or the pointer that went down or up is the player's act.</summary>
    private void NoteTap()
    {
        for (var index = 0; index < Input.TouchCount; index++)
        {
            if (Input.GetTouch(index).Phase is TouchPhase.Began || Input.GetTouch(index).IsLifted)
                lastActFrame = Time.FrameCount;
        }
    }

    /// <summary>
    /// The popup that a press is for, and when it came: it came by the player's hand when the player acted in its
    /// frame or the one before, or a request was out, whose reply brought it.
    /// </summary>
    private UISubState_Base? FollowTop()
    {
        var top = AimablePopup();
        if (top == onTop.Popup)
            return top;

        var isByHand = lastActFrame >= Time.FrameCount - 1 || wasWaitingForNetwork;
        if (onTop.Popup is { Parent: null } gone && !isByHand)
            lastGoneBySelf = (gone.GetType().Name, Time.Unscaled, Time.FrameCount);

        var isNew = top is not null && !seenOnTop.Contains(top);
        onTop = (top, Time.Unscaled, isNew && !isByHand);

        return top;
    }

    /// <summary>
    /// The popup that the back key closes first, along the tops of the chains, passing by those that the player has
    /// let go: with a view or not, as the defeat in a fight, which holds its view itself.
    /// </summary>
    private UISubState_Base? AimablePopup()
    {
        UISubState_Base? deepest = null;
        for (var top = KeptOf(GetCurState()?.Popup); top is not null; top = KeptOf(top.Popup))
            deepest = top;

        return deepest;
    }

    /// <summary>The newest popup of a chain that the player has not let go.</summary>
    private static UISubState_Base? KeptOf(UISubState_Base? popup)
    {
        while (popup is not null && IsLetGo(popup))
            popup = popup.PreState;

        return popup;
    }

    /// <summary>Whether the popup is a reward's panel that a touch or a press has let go, which fades out.</summary>
    private static bool IsLetGo(UIState? popup) => RewardPanelOf(popup) is { IsLetGo: true };

    /// <summary>The reward's panel that the popup shows, if it shows one.</summary>
    private static MailToItemEffect? RewardPanelOf(UIState? popup) =>
        popup switch
        {
            RewardMailState reward => reward.RewardEffect,
            BuyItemEffectState purchase => purchase.EffectMng,
            _ => null,
        };

    /// <summary>One line for what the back key did, with the press as the window reported it.</summary>
    private void LogBackKey(string what) =>
        EngineLog.Info(
            $"Back key at frame {Time.FrameCount}: {what}; on top {NameOfTop()}; {Input.LastStroke(KeyCode.Escape)}"
        );

    /// <summary>
    /// The main screen and the popups along the top of its chains; one without a view is marked so, and one that the
    /// player has let go too.
    /// </summary>
    private string NameOfTop()
    {
        var names = new List<string>();
        for (UIState? state = GetCurState(); state is not null; state = state.Popup)
        {
            var name = state is UISubState_Base { UIObj: null } ? $"({state.GetType().Name})" : state.GetType().Name;
            names.Add(IsLetGo(state) ? $"{name} (let go)" : name);
        }

        return names.Count > 0 ? string.Join(" > ", names) : "nothing";
    }
}

/// <summary>A popup on top at the end of a frame, and the frame's unscaled time.</summary>
internal readonly record struct AimedPopup(int Frame, float At, UISubState_Base? Popup)
{
    /// <summary>
    /// Whether the popup has closed since, and the player did nothing after it that could have closed it: it went by
    /// itself, as a panel that fades out, and a press aimed at it is spent.
    /// </summary>
    public bool HasGoneBySelf(int lastActFrame) => Popup is { Parent: null } && lastActFrame <= Frame;
}
