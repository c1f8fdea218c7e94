/*
 * Init stores the panel and the tab's position, then sets the caption and badges from them. The
 * hot or event mark is chosen from the panel's entries for this sub tab, while the free draw's
 * mark follows the red dot state. A click hands the stored position back to the panel's Init.
 */
namespace Aldmere;

/// <summary>A sub tab of the shop: its caption, a hot or event badge from its entries, and the free draw's mark.</summary>
public sealed class ShopTabSub : ShopTabBadges
{
    /// <summary>The sub tab of the card tab that holds the free card draw.</summary>
    public const int freeCardGachaTabIndex = 1;

    [Bind]
    public Grid? grid;

    public int SubTabIndex { get; private set; }

    public void Init(eDISPLAY_TAB mainTabType, int subTabIndex, ShopPanelManager pn)
    {
        ShopPanel = pn;
        MainTabType = mainTabType;
        SubTabIndex = subTabIndex;
        // The caption is left untouched when any check fails; sub tab 7, for example, gets 0 from
        // CaptionOf and so sets no text.
        if (
            mainTabType != eDISPLAY_TAB.None
            && subTabIndex >= 0
            && DataManagerHelper.GetShopTabData(mainTabType) is { } row
            && CaptionOf(row, subTabIndex) is > 0 and var caption
        )
            SetString(caption.ToText(eSTRING_TYPE.NONE));

        // The reset must come first, because SetPriorityNotice changes nothing when there is no
        // panel, entry list or chosen mark.
        SetDefalutNotice();
        SetPriorityNotice();
        SetEnableNew(
            mainTabType == eDISPLAY_TAB.Card
                && subTabIndex == freeCardGachaTabIndex
                && RedDotManager.GetActiveRedDot(ServerRedDotType.FREE_CARD_GACHA)
        );
        grid?.Reposition();
    }

    public void SetPriorityNotice()
    {
        if (ShopPanel?.GetShopListFromSubTab(SubTabIndex) is { } entries && ShopTabMarks.Chosen(entries) is { } mark)
            SetNotice(mark);
    }

    /// <summary>
    /// A mark other than these three, such as NEW, leaves the current badge as it is.
    /// </summary>
    public void SetNotice(int m_markType)
    {
        switch ((eMARK_TYPE)m_markType)
        {
            case eMARK_TYPE.NONE:
                SetDefalutNotice();
                break;
            case eMARK_TYPE.HOT:
                SetHot();
                break;
            case eMARK_TYPE.EVENT:
                SetEvent();
                break;
        }
    }

    public void OnClickShopSubTab() => ShopPanel?.Init(MainTabType, SubTabIndex, true);

    private static int CaptionOf(ShopTabInfoData row, int subTab) =>
        subTab switch
        {
            1 => row.sub_tab_string_1,
            2 => row.sub_tab_string_2,
            3 => row.sub_tab_string_3,
            4 => row.sub_tab_string_4,
            5 => row.sub_tab_string_5,
            6 => row.sub_tab_string_6,
            _ => 0,
        };
}
