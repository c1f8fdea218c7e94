using CardTab = Aldmere.InvenCardListPanel.TapState;
using CostumeKind = Aldmere.InvenCostumeListPanel.TapStateCostume;
using ItemTab = Aldmere.InvenItemListPanel.TapStateItem;

namespace Aldmere;

/// <summary>
/// The tab strip of a card grid, by kind and by element, with the two sort tabs; for the item and costume grids it
/// is the marker of the kind shown.
/// </summary>
public sealed class InvenFilter : Behaviour
{
    [Bind]
    public GameObject? sprOnAll;

    [Bind]
    public GameObject? sprOnWeapon;

    [Bind]
    public GameObject? sprOnProtect;

    [Bind]
    public GameObject? sprOnEtc;

    [Bind]
    public GameObject? sprOnCostume;

    [Bind]
    public GameObject? sprOnAcc;

    [Bind]
    public GameObject? sprOnPet;

    [Bind]
    public UICommonTab? AllTab;

    [Bind]
    public UICommonTab? WeaponTab;

    [Bind]
    public UICommonTab? AmourTab;

    [Bind]
    public UICommonTab? CostumeTab;

    [Bind]
    public UICommonTab? FireTab;

    [Bind]
    public UICommonTab? WaterTab;

    [Bind]
    public UICommonTab? WindTab;

    [Bind]
    public UICommonTab? GroundTab;

    [Bind]
    public UICommonTab? HighSortTab;

    [Bind]
    public UICommonTab? LowSortTab;

    public GameObject? SprCurrentActive { get; private set; }

    public GameObject? SprCurrentSort { get; private set; }

    public GameObject? SprCurrentElActive { get; private set; }

    public GameObject? GoCurrentSort { get; private set; }

    private UICommonTab?[] KindTabs => [WeaponTab, AmourTab, CostumeTab];

    private UICommonTab?[] ElementTabs => [FireTab, WaterTab, WindTab, GroundTab];

    /// <summary>
    /// Lights the tab given: an element tab leaves the kind tabs as they are and a kind tab the element tabs; All
    /// turns every other off. Then the sort tab of the card order in force.
    /// </summary>
    public void SetTab(CardTab tab)
    {
        if (tab == CardTab.All)
            SetAllTab();
        else if (IsElement(tab))
            SetElementTab(tab);
        else
            SetEquipTab(tab);

        var isDescending = ApplicationManager.IsValid() && ApplicationManager.Instance.LocalInfo.IsDescendOrderCard;
        HighSortTab?.SetEnable(!isDescending);
        LowSortTab?.SetEnable(isDescending);
        var sortTab = isDescending ? LowSortTab : HighSortTab;
        SprCurrentSort = sortTab?.ActiveObject;
        SetColor(null, null, SprCurrentSort);
    }

    public static bool IsElement(CardTab tab) => tab is >= CardTab.Fire and <= CardTab.Ground;

    public void SetAllTab()
    {
        AllTab?.SetEnable(true);
        foreach (var other in KindTabs.Concat(ElementTabs))
            other?.SetEnable(false);
    }

    public void SetEquipTab(CardTab tab)
    {
        AllTab?.SetEnable(false);
        WeaponTab?.SetEnable(tab == CardTab.Weapon);
        AmourTab?.SetEnable(tab == CardTab.Protect);
        CostumeTab?.SetEnable(tab == CardTab.Costume);
    }

    public void SetElementTab(CardTab tab)
    {
        AllTab?.SetEnable(false);
        FireTab?.SetEnable(tab == CardTab.Fire);
        WaterTab?.SetEnable(tab == CardTab.Water);
        WindTab?.SetEnable(tab == CardTab.Wind);
        GroundTab?.SetEnable(tab == CardTab.Ground);
    }

    /// <summary>Marks the kind of the item grid.</summary>
    public void SetColorState(ItemTab tab) =>
        SetColor(
            tab switch
            {
                ItemTab.All => sprOnAll,
                ItemTab.Weapon => sprOnWeapon,
                ItemTab.Protect => sprOnProtect,
                ItemTab.Acc => sprOnAcc,
                ItemTab.Etc => sprOnEtc,
                _ => null,
            },
            null,
            null
        );

    /// <summary>Marks the kind of the costume grid.</summary>
    public void SetColorState(CostumeKind tab) =>
        SetColor(
            tab switch
            {
                CostumeKind.All => sprOnAll,
                CostumeKind.CostumeWeapon => sprOnWeapon,
                CostumeKind.CostumeArmor => sprOnProtect,
                CostumeKind.Pet => sprOnPet,
                _ => null,
            },
            null,
            null
        );

    /// <summary>Shows each marker given in place of the one it follows; a marker not given stays.</summary>
    public void SetColor(GameObject? on, GameObject? element, GameObject? sort)
    {
        if (on is not null)
            SprCurrentActive = Swap(SprCurrentActive, on);
        if (element is not null)
            SprCurrentElActive = Swap(SprCurrentElActive, element);
        if (sort is not null)
            GoCurrentSort = Swap(GoCurrentSort, sort);
    }

    private static GameObject Swap(GameObject? shown, GameObject next)
    {
        GameUtility.SetActive(shown, false);
        next.SetActive(true);
        return next;
    }
}
