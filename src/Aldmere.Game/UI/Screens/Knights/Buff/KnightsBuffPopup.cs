namespace Aldmere;

/// <summary>
/// The rune popup over the group's tab: the four runes at the editing copy's level, the one the saved group carries
/// marked. Confirming asks for the picked rune, taking off for none; the knights screen sends the change.
/// </summary>
public sealed class KnightsBuffPopup : UIBase
{
    [Bind]
    public KnightsBuffSlot[] Buffslots = [];

    [Bind]
    public VButton btnCancel = null!;

    [Bind]
    public VButton btnConfirm = null!;

    public KnightsData.Group? curKnightsData { get; private set; }

    public bool cur_Kingdom { get; private set; }

    public Rune selectRune { get; private set; }

    public void OnEnter(KnightsData.Group dummy)
    {
        curKnightsData = dummy;
        cur_Kingdom = dummy.KingdomRequestState != KnightsData.Group.RequestState.Idle;
        SetBuffSlots();
        btnCancel.SetActiveDim(dummy.Rune == Rune.None);
        SetDimBtnConfirm(dummy.Rune);
    }

    public void SetBuffSlots()
    {
        var level = curKnightsData?.GroupLevel ?? 0;
        for (var slot = 0; slot < Buffslots.Length; slot++)
        {
            if (Knights_Buff.ShownRow((Rune)(slot + 1), level, out var row))
                Buffslots[slot].Init(row, IsEquipRune(row), cur_Kingdom);
        }
    }

    public void SetDimBtnConfirm(Rune rune)
    {
        selectRune = rune;
        btnConfirm.SetActiveDim(rune == curKnightsData?.Rune);
    }

    /// <summary>The saved group's rune, not the copy's, is the one marked as worn.</summary>
    public static KnightsBuffSlotMode IsEquipRune(KnightsBuffData data) =>
        KnightsData.GetGroup.Rune == data.Rune
            ? KnightsBuffSlotMode.LIST_DEFAULT_EQUIPED
            : KnightsBuffSlotMode.LIST_NONE;

    public void OnClickConfirm()
    {
        UIStateManager.SendEventMessage("ApplyEquipRune", selectRune);
        UIStateManager.SendEventMessage("CloseBuffPopup");
    }

    public void OnClickCancel()
    {
        UIStateManager.SendEventMessage("ApplyEquipRune", Rune.None);
        UIStateManager.SendEventMessage("CloseBuffPopup");
    }

    public void OnClickClose() => UIStateManager.SendEventMessage("CloseBuffPopup");
}
