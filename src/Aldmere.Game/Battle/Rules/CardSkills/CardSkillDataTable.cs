namespace Aldmere;

/// <summary>One card skill that a unit carries: its option, the strength summed over its cards, and its row.</summary>
public sealed class CardSkillDataTable
{
    public CardSkillDataTable(ItemInfoData? cardData)
    {
        MainAbility = CardManager.GetCardSetAbility(cardData, cardData?.rarity ?? eRARITY.NONE);
        if (MainAbility is null)
            return;

        Option = MainAbility.Option;
        CardSkillTableData = CardSkillManager.GetCardSkillData(Option);
    }

    /// <summary>A card skill of a known option, strength and row, as a fighter that has no card items carries it.</summary>
    public CardSkillDataTable(eOPTION_LIST option, int strength, CardSkillData row)
    {
        Option = option;
        MainAbility = new AbilityValue(option, strength, isRateValue: false, isMain: true);
        CardSkillTableData = row;
    }

    public eOPTION_LIST Option { get; }

    public AbilityValue? MainAbility { get; }

    public CardSkillData? CardSkillTableData { get; }

    public bool IsValid() =>
        CardSkillManager.IsCardSkillOption(Option) && MainAbility is not null && CardSkillTableData is not null;
}

/// <summary>An effect that a card skill shows on a unit, with its sound.</summary>
public sealed class CardSkillEffectData(FxInfoData fxData, int soundIndex)
{
    public FxInfoData FxData { get; } = fxData;

    /// <summary>The sound row; 0 for none.</summary>
    public int SoundIndex { get; } = soundIndex > 0 ? soundIndex : 0;
}

/// <summary>A running card-skill buff: its effect time, then the cool-down until it leaves the list.</summary>
public sealed class CardSkillBuff(
    eOPTION_LIST option,
    float runTime,
    float destroyTime,
    Action? onEnd,
    Action? onDestroy
)
{
    public eOPTION_LIST Option { get; } = option;

    /// <summary>Seconds until the effect ends; never longer than the destroy time.</summary>
    public float RemainRunTime { get; private set; } = MathF.Min(runTime, destroyTime);

    /// <summary>Seconds until the buff leaves the list.</summary>
    public float RemainDestroyTime { get; private set; } = destroyTime;

    public Action? OnCallbackEnd { get; private set; } = onEnd;

    public Action? OnCallbackDestroy { get; private set; } = onDestroy;

    public void OnUpdate(float deltaTime)
    {
        if (RemainRunTime > 0)
            RemainRunTime -= deltaTime;

        if (RemainDestroyTime > 0)
            RemainDestroyTime -= deltaTime;

        if (RemainRunTime > 0)
            return;

        var end = OnCallbackEnd;
        OnCallbackEnd = null;
        end?.Invoke();
    }

    public void OnDestroyBuff()
    {
        var destroy = OnCallbackDestroy;
        OnCallbackDestroy = null;
        destroy?.Invoke();
    }
}

/// <summary>The card-skill effects to show after one hit moment, per unit.</summary>
public sealed class CardSkillEffects : Dictionary<CharUnit, List<CardSkillEffectData>>;
