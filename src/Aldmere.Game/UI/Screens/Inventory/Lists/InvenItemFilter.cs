using ItemTab = Aldmere.InvenItemListPanel.TapStateItem;

namespace Aldmere;

/// <summary>A strip of item tabs: all, or one kind at a time.</summary>
public sealed class InvenItemFilter : Behaviour
{
    [Bind]
    public UICommonTab? AllTab;

    [Bind]
    public UICommonTab? WeaponTab;

    [Bind]
    public UICommonTab? AmourTab;

    [Bind]
    public UICommonTab? ETCTab;

    [Bind]
    public UICommonTab? CostumeTab;

    [Bind]
    public UICommonTab? AccTab;

    public void SetTab(ItemTab tab)
    {
        if (tab == ItemTab.All)
            SetAllTab();
        else
            SetEquipTab(tab);
    }

    public void SetAllTab()
    {
        AllTab?.SetEnable(true);
        WeaponTab?.SetEnable(false);
        AmourTab?.SetEnable(false);
        ETCTab?.SetEnable(false);
        CostumeTab?.SetEnable(false);
        AccTab?.SetEnable(false);
    }

    /// <summary>Lights the tab of one kind; the costume tab keeps its state.</summary>
    public void SetEquipTab(ItemTab tab)
    {
        AllTab?.SetEnable(false);
        WeaponTab?.SetEnable(tab == ItemTab.Weapon);
        AmourTab?.SetEnable(tab == ItemTab.Protect);
        ETCTab?.SetEnable(tab == ItemTab.Etc);
        AccTab?.SetEnable(tab == ItemTab.Acc);
    }
}
