namespace Aldmere;

/// <summary>Holds the recipes by id and by the tab that lists them.</summary>
public sealed class ItemCraftDataManager()
    : DataTable<ItemCraftDataManager, ItemCraftData>(ResourceType.ItemCraftDataDB, row => row.ID)
{
    private const int LeastColumns = 23;

    /// <summary>The recipes that make something, as opposed to evolving it.</summary>
    public readonly Dictionary<
        CraftCategory,
        Dictionary<CraftSubcategory, List<ItemCraftData>>
    > ConsumeMaterialRecipes = [];

    private readonly Dictionary<CraftSubcategory, bool> _availableSubTab = [];

    public override void Initialize() => InitAvailableSubTabs();

    public void InitAvailableSubTabs()
    {
        var listed = EntireItems.Select(recipe => recipe.Subcategory).ToHashSet();
        foreach (var subTab in Enum.GetValues<CraftSubcategory>())
            _availableSubTab[subTab] = listed.Contains(subTab);
    }

    /// <summary>Whether any recipe is listed under a sub-tab.</summary>
    public bool IsAvailable(CraftSubcategory subTab) => _availableSubTab.GetValueOrDefault(subTab);

    public List<ItemCraftData> GetConsumeMaterialDatas(CraftCategory main, CraftSubcategory sub) =>
        ConsumeMaterialRecipes.GetValueOrDefault(main)?.GetValueOrDefault(sub) ?? [];

    /// <summary>
    /// Appends the materials of a sub-tab's recipes to the list, and gives its ids without the repeats.
    /// </summary>
    public List<int> SetConsumeMaterialIds(CraftCategory main, CraftSubcategory sub, List<int> list)
    {
        var recipes = GetConsumeMaterialDatas(main, sub);
        if (recipes.Count == 0)
            return list;

        list.AddRange(recipes.SelectMany(recipe => recipe.Materials.Keys));
        return [.. list.Distinct()];
    }

    public override void ClearData()
    {
        base.ClearData();
        ConsumeMaterialRecipes.ClearGroups(subTabs => subTabs.ClearGroups());
        _availableSubTab.Clear();
    }

    protected override ItemCraftData ReadRow(object?[] cells)
    {
        // The first two optional columns only count as a pair.
        var known = cells.Length == LeastColumns + 1 ? cells[..LeastColumns] : cells;
        return base.ReadRow(Layout.Pad(known, LeastColumns));
    }

    protected override void Index(ItemCraftData row, bool isNew)
    {
        if (row.CraftType == eCRAFT_TYPE.CRAFT)
            ConsumeMaterialRecipes.GroupOf(row.LargeCategory).GroupOf(row.Subcategory).Add(row);
    }
}
