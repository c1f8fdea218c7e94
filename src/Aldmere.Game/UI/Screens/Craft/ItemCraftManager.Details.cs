/*
 * Decides by tab which blocks of the detail panel are visible and fills them from the result item
 * of the chosen recipe. SwitchUI handles the visibility and the fixed texts, while
 * DisplaySelectedRecipeInfo writes what depends on the recipe. The latter leaves its item in
 * curSelectedItemUnit, which the button for the random option rates sends on. Both depend on state
 * shared with the rest of the class, chiefly curSelected and curCraftType.
 */
namespace Aldmere;

// The chosen recipe's details: the item, its abilities or its description, and the chances of success.
public sealed partial class ItemCraftManager
{
    private const int EvolutionDescText = 140000181;
    private const int GearDescText = 140000073;
    private const int CraftTitleText = 140000186;
    private const int CookTitleText = 140000185;
    private const int MaterialDescText = 140000187;
    private const int RandomTitleText = 140000179;
    private const int RandomCountText = 140000074;
    private const int SuccessText = 110010210;
    private const int GreatSuccessText = 140000068;
    private const string RatePattern = "P0";

    /// <summary>The random options' count and the button of their rates, which only gear and dishes show.</summary>
    [Bind]
    public GameObject randomAbilityRow = null!;

    public void SwitchUI(CraftCategory tabType)
    {
        // The optional blocks are all turned off first, so each case only has to turn on what its
        // tab needs and nothing stays over from the previous tab.
        spr_abilityBg.SetActive(false);
        spr_DescBg.SetActive(false);
        grid_ability.GameObject.SetActive(false);
        Go_Slider.SetActive(false);
        recipeScrollViewToggle.SetEnable(false);
        switch (tabType)
        {
            case CraftCategory.WEAPON or CraftCategory.ARMOR:
                // The title belongs with the description's background, which gear does not show.
                lbl_DescTitle.GameObject.SetActive(false);
                recipeScrollViewToggle.SetEnable(true);
                spr_abilityBg.SetActive(true);
                grid_ability.GameObject.SetActive(true);
                desc.Text = (curCraftType == eCRAFT_TYPE.EVOLUTION ? EvolutionDescText : GearDescText).ToText();
                break;
            case CraftCategory.CRAFT_ITEM or CraftCategory.EVENT:
                spr_DescBg.SetActive(true);
                lbl_DescTitle.GameObject.SetActive(true);
                lbl_DescTitle.Text = CraftTitleText.ToText();
                desc.Text = MaterialDescText.ToText();
                break;
            case CraftCategory.FOOD:
                spr_DescBg.SetActive(true);
                grid_ability.GameObject.SetActive(true);
                lbl_DescTitle.GameObject.SetActive(true);
                lbl_DescTitle.Text = CookTitleText.ToText();
                desc.Text = MaterialDescText.ToText();
                break;
        }

        // Has to come after the slider was hidden above: it shows the slider again if the chosen
        // recipe makes a known item that is not equipment.
        RefreshSliderState();
    }

    public void DisplaySelectedRecipeInfo()
    {
        if (curSelected is not { } recipe)
            return;

        // An unknown result item falls back to an empty row, so the slot and the item unit below
        // still have an object to work with.
        var row = ItemInfoDataManager.Instance.Get(recipe.ResultItemId) ?? new ItemInfoData();
        itemName.Text = row.item_name.ToText();
        itemSlot.Init(row, ItemSlot.StateMode.Idle);
        curSelectedItemUnit = new ItemUnit(row);
        var isGearOrFood = TabType is CraftCategory.WEAPON or CraftCategory.ARMOR or CraftCategory.FOOD;
        // The tab alone is not enough: a gear or food item with a rnd_count of 0 keeps the row
        // hidden.
        randomAbilityRow.SetActive(isGearOrFood && row.rnd_count >= 1);
        if (isGearOrFood)
        {
            ShowAbilities(curSelectedItemUnit);
            ShowRandomCount(row);
            lbl_ItemInfo.GameObject.SetActive(false);
        }
        else
        {
            lbl_ItemInfo.GameObject.SetActive(true);
            lbl_ItemInfo.Text = row.description_name.ToText();
        }

        // The layout is requested only after ShowAbilities has settled which lines are active.
        grid_ability.RepositionNow = true;
        ShowRate(lbl_SuccessPer, SuccessText, recipe.Success.Chance);
        ShowRate(lbl_PerpectPer, GreatSuccessText, recipe.GreatSuccess.Chance);
        grid_SuccessPer.RepositionNow = true;
    }

    public void OnClickRandomOptionRate() => UIStateManager.SendEventMessage("ItemCraftRatePopup", curSelectedItemUnit);

    private void ShowAbilities(ItemUnit unit)
    {
        var abilities = unit.GetAbilityArr;
        for (var line = 0; line < Math.Min(abilityNames.Length, abilityValues.Length); line++)
        {
            var isShown = line < abilities.Length;
            abilityNames[line].GameObject.SetActive(isShown);
            abilityValues[line].GameObject.SetActive(isShown);
            abilityNames[line].Text = isShown ? abilities[line].OptionTitle : "";
            abilityValues[line].Text = isShown ? abilities[line].OptionValueStr : "";
        }
    }

    private void ShowRandomCount(ItemInfoData row)
    {
        var isShown = row.rnd_count >= 1;
        lbl_randomAbilityCountTitle.GameObject.SetActive(isShown);
        lbl_randomAbilityCount.GameObject.SetActive(isShown);
        if (!isShown)
            return;

        // Evolution takes the text with the next id, 140000180, so the two texts must stay
        // neighbours.
        var title = curCraftType == eCRAFT_TYPE.EVOLUTION ? RandomTitleText + 1 : RandomTitleText;
        lbl_randomAbilityCountTitle.Text = title.ToText();
        lbl_randomAbilityCount.Text = CraftTexts.Format(RandomCountText, row.rnd_count);
    }

    private static void ShowRate(Label label, int text, float chance)
    {
        // A chance of 0 hides the label. The pattern expects a fraction and multiplies it by 100,
        // so 0.35 reads as 35 percent; a chance of 0.004 is still shown, but rounded to 0 percent.
        label.GameObject.SetActive(chance > 0);
        label.Text = $"{text.ToText()} {chance.ToString(RatePattern, System.Globalization.CultureInfo.CurrentCulture)}";
    }
}
