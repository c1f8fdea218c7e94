namespace Aldmere;

/// <summary>
/// The coupon registration tutorial: from a victory, a level-up or the town to lines in town, the coupon popup's
/// window and its number field. It is finished on the client alone, when its last line is read or it is skipped.
/// </summary>
public class RegCouponTutorialBaseStates : RecordedTutorialBaseState
{
    /// <summary>The tutorial's row, above those that the server records.</summary>
    public const int Row = 54;

    protected override string CompletionEvent => "CompleteRegCouponTutorial";

    protected override eTUTORIAL_PROGRESS Progress => (eTUTORIAL_PROGRESS)Row;
}

/// <summary>
/// Waits, once the row's chapter is cleared, for a scenario victory, a victory or level-up outside the dungeons, or the
/// town's offer.
/// </summary>
public class RegCouponTutorialStateStart : RegCouponTutorialBaseStates
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (!IsTutorial())
            return;

        switch (msg.Msg)
        {
            case "OpenTutorialDungeonClear":
                TutorialPages.HoldVictory();
                MoveTo<RegCouponTutorialStatePage01>();
                break;
            case "OpenTutorialTicketClearLevelUp":
                UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
                MoveTo<RegCouponTutorialStatePage01_3>();
                break;
            case "OpenTutorialTicketClear":
                UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
                MoveTo<RegCouponTutorialStatePage01_2>();
                break;
            case "OpenTutorialTown":
                Answer(msg);
                MoveTo<RegCouponTutorialStatePage02>(true);
                break;
        }
    }

    /// <summary>Whether the hero has cleared the chapter that the row names.</summary>
    public bool IsTutorial()
    {
        var chapter = OwnerTutorialPlayer?.CurTable?.tutorial_conditon_codename;
        var episodes = VData.IsValid() ? VData.Instance.EpisodeMng.EpisodeList : null;
        return chapter is not null
            && episodes is not null
            && episodes.Any(episode =>
                episode.ChapterList.Any(entry => entry.m_templateID == chapter && entry.m_bClear > 0)
            );
    }
}

/// <summary>A tap on the scenario victory's first button.</summary>
public class RegCouponTutorialStatePage01 : RegCouponTutorialBaseStates
{
    private static readonly TapStep<RegCouponTutorialStatePage02> Tap = new(TutorialPages.FirstVictoryButton, false);

    protected override TutorialStep Step => Tap;
}

/// <summary>A tap on the centre button of a victory outside the dungeons.</summary>
public class RegCouponTutorialStatePage01_2 : RegCouponTutorialBaseStates
{
    private static readonly TapStep<RegCouponTutorialStatePage02> Tap = new(TutorialPages.CentreVictoryButton, false);

    protected override TutorialStep Step => Tap;
}

/// <summary>A tap on the chapter popup's close button, after a level-up outside the dungeons.</summary>
public class RegCouponTutorialStatePage01_3 : RegCouponTutorialBaseStates
{
    protected override TutorialStep Step => ChapterCloseStep<RegCouponTutorialStatePage01_4>.AmongScreens;
}

/// <summary>A first tap on the town's return button, whose focus stays for the second.</summary>
public class RegCouponTutorialStatePage01_4 : RegCouponTutorialBaseStates
{
    protected override TutorialStep Step => FirstReturnStep<RegCouponTutorialStatePage01_5>.Step;
}

/// <summary>The second tap on the return button leads to the talk.</summary>
public class RegCouponTutorialStatePage01_5 : RegCouponTutorialBaseStates
{
    protected override TutorialStep Step => SecondReturnStep<RegCouponTutorialStatePage02>.Step;
}

/// <summary>The first line; the town bringing its top popups back starts it over.</summary>
public class RegCouponTutorialStatePage02 : RegCouponTutorialBaseStates
{
    protected override TutorialStep Step => FirstLineStep<RegCouponTutorialStatePage03>.Shown;

    public void PlayTalk(EventMessageEx? msgEx) => FirstLineStep<RegCouponTutorialStatePage03>.Shown.Open(this, msgEx);
}

