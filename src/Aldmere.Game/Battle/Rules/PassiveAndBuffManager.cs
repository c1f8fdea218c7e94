using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>
/// A fighter's passives, one to an option, and its timed buffs, each counting down; and the sums by option that the
/// stat formulas read. Expiry and removal take a buff's share back out of the sums.
/// </summary>
public sealed partial class PassiveAndBuffManager
{
    private const float SecondsPerHundredth = 0.01f;
    private const int KnightsBuffGroup = 4000;
    private const int PassivesOnly = 1;
    private const int BuffsOnly = 2;

    private readonly Dictionary<eOPTION_LIST, PassiveBuffInfo1> passives = [];
    private readonly Dictionary<eOPTION_LIST, float> cachedBuffDictionary = [];

    public GameUnit? Owner { get; private set; }

    /// <summary>What the conversion passives read of their owner.</summary>
    public StatSource? Source { get; private set; }

    public List<PassiveBuffInfo1> BuffList { get; } = [];

    public List<PassiveBuffInfo1> RemoveList { get; } = [];

    public Model_Ability ModelAbility { get; } = new();

    public IReadOnlyDictionary<eOPTION_LIST, PassiveBuffInfo1> Passives => passives;

    public void Init(GameUnit owner)
    {
        Owner = owner;
        Source = new UnitStats(owner);
    }

    /// <summary>Binds the store to a fighter that has no unit, such as one that the server plays.</summary>
    public void Init(StatSource source) => Source = source;

    public float GetValue(eOPTION_LIST type) => ModelAbility.GetAbility(type);

    public void Add(SkillActiveData? skillInfo)
    {
        if (skillInfo is { passive_Ability: > 0 })
            AddPassiveBuffInfo(skillInfo.passive_Ability, 0, 0, 0, 0);
    }

    public void Add(SkillHitDataData? skillHitData)
    {
        if (skillHitData is not { buff_ability_option: > 0 } hit)
            return;

        var time = hit.buff_time * SecondsPerHundredth;
        AddPassiveBuffInfo(
            hit.buff_ability_option,
            time,
            hit.buff_group,
            hit.buff_duration_effect,
            hit.buff_end_effect
        );
    }

    /// <summary>A buff of a hit that landed a while ago, for what is left of its time.</summary>
    public void Add(SkillHitDataData? skillHitData, DateTime hitTime)
    {
        if (skillHitData is not { buff_ability_option: >= 1 } hit)
            return;

        var elapsed = (float)(ServerTime.UtcNow - hitTime).TotalSeconds;
        var time = (hit.buff_time * SecondsPerHundredth) - elapsed;
        if (time > 0)
            AddPassiveBuffInfo(
                hit.buff_ability_option,
                time,
                hit.buff_group,
                hit.buff_duration_effect,
                hit.buff_end_effect
            );
    }

    /// <summary>A knights' buff, which lasts as long as the fight.</summary>
    public void Add(KnightsBuffData? buff)
    {
        if (buff is { Id: > 0 })
            AddPassiveBuffInfo(buff.Ability, float.PositiveInfinity, KnightsBuffGroup, 0, 0);
    }

    public void Add(PassiveBuffInfo1 pbInfo)
    {
        if (pbInfo.Time > 0)
            BuffList.Add(pbInfo);
        else
            passives[pbInfo.eAbilityType] = pbInfo;

        SumTypeValue(pbInfo, true);
    }

    /// <summary>
    /// Lists an option row as a passive or a buff. A buff of a group that is listed refreshes that buff: its time
    /// starts again and its share of the sums is that of the new value, not both.
    /// </summary>
    public void AddPassiveBuffInfo(int optionIndex, float time, int buffGroup, int durationFxIndex, int endFxIndex)
    {
        if (OptionDataManager.Instance.Get(optionIndex) is not { } row)
            return;

        var entry = new PassiveBuffInfo1(
            row.option_list,
            row.ability_Value,
            time,
            buffGroup,
            row.index,
            durationFxIndex,
            endFxIndex
        );
        if (time <= 0)
        {
            passives[entry.eAbilityType] = entry;
            SumTypeValue(entry, true);
            return;
        }

        if (TryGetBuffGroup(buffGroup, out var listed))
        {
            SumTypeValue(listed, false);
            listed.Value = row.ability_Value;
            listed.Time = time;
            listed.OriginTime = time;
            SumTypeValue(listed, true);
            return;
        }

        AddBuff(entry);
        SumTypeValue(entry, true);
    }

