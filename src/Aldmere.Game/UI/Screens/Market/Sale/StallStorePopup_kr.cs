namespace Aldmere;

/// <summary>
/// The compact stall store: the owner sees the blue mirel held beside the earnings and the count of the whole list
/// against the stall's places; a visitor's listings stand higher, over the room left above the owner's.
/// </summary>
public sealed class StallStorePopup_kr : StallStorePopup
{
    /// <summary>How much higher a visitor's listings stand than the owner's: the room and the gap above the owner's.</summary>
    private static readonly Vector3 VisitorListRaise = new(0, 90, 0);

    [Bind]
    public Label OwnBlueMirel = null!;

    private bool isRaised;

    protected override void ShowProductList()
    {
        if (IsMine)
            SlotCount.Text = $"{entireList.Count}/{BasisType.StallSlot.GetInt()}";
        else if (!isRaised)
            ProductList.Transform.LocalPosition += VisitorListRaise;
        isRaised |= !IsMine;
        base.ShowProductList();
    }

    protected override void ShowBalances() { }

    protected override void WriteSlotCount() { }

    public override void RefreshEarnings()
    {
        base.RefreshEarnings();
        OwnBlueMirel.Text = VData.Instance.UserData.BlueMirel.ToStringWithComma();
    }
}
