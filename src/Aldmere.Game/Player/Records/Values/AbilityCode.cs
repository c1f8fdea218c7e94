namespace Aldmere;

/// <summary>One option of an item or card, given directly or as a row of the option table.</summary>
public struct AbilityCode
{
    public const int Unset = -1;

    public int TableIndex;
    public int OptionType;
    public int Value;

    /// <summary>Makes the code; one that only names a row is completed from the table at once.</summary>
    public AbilityCode(int index, int type, int value)
    {
        TableIndex = index;
        OptionType = type;
        Value = value;
        if (IsTableData)
            SetTableData();
    }

    public readonly bool IsTableData => TableIndex >= 1 && OptionType < 0;

    public readonly bool IsEnable => Value != 0 && OptionType != Unset;

    public static List<AbilityCode> ConvertToAbilityCode(List<CAbility>? abilities) =>
        abilities?.ConvertAll(ability => new AbilityCode(ability.m_templateID, ability.m_type, ability.m_value)) ?? [];

    public void SetTableData()
    {
        if (OptionDataManager.Instance.Get(TableIndex) is not { } row)
            return;

        OptionType = (int)row.option_list;
        Value = row.ability_Value;
    }
}
