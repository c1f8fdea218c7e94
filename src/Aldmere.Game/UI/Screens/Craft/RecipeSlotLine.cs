/*
 * Fills a list line's cells from up to two recipes, hiding a cell whose recipe is null, and passes
 * a record refresh on to each cell.
 */
namespace Aldmere;

/// <summary>One line of the recipe list: two recipes side by side.</summary>
public sealed class RecipeSlotLine : Behaviour
{
    [Bind]
    public ItemCraftInfo[] slots = [];

    public int nSlots => slots.Length;

    public ItemCraftInfo? Left => slots.Length > 0 ? slots[0] : null;

    public void Init(ItemCraftData? left, ItemCraftData? right, ItemCraftManager view)
    {
        ItemCraftData?[] recipes = [left, right];
        for (var cell = 0; cell < slots.Length; cell++)
        {
            // Cells beyond the second get null and are hidden, so a line bound with more slots
            // does not read past the array.
            var recipe = cell < recipes.Length ? recipes[cell] : null;
            slots[cell].GameObject.SetActive(recipe is not null);
            if (recipe is not null)
                slots[cell].Init(recipe, view);
        }
    }

    public void RefreshCraftRecords()
    {
        foreach (var cell in slots)
            cell.InitCraftRecord();
    }
}
