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

    /// <summary>The widths of the tab, its lit look and its caption as drawn.</summary>
    private (int Tab, int Lit, int Caption)? drawnWidths;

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

    /// <summary>Narrows the tab, its lit look and its caption by so much from the width they were drawn with.</summary>
    public void Narrow(int by)
    {
        drawnWidths ??= (
            GetComponent<Widget>()?.Width ?? 0,
            onSelectEffect.GetComponent<Widget>()?.Width ?? 0,
            title.Width
        );
        var (tab, lit, caption) = drawnWidths.Value;
        GetComponent<Widget>()?.Width = tab - by;
        onSelectEffect.GetComponent<Widget>()?.Width = lit - by;
        title.Width = caption - by;
    }

    public void OnClickCraftInfoBtn()
    {
        onSelectEffect.SetActive(true);
        owner?.InitCraftInfoList(Subcategory, true, true);
    }
}