    /// <summary>Lists a timed buff and starts the effect that shows while it lasts.</summary>
    public void AddBuff(PassiveBuffInfo1 buff)
    {
        BuffList.Add(buff);
        if (buff.DurationFxInfo is { } fx)
            buff.DurationEffect = AddBuffEffect(fx, isAutoRemove: false);
    }

    /// <summary>Plays an effect on the owner, when the owner is a character.</summary>
    public ParticleEffectGripper? AddBuffEffect(FxInfoData fxInfo, bool isAutoRemove) =>
        (Owner as CharUnit).OrNull()?.AddParticle(fxInfo, isAutoRemove, false, eEQUIP_SLOT.WEAPON);

    /// <summary>Stops an effect on the owner, when the owner is a character.</summary>
    public void RemoveBuffEffect(ParticleEffectGripper? effect) => (Owner as CharUnit).OrNull()?.RemoveParticle(effect);

    /// <summary>The hero's equipment manager, when the owner is a hero.</summary>
    public EquipManager? EquipMng => (Owner?.Status as PlayerStatus)?.EquipMng;

    /// <summary>An option's value in the sum of everything the hero wears; 0 for any other owner.</summary>
    public int GetEquipAbility(eOPTION_LIST option) => Source?.EquipAbility(option) ?? 0;

    public bool ContainsKey(eOPTION_LIST type) => BuffOf(type) is not null || passives.ContainsKey(type);

    /// <summary>The option row of a listed entry: of a passive, of a buff, or of either with the passive first.</summary>
    public bool TryGetOptionID(eOPTION_LIST type, out int ID, int returnType = 0)
    {
        if (returnType != BuffsOnly && passives.TryGetValue(type, out var passive))
        {
            ID = passive.OptionID;
            return true;
        }

        var buff = returnType == PassivesOnly ? null : BuffOf(type);
        ID = buff?.OptionID ?? 0;
        return buff is not null;
    }

    // The lookups below run for every hit on every target, so they walk the list rather than build a lambda each time.
    private PassiveBuffInfo1? BuffOf(eOPTION_LIST type)
    {
        foreach (var buff in BuffList)
        {
            if (buff.eAbilityType == type)
                return buff;
        }

        return null;
    }

    public bool TryGetBuffGroup(int buffGroup, [NotNullWhen(true)] out PassiveBuffInfo1? buff)
    {
        buff = GetBuff(buffGroup);
        return buff is not null;
    }

    public PassiveBuffInfo1? GetBuff(int buffGroup)
    {
        foreach (var buff in BuffList)
        {
            if (buff.BuffGroup == buffGroup)
                return buff;
        }

        return null;
    }

    public bool ContainsBuffGroup(int buffGroup) => GetBuff(buffGroup) is not null;

    /// <summary>The values of every buff and passive by option, in one dictionary that the next call reuses.</summary>
    public Dictionary<eOPTION_LIST, float> GetPassiveBuffDictionary()
    {
        cachedBuffDictionary.Clear();
        foreach (var buff in BuffList)
            cachedBuffDictionary[buff.eAbilityType] = buff.Value;
        foreach (var passive in passives.Values)
            cachedBuffDictionary[passive.eAbilityType] = passive.Value;

        return cachedBuffDictionary;
    }

    /// <summary>Ends the first buff of a hit row's group, as the server tells, and takes back its share.</summary>
    public void RemoveBuff(int skillHitDataId)
    {
        if (
            SkillHitDataDataManager.Instance.Get(skillHitDataId) is not { } row
            || GetBuff(row.buff_group) is not { } buff
        )
            return;

        RemoveBuff(buff);
        SumTypeValue(buff, false);
    }

    /// <summary>
    /// Takes a buff off the list: its lasting effect stops and its end effect plays once. Its share of the sums is the
    /// caller's to take back.
    /// </summary>
    public void RemoveBuff(PassiveBuffInfo1? buff)
    {
        if (buff is null)
            return;

        RemoveBuffEffect(buff.DurationEffect);
        buff.DurationEffect = null;
        if (buff.EndFxInfo is { } end)
            AddBuffEffect(end, isAutoRemove: true);

        BuffList.Remove(buff);
    }

    public void Clear()
    {
        passives.Clear();
        BuffList.Clear();
        RemoveList.Clear();
        ModelAbility.Reset();
    }

    /// <summary>Counts the buffs down by the frame's scaled time and ends those that ran out.</summary>
    public void Update()
    {
        RemoveList.Clear();
        foreach (var buff in BuffList)
        {
            buff.Time -= Time.DeltaTime;
            if (buff.Time <= 0)
                RemoveList.Add(buff);
        }

        foreach (var buff in RemoveList)
        {
            RemoveBuff(buff);
            SumTypeValue(buff, false);
        }
    }
}
