namespace Aldmere;

/// <summary>
/// The one-page guide to automatic battle before the very first chapter. The adventure tutorial runs over it, and
/// closing it lets the chapter's start go on.
/// </summary>
public sealed class AutoBattleGuideState : HeldViewState
{
    public const string Template = "/Windows/AutoBattleGuide";
    public const string ConfirmButton = "GuideConfirm";

    private AutoBattleGuidePopup? popup;
    private Action? exitCallback;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        exitCallback = TryGetParam(0, out Action? callback) ? callback : null;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        popup = CreateUI<AutoBattleGuidePopup>(Template, UIManager.Instance.PanelVell2, addChild: false);

        if (popup == null)
            return;

        popup.currentGuideIndex = 0;
        CutsceneManager.SendEventMessage("StartAdventureTutorial");
    }

    public override void OnExit()
    {
        popup = null;
        base.OnExit();
        var callback = exitCallback;
        exitCallback = null;
        callback?.Invoke();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "SafeSelfRemove")
            SafeSelfRemove(popup, msg);
    }
}
