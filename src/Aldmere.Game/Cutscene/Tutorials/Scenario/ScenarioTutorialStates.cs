namespace Aldmere;

/// <summary>Waits in town until the popup queue offers the screen, then takes it.</summary>
public class ScenarioTutorialStateStart : ScenarioTutorialBaseState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "OpenTutorialTown")
            return;

        (msg as EventMessageEx)?.Response(true);
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(ScenarioTutorialStatePage01));
    }
}

/// <summary>The first line, over a town whose popups close.</summary>
public class ScenarioTutorialStatePage01 : ScenarioTutorialBaseState
{
    private const float PopupCloseDelay = 0.4f;

    public override void Play()
    {
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        var tutorials = TutorialManager.Instance;
        tutorials.CloseAllPopupTown(PopupCloseDelay);
        tutorials.CreateTutorialTalk(OwnerTutorialPlayer?.CurTable?.tutorial_dialog ?? -1);
        TutorialPages.PlayLine(hidesSkip: true);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialTalk")
            return;

        TutorialManager.Instance.TutorialTalk?.Hide();
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(ScenarioTutorialStatePage02));
    }
}

/// <summary>A tap on the step board's button, which opens the board as usual.</summary>
public class ScenarioTutorialStatePage02 : ScenarioTutorialBaseState
{
    /// <summary>The hand points at the button's icon, and leaves the step's title readable.</summary>
    private const string BoardIcon = "Icon";

    public override void Play()
    {
        var town = TownSubManager.IsValid() ? TownSubManager.Instance : null;
        if (IsNullOrStop(town))
            return;

        town!.UpdateAppealBoard();
        var board = town.widget_Tuto_AppealBoard;
        if (IsNullOrStop(board) || Abandons(!board!.GameObject.ActiveInHierarchy))
            return;

        TutorialPages.FocusClick(board.Transform, pointAt: board.Transform.Find(BoardIcon));
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(ScenarioTutorialStatePage03));
    }
}

/// <summary>The second line, over the open board.</summary>
public class ScenarioTutorialStatePage03 : ScenarioTutorialBaseState
{
    public override void Play() => TutorialPages.PlayLine(hidesSkip: true);

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialTalk")
            return;

        TutorialManager.Instance.TutorialTalk?.Hide();
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(ScenarioTutorialStatePage04));
    }
}

/// <summary>A short look at the board's missions, which goes on by itself.</summary>
public class ScenarioTutorialStatePage04 : ScenarioTutorialBaseState
{
    private const float LookSeconds = 2f;

    public override void Play()
    {
        var popup = UIManager.IsValid()
            ? UIManager.Instance.GameObject.GetComponentInChildren<AppealBoardPopup>()
            : null;
        if (IsNullOrStop(popup) || IsNullOrStop(popup!.widget_tuto_Bg))
            return;

        var tutorials = TutorialManager.Instance;
        tutorials.CreateTutorialFocus();
        if (tutorials.TutorialFocus is not { } focus)
            return;

        focus
            .FocusPanel?.AddFocusEffectRectangle([popup.widget_tuto_Bg!.Transform])
            .SetSkipBtn(false)
            .SetCallbackTimer(focus.Next, LookSeconds);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(ScenarioTutorialStatePage11));
    }
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class ScenarioTutorialStatePage11 : ScenarioTutorialBaseState
{
    public override void Play() => TutorialPages.PlayLine(hidesSkip: false);

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialTalk")
            return;

        SetMonsterNoBrain(false);
        TutorialManager.Instance.RemoveTutorialTalk();
        CutsceneManager.SendEventMessage(CompletionEvent);
    }
}