/// <summary>The coupon popup opens; its window is shown for a moment, its buttons idle meanwhile.</summary>
public class RegCouponTutorialStatePage06 : RegCouponTutorialBaseStates
{
    private const float LookSeconds = 1.5f;

    private static readonly LookStep<RegCouponTutorialStatePage07> Look = new(
        Window,
        LookSeconds,
        TutorialPages.Disarms
    );

    protected override TutorialStep Step => Look;

    public override void Play()
    {
        UIStateManager.SendEventMessage("OpenRegCouPonPopup");
        base.Play();
    }

    private static Transform? Window(TutorialBaseState page)
    {
        var popup = TutorialPages.ViewUnder<RegCouponPopup>(TutorialPages.Popups);
        return page.IsNullOrStop(popup) || page.IsNullOrStop(popup!.WidgetPopup) ? null : popup.WidgetPopup!.Transform;
    }
}

/// <summary>
/// The coupon number field is shown for a moment with the hand on it and the words that name the number and send it
/// into the field, and takes touches meanwhile; it moves on by itself, not by a tap. The words name the field, so they
/// show while it is lit, not in the talk before it, with nothing lit.
/// </summary>
public class RegCouponTutorialStatePage11 : RegCouponTutorialBaseStates
{
    private const float LookSeconds = 2f;

    private const int NumberFirst = 55417;

    private const int TypeItHere = 55408;

    private static readonly LookStep<RegCouponTutorialStatePage12> Look = new(
        Field,
        LookSeconds,
        TutorialPages.Touchable,
        words: Words
    );

    protected override TutorialStep Step => Look;

    /// <summary>The words beside the lit field: the number comes first, and goes into it.</summary>
    public static string Words()
    {
        var first = NumberFirst.ToText(eSTRING_TYPE.QUEST);
        var typeItHere = TypeItHere.ToText(eSTRING_TYPE.QUEST);
        return $"{first} {typeItHere}";
    }

    private static Transform? Field(TutorialBaseState page)
    {
        var popup = TutorialPages.ViewUnder<RegCouponPopup>(TutorialPages.Popups);
        return page.IsNullOrStop(popup) || page.IsNullOrStop(popup!.WidgetCouPonLabel)
            ? null
            : popup.WidgetCouPonLabel!.Transform;
    }
}

/// <summary>
/// The popup's Register, until it is tapped, with the words that send the player to it beside it: the words name it,
/// so they show while it is lit, not in the talk with nothing lit. The tap registers nothing; a dim that an empty
/// field's earlier tap laid over the button is lifted with it, so that it shows as it stands.
/// </summary>
public class RegCouponTutorialStatePage13 : RegCouponTutorialBaseStates
{
    /// <summary>The popup's registration button, by its name in the popup.</summary>
    public const string RegisterButton = "RegisterCoupon";

    private const int PressRegister = 55410;

    private static readonly TapLookStep<RegCouponTutorialStatePage14> Look = new(
        Register,
        adds: (panel, _) => ShowAsItStands(panel),
        words: () => PressRegister.ToText(eSTRING_TYPE.QUEST)
    );

    protected override TutorialStep Step => Look;

    private static Transform? Register(TutorialBaseState page)
    {
        var popup = TutorialPages.ViewUnder<RegCouponPopup>(TutorialPages.Popups);
        if (page.IsNullOrStop(popup))
            return null;

        var button = TutorialPages.Named(popup!.Transform, RegisterButton);
        return page.IsNullOrStop(button) ? null : button;
    }

    private static void ShowAsItStands(TutorialFocusPanel panel)
    {
        var dim = TutorialPages.ViewUnder<RegCouponPopup>(TutorialPages.Popups)?.RegistrationBtnDim;
        if (dim is { ActiveInHierarchy: true })
            panel.SetFocusObject([dim.Transform]);
    }
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class RegCouponTutorialStatePage19 : RegCouponTutorialBaseStates
{
    protected override TutorialStep Step => ClosingLineStep.Shown;
}
