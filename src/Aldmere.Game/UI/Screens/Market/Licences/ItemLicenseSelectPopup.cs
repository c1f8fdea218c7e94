/*
 * Lists the licences for a stall and lets each row draw itself as owned or not. Init stores the
 * chosen id and sorts, and the wrap list then calls back for each row, where LicenseItemInfo fills
 * in the details. The ids come from the item table once and are shared by all instances, while
 * ownership is read from the bag anew.
 */
namespace Aldmere;

/// <summary>Every licence of the item table, those the player owns first, with the one chosen marked.</summary>
public sealed class ItemLicenseSelectPopup : UIBase
{
    private static List<int>? innerLicenseItemIDs;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    /// <summary>The table ids of every licence, in table order, found once.</summary>
    public static List<int> LicenseItemIDs =>
        innerLicenseItemIDs ??= [
            .. ItemInfoDataManager
                .Instance.EntireItems.Where(row => row.etc_Type == eETC_TYPE.STREET_STALL_TICKET)
                .Select(row => row.index),
        ];

    public List<int> sortedItemIDs { get; private set; } = [];

    public int selectedID { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (WrapContent == null)
            return;

        WrapContent.MinIndex = 0;
        // Sorting changes the order but not the number of ids, so the range is set once here. An
        // empty table still gives index 0, and that row is hidden when drawn.
        WrapContent.MaxIndex = Math.Max(LicenseItemIDs.Count - 1, 0);
        WrapContent.OnInitializeItem = OnInitializeItem;
    }

    public void Init(int templateId)
    {
        selectedID = templateId;
        SetSortedLicenseItemIDs();
    }

    public void SetSortedLicenseItemIDs()
    {
        var bag = VData.Instance.AvatarInvenMng;
        var owned = LicenseItemIDs.Where(id => bag.GetInvenItemWithTableID(id) is { Count: > 0 }).ToList();
        // With ids 1, 2, 3 and only 3 owned, the order is 3, 1, 2; both halves keep table order.
        sortedItemIDs = [.. owned, .. LicenseItemIDs.Except(owned)];
        ScrollView?.DisableMovement();
        WrapContent?.ResetToStart();
    }

    public void OnClickClose() => UIStateManager.SendEventMessage("ClosePopup");

    private void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        var isShown = realIndex >= 0 && realIndex < sortedItemIDs.Count;
        row.SetActive(isShown);
        if (!isShown || row.GetComponent<LicenseItemInfo>() is not { } info)
            return;

        var id = sortedItemIDs[realIndex];
        // An owned licence is drawn from the first matching item in the bag, so that selecting it
        // can pass on a real item; otherwise the table row stands in.
        if (VData.Instance.AvatarInvenMng.GetInvenItemWithTableID(id) is [var owned, ..])
            info.SetLicenseItem(owned, selectedID);
        else if (ItemInfoDataManager.Instance.Get(id) is { } table)
            info.SetLicenseItem(table, selectedID);
    }
}
