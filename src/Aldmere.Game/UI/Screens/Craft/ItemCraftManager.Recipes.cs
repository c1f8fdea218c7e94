/*
 * Builds the recipe list and keeps the chosen recipe in step with the rest of the screen.
 * SetCraftItemList stores the filtered recipes and resets whichever of the two lists is active;
 * OnInitializeItem then fills each line with a pair of them. The line at index 0 chooses the first
 * recipe if none is chosen yet. A click arrives at SetCurSelected, which redraws the list, the
 * materials and the details through PostRecipeSelected.
 */
namespace Aldmere;

// The recipe list: which recipes pass the tab, the class and the filter, in what order, and which one is chosen.
public sealed partial class ItemCraftManager
{
    /// <summary>
    /// Has to agree with nSlots of RecipeSlotLine, which OnInitializeItem uses to find a line's
    /// first recipe.
    /// </summary>
    private const int CellsPerLine = 2;

    public List<ItemCraftData> GetFilteredRecipes(ItemCraftFilterUI.FilterData filter)
    {
        // Without a hero the class is NONE, so only recipes for NONE or ALL pass.
        var heroClass = Hero?.pClass ?? eREQUIREMENT_CLASS.NONE;
        // Evolution recipes also need a companion id, because CraftEvolution looks that recipe up
        // for a source that is not tradeable. The highest level comes first, then the highest
        // rarity, and the lower item id breaks a tie.
        return
        [
            .. ItemCraftDataManager
                .Instance.EntireItems.Where(recipe =>
                    (recipe.UsableClass == heroClass || recipe.UsableClass == eREQUIREMENT_CLASS.ALL)
                    && recipe.Subcategory == curSubcategory
                    && recipe.LargeCategory == TabType
                    && recipe.CraftType == curCraftType
                    && IsInFilter(recipe, filter)
                    && (curCraftType != eCRAFT_TYPE.EVOLUTION || recipe.tradeItemEvolution >= 1)
                )
                .OrderByDescending(recipe => recipe.UsableLevel)
                .ThenByDescending(recipe => recipe.Rarity)
                .ThenBy(recipe => recipe.Success.ItemId),
        ];
    }

    public static bool IsInFilter(ItemCraftData? recipe, ItemCraftFilterUI.FilterData filter)
    {
        // An empty filter lets nothing through, rather than everything. The level bounds below are
        // inclusive, and an item of rarity NONE fails whatever the filter holds.
        if (recipe is null || filter.IsEmpty || ItemInfoDataManager.Instance.Get(recipe.ResultItemId) is not { } item)
            return false;

        var (min, max) = filter.GetLevelFilterRange();
        return item.requirement_Level >= min
            && item.requirement_Level <= max
            && item.rarity != eRARITY.NONE
            && filter.HasRarity(item.rarity);
    }

    public void SetCraftItemList(ItemCraftFilterUI.FilterData filter)
    {
        filteredRecipes = GetFilteredRecipes(filter);
        // Rounds up to whole lines and takes the last index: 5 recipes need 3 lines, so 2. An
        // empty list gives 0, not -1.
        var lastLine = Math.Max(((filteredRecipes.Count + CellsPerLine - 1) / CellsPerLine) - 1, 0);
        var (view, rows) = ShownList();
        if (rows is not null)
        {
            rows.MaxIndex = lastLine;
            WidgetUtility.ResetWrapContent(view, rows);
        }

        if (curSelected is not null)
            NeedToPrint = true;

        lbl_ActiveBtn.Text = (curCraftType == eCRAFT_TYPE.EVOLUTION ? EvolveCaption : CraftCaption).ToText();
    }

    public void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<RecipeSlotLine>() is not { } line)
            return;

        var first = realIndex * line.nSlots;
        if (first == 0 && curSelected is null)
        {
            // An empty list chooses a blank recipe, so curSelected is no longer null and this
            // block does not run again for it. The choice is made before line.Init below, because
            // the cells compare themselves with the chosen recipe to set their highlight.
            curSelected = filteredRecipes.Count > 0 ? filteredRecipes[0] : new ItemCraftData();
            RefreshSliderState();
            SetMaterials();
            DisplaySelectedRecipeInfo();
        }

        // With 5 recipes the third line starts at 4 and has no right cell. A line past the end
        // gets two nulls and is hidden, but is still initialized so that it drops its old recipes.
        var left = first < filteredRecipes.Count && first >= 0 ? filteredRecipes[first] : null;
        var right = first + 1 < filteredRecipes.Count && first >= 0 ? filteredRecipes[first + 1] : null;
        row.SetActive(left is not null || right is not null);
        line.Init(left, right, this);
    }

    public void UpdateCraftInfoList()
    {
        recipeWrapContentS.Refresh();
        recipeWrapContentL.Refresh();
    }

    /// <summary>Rewrites what is left of each limited recipe in the rows there are, shown or not.</summary>
    public void RefreshCraftRecords()
    {
        foreach (var rows in new[] { recipeWrapContentS, recipeWrapContentL })
        {
            foreach (var line in rows.GetComponentsInChildren<RecipeSlotLine>(true))
                line.RefreshCraftRecords();
        }
    }

    public void SetCurSelected(ItemCraftInfo? cell)
    {
        // The source item for an evolution belongs to one recipe, so it is forgotten before
        // anything else, even if the same recipe is clicked again.
        curSelectMaterialUID = 0;
        curSelectMaterialIsExchange = false;
        curNeedMaterialTableID = 0;
        if (cell is null)
        {
            curSelected = null;
            return;
        }

        if (cell.Recipe == curSelected)
            return;

        // Must be set before the calls below, which all read curSelected.
        curSelected = cell.Recipe;
        RefreshSliderState();
        PostRecipeSelected();
    }

    public void PostRecipeSelected()
    {
        // Redraws the cells so that the highlight moves from the previous recipe to the new one.
        RedrawShownList();
        ClearMaterials();
        SetMaterials();
        DisplaySelectedRecipeInfo();
    }

    private void RedrawShownList()
    {
        if (recipeWrapObjectS.ActiveInHierarchy)
            recipeWrapContentS.Refresh();
        else if (recipeWrapObjectL.ActiveInHierarchy)
            recipeWrapContentL.Refresh();
    }

    /// <summary>
    /// The S list wins if both are active. With neither active the result is a pair of nulls, and
    /// SetCraftItemList then resets no list.
    /// </summary>
    private (ScrollView? View, WrapList? Rows) ShownList() =>
        recipeWrapObjectS.ActiveInHierarchy ? (recipeUIScrollViewS, recipeWrapContentS)
        : recipeWrapObjectL.ActiveInHierarchy ? (recipeUIScrollViewL, recipeWrapContentL)
        : (null, null);
}
