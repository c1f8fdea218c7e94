/*
 * Fills the grade tabs from the first pool of a reward list. Items are grouped by rarity, and the
 * tab at seq takes rarity seq + 1 with a share read from BasisType. CurrentTab, which the item
 * draw also uses, moves past empty rarities on the way, and the tab it ends on draws its list.
 */
using System.Globalization;

namespace Aldmere;

// The costume event's rewards: the items of the list's first pool by rarity, a tab for each rarity it has.
public sealed partial class ShopGachaInfoItemManager
{
    private const int CostumeEventTitle = 8048;
    private const int RarityTitle = 9100;
    private const float HundredthsToPercent = 0.01f;

    public void OnEnter(List<ItemGachaRandomData> list)
    {
        GameUtility.SetActive(go_Itemtabs, false);
        GameUtility.SetActive(go_Gradetabs, true);
        LbProductName?.Text = CostumeEventTitle.ToText(eSTRING_TYPE.UI);
        // Once this is set, ChangeTab comes back here instead of going to Init.
        Weapon3x3CostumeEventRewardData = list;
        // An empty list gives no groups, so every tab hides; entries without an item row are
        // dropped.
        var byRarity = (list.FirstOrDefault()?.item_Gacha_Group ?? [])
            .Select(entry => (Entry: entry, Row: ItemInfoDataManager.Instance.Get(entry.itemGachaIndex)))
            .Where(item => item.Row is not null)
            .GroupBy(item => (int)item.Row!.rarity)
            .ToDictionary(group => group.Key, group => group.ToList());
        for (var seq = 0; seq < GoGradeTabs.Length; seq++)
        {
            var tab = GoGradeTabs[seq];
            if (!byRarity.TryGetValue(seq + 1, out var items))
            {
                tab.GameObject.SetActive(false);
                // The ascending loop lets the choice move over several gaps: with tabs 0 and 1
                // empty, 0 becomes 1, then 2.
                if (seq == CurrentTab)
                    CurrentTab = seq + 1;

                continue;
            }

            tab.GameObject.SetActive(true);
            // A stored 250 becomes 2.5 percent, which the tab later splits evenly among its items.
            var share = BasisType.Weapon3x3CostumeEventRewardItemPercent.GetInt(seq) * HundredthsToPercent;
            tab.InitTab(seq, [.. items.Select(item => item.Entry)], share);
            tab.SetLook(seq == CurrentTab);
            if (seq == CurrentTab)
                ShowRarityTitle(share, items[0].Row!);
        }

        GoGradeTabs.ElementAtOrDefault(CurrentTab)?.InitItemSlotLine();
    }

    private void ShowRarityTitle(float share, ItemInfoData first)
    {
        if (LbItemListName is null)
            return;

        // The rarity's first item supplies both ability values in the title; a missing ability
        // shows as 0.
        var abilities = new ItemUnit(first).MainAbilities;
        LbItemListName.Text = string.Format(
            CultureInfo.CurrentCulture,
            RarityTitle.ToText(eSTRING_TYPE.UI),
            (GradeTab)CurrentTab,
            share.ToString(CultureInfo.CurrentCulture),
            abilities.ElementAtOrDefault(0)?.Value ?? 0,
            abilities.ElementAtOrDefault(1)?.Value ?? 0
        );
    }
}
