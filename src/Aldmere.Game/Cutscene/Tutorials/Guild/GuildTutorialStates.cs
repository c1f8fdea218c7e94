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
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "OpenTutorialTown")
            return;

        Answer(msg);
        MoveTo<GuildTutorialStatePage02>(true);
    }
}

/// <summary>The guild button lit; the first line, which the town bringing its top popups back starts over.</summary>
public class GuildTutorialStatePage02 : GuildTutorialStates
{
    public override void Play()
    {
        base.Play();
        TutorialPages.TownMenu?.ActiveMainBtnDim(TownMainButton.ButtonType.GUILD, false);
        if (TryGetParam(1, out bool isTalking) && isTalking)
            PlayTalk(null);
    }

    public void PlayTalk(EventMessageEx? msgEx) => TutorialPages.OpenTalk(this, hidesSkip: true, msgEx);

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "OpenTopTutorialTown")
        {
            PlayTalk(msg as EventMessageEx);
        }
        else if (msg.Msg == "NextTutorialTalk")
        {
            TutorialPages.HideTalk();
            MoveTo<GuildTutorialStatePage03>();
        }
    }
}

/// <summary>A tap on the town's guild button, which opens the guild screen.</summary>
public class GuildTutorialStatePage03 : GuildTutorialStates
{
    public override void Play()
    {
        base.Play();
        var town = TutorialPages.TownMenu;
        if (IsNullOrStop(town) || IsNullOrStop(town!.SpriteGuildBtn))
            return;

        // The guild button sits in the town's folding menu, which is unfolded for it to be seen.
        town.TownSubMenuModule?.ShowApps();
        TutorialPages.FocusClick(town.SpriteGuildBtn!.Transform, hidesSkip: false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        MoveTo<GuildTutorialStatePage04>();
    }
}

/// <summary>A line over the guild screen, which stays for the next.</summary>
public class GuildTutorialStatePage04 : GuildTutorialStates
{
    public override void Play()
    {
        base.Play();
        TutorialPages.PlayLine(hidesSkip: false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextTutorialTalk")
            MoveTo<GuildTutorialStatePage05>();
    }
}

/// <summary>A line, hidden before the look at the founding button.</summary>
public class GuildTutorialStatePage05 : GuildTutorialStates
{
    public override void Play()
    {
        base.Play();
        TutorialPages.PlayLine(hidesSkip: false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialTalk")
            return;

        TutorialPages.HideTalk();
        MoveTo<GuildTutorialStatePage06>();
    }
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
    public override void Play()
    {
        base.Play();
        TutorialPages.PlayLine(hidesSkip: false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialTalk")
            return;

        TutorialPages.HideTalk();
        MoveTo<GuildTutorialStatePage08>();
    }
}

/// <summary>A line, hidden after it.</summary>
public class GuildTutorialStatePage08 : GuildTutorialStates
{
    public override void Play()
    {
        base.Play();
        TutorialPages.PlayLine(hidesSkip: false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialTalk")
            return;

        TutorialPages.HideTalk();
        MoveTo<GuildTutorialStatePage14>();
    }
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class GuildTutorialStatePage14 : GuildTutorialStates
{
    public override void Play()
    {
        base.Play();
        TutorialPages.PlayLine(hidesSkip: false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialTalk")
            return;

        TutorialManager.Instance.RemoveTutorialTalk();
        CutsceneManager.SendEventMessage(CompletionEvent);
    }
}
