/*
 * Shows the tower choice and carries the picked tower on to the floors. The popup is created on
 * the first OnEnter, shown and hidden by OnActive and OnInactive, and destroyed in OnExit. A pick
 * arrives as an event from a ChallengeTowerLevel entry, and the parent state then replaces this
 * choice with ChallengeTowerStageSelectState.
 */
namespace Aldmere;

/// <summary>The choice of tower: one entry a tower, and the tower picked opens its floors in the same container.</summary>
public sealed class ChallengeTowerLevelSelectState : UISubState_Base
{
    public const string Template = "Town/Challenge/ChallengeTowerPanel";

    public ChallengeTowerPopup? ChallengeTowerPopupObject { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (ChallengeTowerPopupObject == null)
        {
            ChallengeTowerPopupObject = CreateUI<ChallengeTowerPopup>(Template, UIManager.Instance.RootPanel1);
            ChallengeTowerPopupObject?.Init();
        }

        SetTopBar();
    }

    public override void OnActive()
    {
        base.OnActive();
        GameUtility.SetActive(ChallengeTowerPopupObject, true);
        SetTitle(ChallengeTowerMainState.TitleText);
        SetTopBar();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        GameUtility.SetActive(ChallengeTowerPopupObject, false);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (ChallengeTowerPopupObject != null)
            ResManager.Destroy(ChallengeTowerPopupObject.GameObject);

        ChallengeTowerPopupObject = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // OfType drops parameters of other types and the first int left is the tower. A message
        // with no parameters, or with no int among them, is ignored.
        if (msg.Msg != "ClickSelectChallengeTowerLevel" || msg.Params?.OfType<int>().ToList() is not [var tower, ..])
            return;

        // Stored before the floors open, because their entry request reads the tower from here and
        // not from the popup's parameter.
        VData.Instance.ChallengeTower.ChallengeTowerIndex = tower;
        Parent?.SetPopup(typeof(ChallengeTowerStageSelectState), tower);
    }

    private static void SetTopBar()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.CHALLENGE_TOWER);
    }
}
