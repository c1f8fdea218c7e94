namespace Aldmere;

/// <summary>A fighter's stats written out as plain numbers, for fighters that have no unit in a scene.</summary>
public sealed class StatSheet : StatSource
{
    public Ability Ability { get; } = new();

    public Dictionary<eOPTION_LIST, float> Passives { get; } = [];

    /// <summary>
    /// The store of passives and buffs that a fighter keeps, whose sums the sheet then reads as a unit's are read;
    /// without one, the sheet reads <see cref="Passives"/> and <see cref="ListedPassives"/>.
    /// </summary>
    public PassiveAndBuffManager? Store { get; set; }

    public Dictionary<eOPTION_LIST, int> PeriodBuffs { get; } = [];

    public Dictionary<eOPTION_LIST, int> GuildSkills { get; } = [];

    public Dictionary<eOPTION_LIST, int> AccountBuffs { get; } = [];

    public Dictionary<eOPTION_LIST, int> CharacterBuffs { get; } = [];

    /// <summary>The passives that are listed, each with its option row.</summary>
    public Dictionary<eOPTION_LIST, int> ListedPassives { get; } = [];

    public bool IsHero { get; set; }

    public bool HasCharacter { get; set; } = true;

    public bool SharesAccount { get; set; } = true;

    public bool HasGear { get; set; } = true;

    public int? Weapon { get; set; }

    public float HealthRatio { get; set; } = 1;

    public bool IsDead { get; set; }

    public bool IsHeld { get; set; }

    public int FighterLevel { get; set; } = 1;

    public List<int> Armour { get; } = [];

    /// <summary>The sum of everything the hero wears, by option.</summary>
    public Dictionary<eOPTION_LIST, int> Worn { get; } = [];

    public override int Level => FighterLevel;

    public override IReadOnlyList<int> ArmourDefences => Armour;

    public override int EquipAbility(eOPTION_LIST option) => Worn.GetValueOrDefault(option);

    public override bool IsPlayer => IsHero;

    public override bool HasActor => HasCharacter;

    public override bool IsOwnAccount => SharesAccount;

    public override bool HasEquipment => HasGear;

    public override int? WeaponAttack => Weapon;

    public override float HpRatio => HealthRatio;

    public override bool IsDied => IsDead;

    public override bool IsMoveBlocked => IsHeld;

    public override int Base(eOPTION_LIST option) => Ability.GetBaseAbility(option);

    public override int Add(eOPTION_LIST option) => Ability.GetAddAbility(option);

    public override float Passive(eOPTION_LIST option) => Store?.GetValue(option) ?? Passives.GetValueOrDefault(option);

    public override int PeriodBuff(eOPTION_LIST option) => PeriodBuffs.GetValueOrDefault(option);

    public override int GuildSkill(eOPTION_LIST option) => GuildSkills.GetValueOrDefault(option);

    public override int AccountBuff(eOPTION_LIST option) => AccountBuffs.GetValueOrDefault(option);

    public override int CharacterBuff(eOPTION_LIST option) => CharacterBuffs.GetValueOrDefault(option);

    public override bool TryGetListedPassive(eOPTION_LIST option, out int optionId)
    {
        if (Store is { } store)
            return store.TryGetOptionID(option, out optionId, ListedOnly);

        return ListedPassives.TryGetValue(option, out optionId);
    }

    private const int ListedOnly = 1;

    /// <summary>Sets the base and the added part of an option.</summary>
    public StatSheet With(eOPTION_LIST option, int baseValue, int added = 0)
    {
        Ability.BaseAbility.SetAbility(option, baseValue);
        Ability.AddAbility.SetAbility(option, added);
        return this;
    }
}
