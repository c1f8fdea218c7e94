namespace Aldmere;

// What a press of the back key was aimed at. A slow window shows each frame's picture late, so the popup on top when
// a press is read may not be the one the player saw: the popup on top at the end of each of the last frames is kept,
// and the press is aimed at the one of the picture it was made on.
public partial class UIStateManager
{
    /// <summary>How many frames of tops are kept: as far back as a slow window's picture lags behind its frames.</summary>
    private const int DrawnTopsKept = 4;

    /// <summary>The popup on top at the end of each of the last frames.</summary>
    private readonly AimedPopup[] drawnTops = new AimedPopup[DrawnTopsKept];

    /// <summary>
    /// The last frame in which the player acted: a finger or the pointer went down or up, or the back key acted.
    /// What closed after it may have closed by the player's hand.
    /// </summary>
    private int lastActFrame;

    /// <summary>The popup on top in the picture that the press was made on; the one on top now when none is kept.</summary>
    private AimedPopup AimOfPress()
    {
        var seen = Input.LastStroke(KeyCode.Escape)?.Down.SeenFrame;
        foreach (var drawn in drawnTops)
        {
            if (drawn.Frame == seen && drawn.Popup is not null)
                return drawn;
        }

        return new AimedPopup(Time.FrameCount, DeepestPopup());
    }

    /// <summary>The press fell on a popup that has gone by itself: it did what the player meant, and no more.</summary>
    private void SpendOnGonePopup(AimedPopup aimed)
    {
        SoundManager.Instance.PlaySFX(BackKeySound, BackKeyVolume);
        LastBackKeyTaker = BackKeyTaker.Gone;
        LogBackKey($"spent on {aimed.Popup?.GetType().Name}, on top at frame {aimed.Frame} and gone by itself since");
    }

    /// <summary>Notes, once the frame is done, the popup on top and whether a finger or the pointer went down or up.</summary>
    private void NoteDrawnTop()
    {
        drawnTops[Time.FrameCount % DrawnTopsKept] = new AimedPopup(Time.FrameCount, DeepestPopup());
        if (IsTapped())
            lastActFrame = Time.FrameCount;
    }

    /// <summary>Whether a finger or the pointer went down or up in this frame.</summary>
    private static bool IsTapped()
    {
        for (var index = 0; index < Input.TouchCount; index++)
        {
            if (Input.GetTouch(index).Phase is TouchPhase.Began || Input.GetTouch(index).IsLifted)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The popup that the back key closes first, along the tops of the chains: with a view or not, as the defeat in a
    /// fight, which holds its view itself.
    /// </summary>
    private UISubState_Base? DeepestPopup()
    {
        var deepest = GetCurState()?.Popup;
        while (deepest?.Popup is { } above)
            deepest = above;

        return deepest;
    }

    /// <summary>One line for what the back key did, with the press as the window reported it.</summary>
    private void LogBackKey(string what) =>
        EngineLog.Info(
            $"Back key at frame {Time.FrameCount}: {what}; on top {NameOfTop()}; {Input.LastStroke(KeyCode.Escape)}"
        );

    /// <summary>The main screen and the popups along the top of its chains; one without a view is marked so.</summary>
    private string NameOfTop()
    {
        var names = new List<string>();
        for (UIState? state = GetCurState(); state is not null; state = state.Popup)
            names.Add(state is UISubState_Base { UIObj: null } ? $"({state.GetType().Name})" : state.GetType().Name);

        return names.Count > 0 ? string.Join(" > ", names) : "nothing";
    }
}

/// <summary>A popup on top at the end of a frame.</summary>
internal readonly record struct AimedPopup(int Frame, UISubState_Base? Popup)
{
    /// <summary>
    /// Whether the popup has closed since, and the player did nothing after it that could have closed it: it went by
    /// itself, as a panel that fades out, and a press aimed at it is spent.
    /// </summary>
    public bool HasGoneBySelf(int lastActFrame) => Popup is { Parent: null } && lastActFrame <= Frame;
}
