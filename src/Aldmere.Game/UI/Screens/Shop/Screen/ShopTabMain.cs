/*
 * Fills one main tab widget from its tab type and reports its press to the screen. Init resets
 * caption, icon and badges, then lets the marks of the tab's valid entries choose a badge through
 * ShopTabMarks. A press goes back to ShopPanelManager, which switches the current tab and
 * rebuilds.
 */
namespace Aldmere;

/// <summary>A main tab of the shop: its caption and icon, a hot or event badge from its entries, and the free draw's mark.</summary>
public sealed class ShopTabMain : ShopTabBadges
{
    private const string PlainIcon = "deco_sparkle_001";
    private const string MarkedIcon = "deco_sparkle_002";

    [Bind]
    public Sprite? spr_tabIcon;

    public void Init(eDISPLAY_TAB type, ShopPanelManager pn)
    {
        ShopPanel = pn;
        MainTabType = type;
        SetSelect(type == ShopStateManager.Instance.CurrentTabType);
        // A tab of type None takes only its selection state; caption, icon and badges stay as they
        // were.
        if (type == eDISPLAY_TAB.None)
            return;

        var row = DataManagerHelper.GetShopTabData(type);
        if (row is { main_tab_string: > 0 })
            SetString(row.main_tab_string.ToText(eSTRING_TYPE.NONE));

        // The icon is reset before the marks are read, because SetNotice changes it only for EVENT
        // and HOT.
        if (spr_tabIcon != null)
            spr_tabIcon.SpriteName = PlainIcon;

        SetDefalutNotice();
        if (row is not null)
            SetPriorityNotice(row);

        SetEnableNew(type == eDISPLAY_TAB.Card && RedDotManager.GetActiveRedDot(ServerRedDotType.FREE_CARD_GACHA));
    }

    public void SetPriorityNotice(ShopTabInfoData row)
    {
        if (ShopPanel == null)
            return;

        // Only valid entries count, so an entry that cannot be shown lends the tab no badge. With
        // no valid entry Chosen returns null and the reset look stays.
        var entries = ShopStateManager.Instance.GetShopListByTab(MainTabType).Where(ShopStateManager.IsValidProduct);
        if (ShopTabMarks.Chosen(entries) is { } mark)
            SetNotice(mark, row);
    }

    public void SetNotice(int m_markType, ShopTabInfoData row)
    {
        // A mark without a case here changes neither badge nor icon.
        switch ((eMARK_TYPE)m_markType)
        {
            case eMARK_TYPE.EVENT:
                SetEvent();
                SetIcon(MarkedIcon);
                break;
            case eMARK_TYPE.HOT:
                SetHot();
                SetIcon(MarkedIcon);
                break;
            case eMARK_TYPE.NONE:
                SetDefalutNotice();
                break;
        }
    }

    public void OnClickShopMainTab() => ShopPanel?.Init(MainTabType);

    private void SetIcon(string sprite)
    {
        if (spr_tabIcon != null)
            spr_tabIcon.SpriteName = sprite;
    }
}
