using static Aldmere.AlertPopupScript;

namespace Aldmere;

/// <summary>Chooses how many boxes of a stack to open at once, up to a hundred, and hands them to the bag's opening.</summary>
public sealed class ExpandItemUsePopupState : ExpandItemPopupStateBase
{
    public const int MostBoxes = 100;
    private const int UseQuestion = 10364;

    public ExpandItemUsePopup? ExpandObject { get; private set; }

    protected override string Template => "Town/Inventory/Ctrls/ExpandItemUsePopup";

    protected override ExpandItemPopupBase? View => ExpandObject;

    protected override void TakeView(GameObject? view) => ExpandObject = view?.GetComponent<ExpandItemUsePopup>();

    protected override (int Own, int Chosen) StartingAmounts(ItemUnit item) =>
        (Math.Min(item.ItemInfo?.m_count ?? 0, MostBoxes), 1);

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (ExpandObject is null || OnAmountEvent(msg))
            return;

        switch (msg.Msg)
        {
            case "OnClickUseExpandCnt_Plus_1":
                OnClickAdjustCount(1);
                break;
            case "OnClickUseExpandCnt_Plus_10":
                OnClickAdjustCount(10);
                break;
            case "OnClickUseExpandCnt_Minus_1":
                OnClickAdjustCount(-1);
                break;
            case "OnClickUseExpandCnt_Minus_10":
                OnClickAdjustCount(-10);
                break;
            case "OnClickConfirmExpandUsePopop":
                OnClickConfirmExpandUsePopop();
                break;
            case "OnClickCloseExpandUsePopup":
                SellCount = 0;
                SelfRemove();
                break;
        }
    }

    public void OnClickConfirmExpandUsePopop()
    {
        if (IsStaying)
            return;

        if (!IsAsking)
        {
            SelfRemove();
            return;
        }

        UIManager.Instance.AlertPopupState(UseQuestion.ToText(TextKind), BUTTONTYPE.YESORNO, OnConfirmUseExpandItem);
    }

    /// <summary>Opens the boxes; once the answer comes the description popups hear of it and this popup closes.</summary>
    public void OnConfirmUseExpandItem() =>
        UIStateManager.SendEventMessage(
            "RequestOpenRandomBox",
            (Method.FunctionVoid)OnBoxesOpened,
            CurrItem,
            SellCount
        );

    private void OnBoxesOpened()
    {
        UIStateManager.SendEventMessage("OnClickCloseItemDescPopup", this);
        SelfRemove();
    }
}
