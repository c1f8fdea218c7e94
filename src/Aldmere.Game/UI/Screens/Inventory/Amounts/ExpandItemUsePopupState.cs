using static Aldmere.AlertPopupScript;

namespace Aldmere;

/// <summary>Chooses how many boxes of a stack to open at once, up to a hundred, and hands them to the bag's opening.</summary>
public sealed class ExpandItemUsePopupState : ExpandItemPopupStateBase<ExpandItemUsePopup>
{
    public const int MostBoxes = 100;
    private const int UseQuestion = 10364;

    public ExpandItemUsePopupState()
        : base("Use") { }

    protected override string Template => "Town/Inventory/Ctrls/ExpandItemUsePopup";

    protected override (int Own, int Chosen) StartingAmounts(ItemUnit item) =>
        (Math.Min(item.ItemInfo?.m_count ?? 0, MostBoxes), 1);

    protected override void OnConfirm() => OnClickConfirmExpandUsePopop();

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
