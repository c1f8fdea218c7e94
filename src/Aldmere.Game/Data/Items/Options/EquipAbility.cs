namespace Aldmere;

/// <summary>One random option with its chance, as the item screens list it.</summary>
public readonly record struct EquipAbility(
    int id,
    int _rndValueType,
    bool israte,
    int rnd_Value_Min,
    int rnd_Value_Max,
    int weight,
    int weightSum
) : ISelfComparer<EquipAbility>
{
    public EquipAbility(ItemRandomOptionData option, int weightSum)
        : this(option.id, option.value_type, option.israte, option.value_min, option.value_max, option.rate, weightSum)
    { }

    public eOPTION_LIST rnd_Value_Type => (eOPTION_LIST)_rndValueType;

    /// <summary>The chance in whole percent, rounded down.</summary>
    public int randAbilityRate => weightSum == 0 ? 0 : (int)(weight * 100L / weightSum);

    /// <summary>Two options are the same when a player could not tell them apart.</summary>
    private (int, bool, int, int, int) Shown => (_rndValueType, israte, rnd_Value_Min, rnd_Value_Max, randAbilityRate);

    public bool Equals(EquipAbility other) => Shown == other.Shown;

    public override int GetHashCode() => Shown.GetHashCode();
}
