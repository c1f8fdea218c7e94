/*
 * Fills the skin chooser, a scrolling list of chairs or props. Init refreshes the account's skins,
 * picks and sorts one of its lists and sets up the wrap list, which calls OnInitializeItem to fill
 * its rows through AlbaSkinSlot.
 */
namespace Aldmere;

/// <summary>
/// The account's chairs or props, owned ones first, then by their decoration. The sort is of the account's own list,
/// so every later reader sees that order.
/// </summary>
public sealed class StoreAlbaSkinPopup : UIBase
{
    private const int ChairTitleText = 140000062;
    private const int PropTitleText = 140000064;
    private const float RowSize = 100;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    [Bind]
    public Label? TitleLabel;

    [Bind]
    public Widget? ListPanel;

    public int skinIdx { get; private set; }

    public bool isChair { get; private set; }

    public List<AlbaSkinData> albaSkinList { get; private set; } = [];

    public void Init(int skinIdx, bool isChair)
    {
        this.skinIdx = skinIdx;
        this.isChair = isChair;
        var user = VData.Instance.UserData;
        // Refreshed before either list is read, so the popup shows current ownership.
        user.RefreshStallSkins();
        albaSkinList = isChair ? user.possessionChairs : user.possessionProps;
        TitleLabel?.Text = (isChair ? ChairTitleText : PropTitleText).ToText(eSTRING_TYPE.UI);
        albaSkinList.Sort(SkinCompareFunc);
        InitAlbaSkinList();
    }

    /// <summary>An owned skin before one not owned, else the lower decoration first.</summary>
    public static int SkinCompareFunc(AlbaSkinData a, AlbaSkinData b)
    {
        // Ownership outranks the index: an owned skin 7 comes before an unowned 3, and two owned
        // skins 7 and 3 are ordered 3, 7.
        if (a.isEnabled != b.isEnabled)
            return a.isEnabled ? -1 : 1;

        return a.index.CompareTo(b.index);
    }

    public void InitAlbaSkinList()
    {
        if (WrapContent == null)
            return;

        // Scrolls only when the rows overflow the panel: at a height of 450, five rows need 500
        // and scroll, four need 400 and stay put. Without a panel, scrolling is off.
        var isScrolled = ListPanel != null && ListPanel.Height < RowSize * albaSkinList.Count;
        ScrollView?.Enabled = isScrolled;
        WrapContent.MinIndex = 0;
        WrapContent.MaxIndex = albaSkinList.Count - 1;
        WrapContent.OnInitializeItem = OnInitializeItem;
        WrapContent.ResetToStart();
    }

    public void OnClickClose() => UIStateManager.SendEventMessage("ClosePopup");

    private void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        // An index outside the list hides its row, which covers an empty list, where MaxIndex is
        // -1.
        var isShown = realIndex >= 0 && realIndex < albaSkinList.Count;
        row.SetActive(isShown);
        if (isShown && row.GetComponent<AlbaSkinSlot>() is { } slot)
            slot.SetSlot(skinIdx, albaSkinList[realIndex]);
    }
}
