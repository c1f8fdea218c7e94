namespace Aldmere;

/// <summary>One sub-tab: its caption comes from the first recipe under it, the weapon's from the hero's class.</summary>
public sealed class CraftCatalogueButton : Behaviour
{
    [Bind]
    public GameObject onSelectEffect = null!;

    [Bind]
    public Label title = null!;

    public CraftSubcategory Subcategory;

    public ItemCraftManager? owner;

    public void Init(CraftSubcategory subcategory, eCRAFT_TYPE craftType, ItemCraftManager view)
    {
        owner = view;
        Subcategory = subcategory;
        GameObject.Name = $"CraftSubTab{subcategory}";
        onSelectEffect.SetActive(subcategory == view.CurSubcategory);
        var heroClass = VData.Instance.UserData.GetActorOrNull()?.pClass ?? eREQUIREMENT_CLASS.NONE;
        var first = ItemCraftDataManager.Instance.EntireItems.FirstOrDefault(recipe =>
            recipe.Subcategory == subcategory
            && (subcategory != CraftSubcategory.Weapon || recipe.UsableClass == heroClass)
        );
        title.Text = (first?.SubcategoryNameID ?? 0).ToText();
    }

    public void OnClickCraftInfoBtn()
    {
        onSelectEffect.SetActive(true);
        owner?.InitCraftInfoList(Subcategory, true, true);
    }
}
