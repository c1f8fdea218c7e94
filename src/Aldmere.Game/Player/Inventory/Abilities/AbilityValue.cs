namespace Aldmere;

/// <summary>One option of an item or card as the screens print it: the stat, the amount and its name.</summary>
public sealed class AbilityValue
{
    private const string RatePattern = "0.##";
    private const string PlainPattern = "n0";
    private const float RateToPercent = 0.01f;

    // The fixed names of the options whose option rows carry no text.
    private static readonly Dictionary<eOPTION_LIST, int> FallbackTitles = new()
    {
        [eOPTION_LIST.ability_sp] = 112,
        [eOPTION_LIST.ability_attack_power] = 108,
        [eOPTION_LIST.ability_defence_power] = 113,
    };

    public AbilityValue(eOPTION_LIST type, int val, bool isRateValue, bool isMain)
    {
        Option = type;
        Value = val;
        IsRateValue = isRateValue;
        IsMain = isMain;
    }

    /// <summary>A copy without the cached name, which is worked out again when it is asked for.</summary>
    public AbilityValue(AbilityValue? ability)
    {
        if (ability is null)
            return;

        Option = ability.Option;
        Value = ability.Value;
        IsRateValue = ability.IsRateValue;
        IsMain = ability.IsMain;
    }

    public AbilityValue(int optionTemplateID)
    {
        if (OptionDataManager.Instance.Get(optionTemplateID) is not { } row)
            return;

        Option = row.option_list;
        Value = row.ability_Value;
        OptionName = row.text_string.ToText();
        IsRateValue = row.israte;
    }

    public eOPTION_LIST Option { get; set; }

    /// <summary>The amount is a rate in units of 1/10000.</summary>
    public bool IsRateValue { get; set; }

    public bool IsMain { get; set; }

    public int Value { get; set; }

    public string OptionName { get; private set; } = "";

    public string OptionTitle
    {
        get
        {
            if (OptionName.Length > 0)
                return OptionName;

            OptionName = DataManagerHelper.GetItemOptionText(Option);
            if (OptionName.Length > 0)
                return OptionName;

            if (FallbackTitles.TryGetValue(Option, out var text))
                OptionName = text.ToText(eSTRING_TYPE.UI);
            return OptionName;
        }
    }

    public string OptionValueStr =>
        IsRateValue ? $"{(Value * RateToPercent).ToString(RatePattern)}%" : Value.ToString(PlainPattern);

    /// <summary>The main abilities of an item row, leaving out the empty ones.</summary>
    public static List<AbilityValue> ConvertToAbilityValue(List<MainAbility>? abilities) =>
        [
            .. (abilities ?? [])
                .Where(ability => ability.main_Value_Type != eOPTION_LIST.none)
                .Select(ability => new AbilityValue(
                    ability.main_Value_Type,
                    ability.main_Value,
                    ability.isRate,
                    isMain: true
                )),
        ];

    /// <summary>An item's rolled abilities; the first ones, as many as its row has main abilities, are main.</summary>
    public static List<AbilityValue> ConvertToAbilityValue(ItemInfoData? itemInfo, List<CAbility>? abilities)
    {
        if (itemInfo is null || abilities is null)
            return [];

        var mainCount = itemInfo.item_Main_Ability_Group.Count;
        return
        [
            .. abilities.Select(
                (ability, position) =>
                    new AbilityValue(
                        (eOPTION_LIST)ability.m_type,
                        ability.m_value,
                        DataManagerHelper.GetItemOptionIsRate((eOPTION_LIST)ability.m_type),
                        position < mainCount
                    )
            ),
        ];
    }
}
