namespace Aldmere;

/// <summary>The random options that the chosen recipe's item can roll, the likeliest first.</summary>
public sealed class ItemCraftRatePopupState : HeldViewState
{
    public const string Template = "Town/ItemCraft/ItemCraftRatePopup";

    public ItemCraftRatePopup? ItemCraftRatePopupObj { get; private set; }

    public List<DetailRandomAbilityInfo> infos = [];

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        infos = RatesOf(GetParam<ItemUnit>(0));
    }

    public override void OnEnter()
    {
        base.OnEnter();
        CreateObject();
    }

    public override void OnExit()
    {
        base.OnExit();
        ItemCraftRatePopupObj = null;
    }

    private void CreateObject()
    {
        if (ItemCraftRatePopupObj is not null)
            return;

        ItemCraftRatePopupObj = CreateUI<ItemCraftRatePopup>(Template, UIManager.Instance.PanelVell2);
        ItemCraftRatePopupObj?.Init(infos);
    }

    /// <summary>
    /// One record for each option of the item's group: the first entry of a kind gives its chance, later ones only
    /// widen its range.
    /// </summary>
    public static List<DetailRandomAbilityInfo> RatesOf(ItemUnit? item)
    {
        var records = new List<DetailRandomAbilityInfo>();
        var group = item?.TableBaseData?.rnd_value_type_1 ?? 0;
        foreach (var entry in ItemRandomOptionDataManager.Instance.GetGroup(group))
        {
            if (entry.rnd_Value_Type == eOPTION_LIST.none)
                continue;

            if (records.Find(record => record.OptionType == entry.rnd_Value_Type) is not { } known)
            {
                records.Add(new DetailRandomAbilityInfo(entry));
                continue;
            }

            known.MinValue = Math.Min(known.MinValue, entry.rnd_Value_Min);
            known.MaxValue = Math.Max(known.MaxValue, entry.rnd_Value_Max);
        }

        return [.. records.OrderByDescending(record => record.RandAbilityRate)];
    }
}
