namespace Aldmere;

/// <summary>One random option that an item can roll: its stat, the range of its value and its chance in percent.</summary>
public sealed class DetailRandomAbilityInfo
{
    private const float HundredthsToPercent = 0.01f;

    /// <summary>From an entry of a random option group, whose chance is already in whole percent.</summary>
    public DetailRandomAbilityInfo(EquipAbility entry)
    {
        id = entry.id;
        OptionType = entry.rnd_Value_Type;
        MinValue = entry.rnd_Value_Min;
        MaxValue = entry.rnd_Value_Max;
        IsRate = entry.israte;
        RandAbilityRate = entry.randAbilityRate;
    }

    /// <summary>From five values, of which the chance is given in hundredths of a percent.</summary>
    public DetailRandomAbilityInfo(eOPTION_LIST optionType, int minValue, int maxValue, bool isRate, float rate)
    {
        OptionType = optionType;
        MinValue = minValue;
        MaxValue = maxValue;
        IsRate = isRate;
        RandAbilityRate = rate * HundredthsToPercent;
    }

    public int id { get; }

    public eOPTION_LIST OptionType { get; }

    public int MinValue { get; set; }

    public int MaxValue { get; set; }

    public bool IsRate { get; }

    public float RandAbilityRate { get; }
}
