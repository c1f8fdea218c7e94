/*
 * Finds the pools an item draw uses for the hero's class and level, then shows them on the
 * equipment and supplies tabs. The OnEnter overloads lead to FindInfoByClass, which collects pools
 * and rates; Init hands these to the tabs, and ChangeTab settles which one is open. A costume
 * reward list takes another path: once it is held, ChangeTab refills the rarity tabs from it.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The rates of an item draw for the hero's class and level band: equipment and supplies on two tabs. The costume
/// event's reward list shows here too, by rarity, with the share of each rarity.
/// </summary>
public sealed partial class ShopGachaInfoItemManager : UIBase
{
    private const int LevelsPerBand = 5;
    private const int EquipmentTitle = 7944;
    private const int SuppliesTitle = 7945;

    [Bind]
    public ShopGachaInfoItemTab[] GoItemTabs = [];

    [Bind]
    public Label? LbProductName;

    [Bind]
    public Label? LbItemListName;

    [Bind]
    public ShopGachaInfoGradeTab[] GoGradeTabs = [];

    [Bind]
    public GameObject? go_Gradetabs;

    [Bind]
    public GameObject? go_Itemtabs;

    public List<ItemGachaRandomData> tableItemGachaRandomList { get; } = [];

    public ItemGachaCustomerRateData? tableItemGachaRate { get; private set; }

    /// <summary>
    /// Index into GoItemTabs for an item draw, but into GoGradeTabs for the costume rewards, where
    /// it is the rarity less one.
    /// </summary>
    public int CurrentTab { get; private set; }

    public ItemUnit? curItemUt { get; private set; }

    public List<ItemGachaRandomData>? Weapon3x3CostumeEventRewardData { get; private set; }

    public void OnEnter(ShopInfoData shopRow, string productName, int iteminfo_GachaRewardId)
    {
        // A reward id of 1 or more wins over the entry's product_id.
        var id = iteminfo_GachaRewardId >= 1 ? iteminfo_GachaRewardId : shopRow.product_id;
        OnEnter(ItemGachaInfoDataManager.Instance.Get(id), productName, null);
    }

    public void OnEnter(ItemGachaInfoData? row, string productName, ItemUnit? itemUt)
    {
        GameUtility.SetActive(go_Itemtabs, true);
        GameUtility.SetActive(go_Gradetabs, false);
        LbProductName?.Text = productName;
        curItemUt = itemUt;
        var hero = VData.Instance.UserData.GetActorOrNull();
        // Without a row, a hero or a group for the class, the lookup is skipped, yet the tabs are
        // still set up below.
        if (
            row is not null
            && hero is not null
            && ItemGachaClassGroupDataManager.Instance.Get(row.gacha_type_codename, hero.pClass) is { } classGroup
        )
            FindInfoByClass(classGroup.gacha_groups_per_job, hero.level, 0);

        Init();
        // FirstTab may count the collected pools, so it has to come after FindInfoByClass.
        ChangeTab(FirstTab(itemUt));
    }

    /// <summary>The pools of the hero's band of five levels; a level past the last band finds none.</summary>
    public void FindInfoByClass(List<int> heroClass, int heroLevel, int rateGrde)
    {
        for (var band = 0; band < heroClass.Count; band++)
        {
            // Band b holds levels 5b + 1 to 5b + 5: level 5 falls in band 0 and level 6 in band 1.
            // Bands do not overlap, so at most one adds its pools.
            if (heroLevel <= LevelsPerBand * band || heroLevel >= (LevelsPerBand * band) + LevelsPerBand + 1)
                continue;

            if (ItemGachaGroupDataManager.Instance.Get(heroClass[band]) is not { } group)
                continue;

            // The first id below 1 ends the list: 31, 32, 0, 40 gives only pools 31 and 32.
            foreach (var poolId in group.gacha_group.TakeWhile(id => id >= 1))
            {
                if (ItemGachaRandomDataManager.Instance.Get(poolId) is { } pool)
                    tableItemGachaRandomList.Add(pool);
            }

            tableItemGachaRate = new ItemGachaCustomerRateData(group);
        }
    }

    public void Init()
    {
        for (var tab = 0; tab < GoItemTabs.Length; tab++)
        {
            // Both tabs get the same pools and rates; only the chosen one draws its lines, after
            // this loop.
            GoItemTabs[tab].InitTab(tab, tableItemGachaRandomList, tableItemGachaRate, curItemUt);
            GoItemTabs[tab].SetLook(tab == CurrentTab);
        }

        GoItemTabs.ElementAtOrDefault(CurrentTab)?.InitSlotLine();
        if (LbItemListName is null)
            return;

        if (CurrentTab == ShopGachaInfoItemTab.EquipmentTab)
            LbItemListName.Text = EquipmentTitle.ToText(eSTRING_TYPE.UI);
        else if (CurrentTab == ShopGachaInfoItemTab.SuppliesTab)
            LbItemListName.Text = SuppliesTitle.ToText(eSTRING_TYPE.UI);
    }

    public void ChangeTab(int index)
    {
        CurrentTab = index;
        // The reward path may move CurrentTab on from index when that rarity has no items.
        if (Weapon3x3CostumeEventRewardData is { } rewards)
            OnEnter(rewards);
        else
            Init();
    }

    /// <summary>The equipment tab for a looked-at piece of equipment, or when the draw gives any; else supplies.</summary>
    private int FirstTab(ItemUnit? itemUt)
    {
        // A looked-at item decides by its main type alone, without reading the pools.
        if (itemUt?.TableBaseData is { } looked)
            return looked.main_Type == eITEM_MAIN_TYPE.EQUIP
                ? ShopGachaInfoItemTab.EquipmentTab
                : ShopGachaInfoItemTab.SuppliesTab;

        // Entries with no id or no item row do not count as equipment, so a draw with no pools
        // opens on supplies.
        var equipment = tableItemGachaRandomList
            .SelectMany(pool => pool.item_Gacha_Group)
            .Count(entry =>
                entry.itemGachaIndex > 0
                && ItemInfoDataManager.Instance.Get(entry.itemGachaIndex)?.main_Type == eITEM_MAIN_TYPE.EQUIP
            );
        return equipment == 0 ? ShopGachaInfoItemTab.SuppliesTab : ShopGachaInfoItemTab.EquipmentTab;
    }
}
