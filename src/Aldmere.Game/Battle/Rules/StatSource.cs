namespace Aldmere;

/// <summary>
/// What the battle formulas read of one fighter: its option sums by source and the few facts that the rules test.
/// The formulas keep the rules; a source only tells what is there, so a unit and the server's own fighters can both
/// be one.
/// </summary>
public abstract class StatSource
{
    /// <summary>The level and class stats of an option.</summary>
    public abstract int Base(eOPTION_LIST option);

    /// <summary>What equipment, cards and the like add to an option.</summary>
    public abstract int Add(eOPTION_LIST option);

    /// <summary>The sum that the passives and timed buffs give an option.</summary>
    public abstract float Passive(eOPTION_LIST option);

    /// <summary>The period buffs' answer for an option: -1 without a character, counted only for heroes.</summary>
    public virtual int PeriodBuff(eOPTION_LIST option) => 0;

    /// <summary>The guild skills' value of an option, 0 outside the guild dungeon.</summary>
    public virtual int GuildSkill(eOPTION_LIST option) => 0;

    /// <summary>The buffs that the fighter's account holds for all its characters.</summary>
    public virtual int AccountBuff(eOPTION_LIST option) => 0;

    /// <summary>The buffs that the fighter's own character holds.</summary>
    public virtual int CharacterBuff(eOPTION_LIST option) => 0;

    /// <summary>Whether the fighter is a hero; period, account and character buffs count only for heroes.</summary>
    public virtual bool IsPlayer => false;

    /// <summary>Whether the hero has a character record behind it.</summary>
    public virtual bool HasActor => false;

    /// <summary>Whether the hero's account is the player's own, whose account buffs it shares.</summary>
    public virtual bool IsOwnAccount => false;

    /// <summary>Whether the hero has equipment at all; without it, elements are flat.</summary>
    public virtual bool HasEquipment => false;

    /// <summary>The main attack value of the equipped weapon; null without one.</summary>
    public virtual int? WeaponAttack => null;

    /// <summary>Current health over maximum health.</summary>
    public virtual float HpRatio => 1;

    public virtual bool IsDied => false;

    public virtual int Level => 1;

    /// <summary>The main defence of each armour piece worn, head to boots.</summary>
    public virtual IReadOnlyList<int> ArmourDefences => [];

    /// <summary>An option's value in the sum of everything the hero wears.</summary>
    public virtual int EquipAbility(eOPTION_LIST option) => 0;

    /// <summary>Whether something holds the fighter in place.</summary>
    public virtual bool IsMoveBlocked => false;

    /// <summary>The option row of a passive that the fighter has listed, as opposed to one only added up.</summary>
    public virtual bool TryGetListedPassive(eOPTION_LIST option, out int optionId)
    {
        optionId = 0;
        return false;
    }

    public int Abil(eOPTION_LIST option) => Base(option) + Add(option);
}
