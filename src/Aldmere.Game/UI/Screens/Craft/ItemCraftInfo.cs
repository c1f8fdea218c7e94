/*
 * Fills one cell of the recipe list and passes a click on to the owning view. Init has to run
 * first, because it stores the recipe and the view that the other methods read. It then draws the
 * item and, once the craft records are initialized, what is left of a limited recipe. A cell
 * without a recipe only gets its name and highlight reset, and ignores clicks.
 */
namespace Aldmere;

/// <summary>One recipe of the list: its item, name and level, and what is left of a limited one.</summary>
public sealed class ItemCraftInfo : Behaviour
{
    private const int LevelText = 100001232;
    private const int AnyLevelText = 100001243;
    private const int FirstLevel = 1;
    private const int LeftText = 100101048;
    private const string LeftColour = "[FFFFFF]";
    private const string SpentColour = "[DB2D3E]";

    [Bind]
    public ItemSlot ItemSlot = null!;

    [Bind]
    public Label Lb_Title = null!;

    [Bind]
    public Label lbl_Lv = null!;

    [Bind]
    public Label lbl_craftCount = null!;

    [Bind]
    public GameObject highlight = null!;

    public ItemCraftData? Recipe;

    public ItemCraftManager? craftMng;

    public void Init(ItemCraftData? recipe, ItemCraftManager view)
    {
        Recipe = recipe;
        craftMng = view;
        GameObject.Name = recipe is null ? "CraftRecipe" : $"CraftRecipe{recipe.ID}";
        // The null check keeps an empty cell dark while nothing is chosen, when both sides of the
        // comparison would be null.
        highlight.SetActive(recipe is not null && recipe == view.CurSelected);
        if (recipe is null)
            return;

        SetCraftBtn();
        if (VData.Instance.CraftRecordData.Initialized)
            InitCraftRecord();
    }

    /// <summary>The item's icon, name and level. A level-1 item shows its level like any other.</summary>
    public void SetCraftBtn()
    {
        if (Recipe is null || ItemInfoDataManager.Instance.Get(Recipe.ResultItemId) is not { } item)
            return;

        ItemSlot.Init(item, ItemSlot.StateMode.Idle);
        if (item.item_name < 1)
            return;

        Lb_Title.Text = item.item_name.ToText();
        // A required level of 1 gets the fixed AnyLevelText without a number; level 2 and up go
        // through the LevelText format.
        lbl_Lv.Text =
            item.requirement_Level == FirstLevel
                ? AnyLevelText.ToText()
                : CraftTexts.Format(LevelText, item.requirement_Level);
    }

    public void InitCraftRecord()
    {
        var limit = Recipe?.craft_limit_count ?? 0;
        lbl_craftCount.GameObject.SetActive(limit > 0);
        if (limit <= 0)
            return;

        // With a limit of 5 and 2 crafted, the label gets 3 and 5 in LeftColour; with 5 crafted it
        // gets 0 and 5 in SpentColour.
        var crafted = VData.Instance.CraftRecordData.GetCraftCount(Recipe!.ID);
        var colour = crafted < limit ? LeftColour : SpentColour;
        lbl_craftCount.Text = colour + CraftTexts.Format(LeftText, limit - crafted, limit);
    }

    public void OnClickCraftItem()
    {
        if (Recipe is null)
            return;

        highlight.SetActive(true);
        craftMng?.SetCurSelected(this);
    }
}
