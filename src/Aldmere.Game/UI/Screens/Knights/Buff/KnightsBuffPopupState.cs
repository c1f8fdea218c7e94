namespace Aldmere;

/// <summary>
/// The rune popup's state: it holds the editing copy of the group and moves the pick between the rune slots. The
/// group changes only once the knights screen's rune request succeeds.
/// </summary>
public sealed class KnightsBuffPopupState : UISubState_Base
{
    public const string Template = "/Town/Knights/Components/KnightsBuffPopup";

    public GameObject? StateObj { get; private set; }

    public KnightsBuffPopup? buffPopup { get; private set; }

    public KnightsData.Group? dummyGroup { get; private set; }

    public KnightsBuffData? curSelectBuffdata { get; private set; }

    public KnightsBuffSlot? curSelectBuffSlot { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (GetParam<KnightsData.Group>(0) is { } group)
            dummyGroup = group;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        curSelectBuffdata = null;
        curSelectBuffSlot = null;
        isRuneSent = false;
        buffPopup = CreateUI<KnightsBuffPopup>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        StateObj = buffPopup?.GameObject;
        if (dummyGroup is not null)
            buffPopup?.OnEnter(dummyGroup);
    }

    /// <summary>
    /// A popup closed without a rune sent, by its close button or the back key, brings the knights tutorial's hint
    /// back, which waited while the popup stood; a rune sent brings the next hint once the server has taken it.
    /// </summary>
    public override void OnExit()
    {
        base.OnExit();
        StateObj = null;
        buffPopup = null;
        if (!isRuneSent && TutorialManager.IsValid())
            TutorialManager.Instance.TryRunKnightsTutorial().Forget();
    }

    private bool isRuneSent;

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnClickUnEquipKnightsBuffSlots":
                FirstPick(msg.Param<KnightsBuffData>(0), msg.Param<KnightsBuffSlot>(1));
                break;
            case "OnClickSelectModeKnightsBuffSlots":
                MovePick(msg.Param<KnightsBuffData>(0), msg.Param<KnightsBuffSlot>(1));
                break;
            case "ApplyEquipRune":
                isRuneSent = true;
                break;
            case "KnightsInfoListInitSelectMode" or "CloseBuffPopup":
                SelfRemove();
                break;
        }
    }

    private void FirstPick(KnightsBuffData? row, KnightsBuffSlot? slot)
    {
        if (row is null || slot is null || buffPopup is null)
            return;

        curSelectBuffdata = row;
        curSelectBuffSlot = slot;
        var picked =
            slot.mode == KnightsBuffSlotMode.LIST_DEFAULT_EQUIPED
                ? KnightsBuffSlotMode.LIST_SELECT_EQUIPED
                : KnightsBuffSlotMode.LIST_SELECT;
        slot.Init(row, picked, false);
        MarkOthersSelectable();
        buffPopup.SetDimBtnConfirm(row.Rune);
    }

    private void MovePick(KnightsBuffData? row, KnightsBuffSlot? slot)
    {
        if (row is null || slot is null || buffPopup is null)
            return;

        if (curSelectBuffSlot is { } before && curSelectBuffdata is { } beforeRow)
        {
            if (before.mode == KnightsBuffSlotMode.LIST_SELECT_EQUIPED)
                before.Init(beforeRow, KnightsBuffSlotMode.LIST_DEFAULT_EQUIPED, false);
            else if (before.mode == KnightsBuffSlotMode.LIST_SELECT)
                before.Init(beforeRow, KnightsBuffSlotMode.LIST_SELECTABLE, false);
        }
        else
            MarkOthersSelectable();

        curSelectBuffdata = row;
        curSelectBuffSlot = slot;
        if (slot.mode == KnightsBuffSlotMode.LIST_SELECTABLE)
            slot.Init(row, KnightsBuffSlotMode.LIST_SELECT, false);
        else if (slot.mode == KnightsBuffSlotMode.LIST_DEFAULT_EQUIPED)
            slot.Init(row, KnightsBuffSlotMode.LIST_SELECT_EQUIPED, false);

        buffPopup.SetDimBtnConfirm(row.Rune);
    }

    /// <summary>The slots not yet picked become selectable; they look as they did.</summary>
    private void MarkOthersSelectable()
    {
        foreach (var other in buffPopup!.Buffslots.Where(other => other.mode == KnightsBuffSlotMode.LIST_NONE))
            other.mode = KnightsBuffSlotMode.LIST_SELECTABLE;
    }
}
