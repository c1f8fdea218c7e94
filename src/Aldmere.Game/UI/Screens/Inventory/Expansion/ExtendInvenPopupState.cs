namespace Aldmere;

/// <summary>
/// Buys more places for one of the inventories, six at a time: the player picks how many, sees the size before and
/// after and the price, and confirms. It closes when the server's answer comes.
/// </summary>
public sealed class ExtendInvenPopupState : HeldViewState
{
    public const string Template = "Town/Inventory/Ctrls/ExtendInvenPopup";

    /// <summary>Places are bought by whole rows of the bag's grid.</summary>
    public const int Step = 6;

    public ExtendInvenPopup? PopupMng { get; private set; }

    public int ExtendCount { get; private set; } = Step;

    public eINVENTORY ExtendType { get; private set; } = eINVENTORY.NONE;

    private ExtendInvenAmountFrame? AmountFrame => PopupMng?.AmountFrame;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        ExtendType = GetParam<eINVENTORY?>(0) ?? eINVENTORY.NONE;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        PopupMng = CreateUI<ExtendInvenPopup>(Template, UIManager.Instance.PanelVell3, addChild: false);

        ExtendCount = Step;
        PopupMng?.Init(ExtendType);
    }

    public override void OnExit()
    {
        base.OnExit();
        PopupMng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnClickExtendCnt_Plus_1":
                OnClickAdjustCount(1);
                break;
            case "OnClickExtendCnt_Plus_10":
                OnClickAdjustCount(Step);
                break;
            case "OnClickExtendCnt_Minus_1":
                OnClickAdjustCount(-1);
                break;
            case "OnClickExtendCnt_Minus_10":
                OnClickAdjustCount(-Step);
                break;
            case "OnChangeExtendInvenPopupInput":
                OnChangeExtendPopupInput(msg.Param<string>(0) ?? "");
                break;
            case "OnClickConfirmExtendInvenPopup":
                OnClickConfirmExtendInvenPopup();
                break;
            case "RES_ItemInventoryExpand"
            or "RES_CardInventoryExpand"
            or "RES_ItemStorageExpand"
            or "RES_CardStorageExpand"
            or "RES_StallSlotExpand"
            or "OnClickCloseExtendInvenPopup":
                ExtendCount = 0;
                SelfRemove();
                break;
        }
    }

    /// <summary>The count of places asked for, no more than the room left and at least one.</summary>
    public int GetExtendCount(int requested)
    {
        var room = VData.Instance.AvatarInvenMng.CanExtendCount(ExtendType);
        return Math.Max(1, Math.Min(room, requested));
    }

    /// <summary>Both minus steps go down by a row, to one row at least; a plus step adds what the room allows.</summary>
    public void OnClickAdjustCount(int adjustAmount)
    {
        if (AmountFrame is null)
            return;

        var requested = ExtendCount + adjustAmount;
        var value = adjustAmount < 0 ? (requested > Step ? requested : Step) : GetExtendCount(requested);
        ExtendCount = WholeRows(value);
        AmountFrame.Init(ExtendCount, ExtendType);
    }

    /// <summary>The typed number is the count of places to add; the field then shows the size that they make.</summary>
    public void OnChangeExtendPopupInput(string typed)
    {
        if (AmountFrame is null)
            return;

        var parsed = int.TryParse(typed.RemoveComma(), out var number) ? number : 0;
        ExtendCount = GetExtendCount(WholeRows(parsed > Step ? parsed : Step));
        AmountFrame.Init(ExtendCount, ExtendType);
    }

    /// <summary>Rubies are checked before gold; the server has the last word on the room left.</summary>
    public void OnClickConfirmExtendInvenPopup()
    {
        if (ExtendType == eINVENTORY.NONE || ExtendCount <= 0)
            return;

        var (gold, ruby) = ExtendInvenAmountFrame.GetPrice(ExtendCount, ExtendType);
        var user = VData.Instance.UserData;
        if (user.Ruby < ruby)
        {
            UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.RUBY);
            return;
        }

        if (user.Gold < gold)
        {
            UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.GOLD);
            return;
        }

        NetworkManager.Instance.RequestInventoryExpand(ExtendType, ExtendCount).WrapNetworkErrors();
    }

    private static int WholeRows(int count) => count / Step * Step;
}
