namespace Aldmere;

/// <summary>
/// A hero's status: the character record that it shows, the equipment and part paths of that record, HP and SP with
/// their displays, period buffs and passives, and the cool times of skills and item slots.
/// </summary>
public partial class PlayerStatus : CharStatus
{
    private const string HairFolder = "Hair/";
    private const string FaceFolder = "Face/";
    private const string LeftHandSuffix = "_L";

    /// <summary>The slots whose items are put on the hero, in the order that they are put on.</summary>
    private static readonly eEQUIP_SLOT[] ModelSlots =
    [
        eEQUIP_SLOT.HEAD,
        eEQUIP_SLOT.UPPER,
        eEQUIP_SLOT.PANTS,
        eEQUIP_SLOT.GLOVE,
        eEQUIP_SLOT.BOOTS,
        eEQUIP_SLOT.COSTUME_ARMOR,
        eEQUIP_SLOT.WEAPON,
        eEQUIP_SLOT.COSTUME_WEAPON,
        eEQUIP_SLOT.LAYERED_COSTUME_ARMOR,
        eEQUIP_SLOT.LAYERED_COSTUME_WEAPON,
    ];

    /// <summary>The weapon types held in both hands, with a model for each.</summary>
    private static readonly HashSet<eWEAPON_TYPE> TwoAttachedWeapons =
    [
        eWEAPON_TYPE.THIEF_DAGGER,
        eWEAPON_TYPE.SWORD_SHIELD,
        eWEAPON_TYPE.ROGUE_DAGGER,
        eWEAPON_TYPE.CLAW,
        eWEAPON_TYPE.SPEAR_SHIELD,
        eWEAPON_TYPE.KATAR,
        eWEAPON_TYPE.STAFF_BOOK,
        eWEAPON_TYPE.WAND_BOOK,
        eWEAPON_TYPE.DOUBLE_BLUNT,
    ];

    /// <summary>Shown when the player state holds no character of this status's id.</summary>
    public ActorData? DefaultActor { get; private set; }

    public ActorData? Actor =>
        VData.IsValid() && VData.Instance.ActorMng.GetActor(GetID()) is { } actor ? actor : DefaultActor;

    public CardManager? CardMng => Actor?.CardMng;

    public EquipManager? EquipMng => Actor?.EquipMng;

    public override void InitStatus(GameUnit unit)
    {
        base.InitStatus(unit);
        InitCoolTimes();
    }

    public void SetDefaultActor(ActorData defaultActor)
    {
        DefaultActor = defaultActor;
        CardSkillBuffMng = new CardSkillManager();
        if (GameUnitManager.IsValid() && GameUnitManager.Instance.FindUnit(ID) is PlayerUnit registered)
            CardSkillBuffMng.Init(registered);
    }

    /// <summary>Takes the stats of the character's level and gear, its passives, and the skills that it has.</summary>
    public void SetInfo()
    {
        if (Ability is null || Actor is not { } actor)
            return;

        Ability.Reset();
        Ability.SumBaseAbility(actor.levelAbility);
        Ability.SumAddAbility(actor.AddAbility);
        SetPassive();
        if (SkillCoolTimes.Count == 0)
            FillSkillCoolTimes(actor);
    }

    public Dictionary<eEQUIP_SLOT, int>? GetEquipmentsDic()
    {
        if (EquipMng is null)
            return null;

        Dictionary<eEQUIP_SLOT, int> equipments = [];
        foreach (var slot in ModelSlots)
            SetEquip(slot, ref equipments);

        return equipments;
    }

    public void SetEquip(eEQUIP_SLOT slot, ref Dictionary<eEQUIP_SLOT, int> equipments)
    {
        if (Shown(slot) is { } equipment)
            equipments[slot] = equipment.Index;
    }

    public bool IsEquip(eEQUIP_SLOT type) => Shown(type) is not null;

    /// <summary>
    /// What a slot holds as the hero shows it: an empty upper, pants, glove or boots slot holds the class's bare
    /// piece, which the hero wears like any other, while a bare head holds nothing and leaves the hair uncovered.
    /// </summary>
    private Equipment? Shown(eEQUIP_SLOT slot) => EquipMng?.GetAt((int)slot) as Equipment;

    public eELEMENT GetWeaponElementFxType() => Actor?.GetWeaponFxType() ?? eELEMENT.NONE;

    public static bool IsTwoAttachedWeaponType(eWEAPON_TYPE type) => TwoAttachedWeapons.Contains(type);

    /// <summary>The models of an item for this hero: its own, and for a weapon of both hands the left one.</summary>
    public string[]? GetPathParts(ItemInfoData? equip)
    {
        if (equip is null)
            return null;

        var name = equip.GetPrefabName(Actor?.Class.IsFemale() == true);
        return IsTwoAttachedWeaponType(equip.weapon_Type) ? [name, name + LeftHandSuffix] : [name];
    }

    public string GetPathHair() => HairFolder + (Actor?.hair ?? "");

    public string GetPathFace() => FaceFolder + (Actor?.face ?? "");

    public override string GetAniCtrlName() => Actor?.aniCtrlName!;

    public override string GetAniAvatarName() => Actor?.avatar!;

    public override void SetHp(int hp)
    {
        base.SetHp(hp);
        ChangeHpForHUD();
    }

    public override void SetAddHp(int add)
    {
        base.SetAddHp(add);
        ChangeHpForHUD();
    }

    public override void SetSp(int sp)
    {
        base.SetSp(sp);
        ChangeSpForHUD();
    }

    public override void SetAddSp(int add)
    {
        base.SetAddSp(add);
        ChangeSpForHUD();
    }

    public override void Update(GameUnit owner)
    {
        base.Update(owner);
        UpdateCooltime();
    }
}
