namespace Aldmere;

/// <summary>
/// The guild's tutorial: from lines in town to a tap on the guild button, and on the guild screen a look at the
/// button that founds a guild. It is finished on the client alone.
/// </summary>
public class GuildTutorialStates : RecordedTutorialBaseState
{
    protected override string CompletionEvent => "CompleteGuildTutorial";

    protected override eTUTORIAL_PROGRESS Progress => eTUTORIAL_PROGRESS.GUILD;
}

/// <summary>Waits for the town to offer the screen.</summary>
public class GuildTutorialStatesStart : GuildTutorialStates
{
    protected override TutorialStep Step => TownOfferStep<GuildTutorialStatePage02>.Step;
}

/// <summary>The guild button lit; the first line, which the town bringing its top popups back starts over.</summary>
public class GuildTutorialStatePage02 : GuildTutorialStates
{
    protected override TutorialStep Step => FirstLineStep<GuildTutorialStatePage03>.Hidden;

    public override void Play()
    {
        TutorialPages.TownMenu?.ActiveMainBtnDim(TownMainButton.ButtonType.GUILD, false);
        base.Play();
    }

    public void PlayTalk(EventMessageEx? msgEx) => FirstLineStep<GuildTutorialStatePage03>.Hidden.Open(this, msgEx);
}

/// <summary>A tap on the town's guild button, which opens the guild screen.</summary>
public class GuildTutorialStatePage03 : GuildTutorialStates
{
    private static readonly TapStep<GuildTutorialStatePage04> Tap = new(GuildButton, hidesSkip: false);

    protected override TutorialStep Step => Tap;

    private static Transform? GuildButton(TutorialBaseState page)
    {
        var town = TutorialPages.TownMenu;
        if (page.IsNullOrStop(town) || page.IsNullOrStop(town!.SpriteGuildBtn))
            return null;

        // The guild button sits in the town's folding menu, which is unfolded for it to be seen, and folded again at
        // the tutorial's end.
        TutorialPages.UnfoldTownMenu();
        return town.SpriteGuildBtn!.Transform;
    }
}

/// <summary>A line over the guild screen, which stays for the next.</summary>
public class GuildTutorialStatePage04 : GuildTutorialStates
{
    protected override TutorialStep Step => LineStep<GuildTutorialStatePage05>.Shown;
}

/// <summary>A line, hidden before the look at the founding button.</summary>
public class GuildTutorialStatePage05 : GuildTutorialStates
{
    protected override TutorialStep Step => LineStep<GuildTutorialStatePage06>.Hidden;
}

/// <summary>Two seconds on the founding button, which cannot be pressed meanwhile.</summary>
public class GuildTutorialStatePage06 : GuildTutorialStates
{
    private const float LookSeconds = 2f;

    public override void Play()
    {
        base.Play();
        var map = UIManager.IsValid() ? TutorialPages.ViewUnder<GuildMapPanel>(UIManager.Instance.Transform) : null;
        if (IsNullOrStop(map) || IsNullOrStop(map!.widget_tuto_CreateBtn))
            return;

        TutorialPages.FocusLook(map.widget_tuto_CreateBtn.Transform, LookSeconds, blocksTouch: true);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        MoveTo<GuildTutorialStatePage07>();
    }
}

/// <summary>A line, hidden after it.</summary>
public class GuildTutorialStatePage07 : GuildTutorialStates
{
    protected override TutorialStep Step => LineStep<GuildTutorialStatePage08>.Hidden;
}

/// <summary>A line, hidden after it.</summary>
public class GuildTutorialStatePage08 : GuildTutorialStates
{
    protected override TutorialStep Step => LineStep<GuildTutorialStatePage14>.Hidden;
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class GuildTutorialStatePage14 : GuildTutorialStates
{
    protected override TutorialStep Step => ClosingLineStep.Shown;
}
