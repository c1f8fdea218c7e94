namespace Aldmere;

/// <summary>
/// Founding the knights order: the popup that the town opens in place of the knights screen while the player has no
/// order. The back key is held while it shows; founding closes it and opens the knights again.
/// </summary>
public sealed class KnightsCreateState : UISubState_Base
{
    public const string Template = "/Town/Knights/KnightsCreatePanel";

    public KnightsCreateManager? Mng { get; private set; }

    public override void OnEnter()
    {
        PushMessagingManager.Instance.RequestEventTracking(eAnalytics.A_EARLY_KNIGHTS_CREATE_START);
        base.OnEnter();
        if (Mng is null)
        {
            Mng = CreateUI<KnightsCreateManager>(Template, UIManager.Instance.PanelVell2);
            Mng?.Init();
        }

        var tutorials = TutorialManager.Instance;
        if (!TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.KNIGHTS))
            tutorials.PlayTutorial((int)eTUTORIAL_PROGRESS.KNIGHTS).Forget();
    }

    public override void OnExit()
    {
        PushMessagingManager.Instance.RequestEventTracking(eAnalytics.A_EARLY_KNIGHTS_CREATE_END);
        OpenReserveState = Mng?.IsLeavingForMissions != true;
        base.OnExit();
        Mng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "RES_CreateKnights")
            OnClickCreatePopupClose();
    }

    /// <summary>The order stands: the popup goes, the town's knights button follows, and the knights open anew.</summary>
    public void OnClickCreatePopupClose()
    {
        UIStateManager.SendEventMessage("RemoveThatState");
        if (TownSubManager.IsValid())
            TownSubManager.Instance.SetKnightsBtn(KnightsData.CanEnter);

        UIStateManager.SendEventMessage("OpenKnights");
    }
}
