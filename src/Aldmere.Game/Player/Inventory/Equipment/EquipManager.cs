namespace Aldmere;

/// <summary>
/// A character's worn equipment as elements by slot, with the weapon type in force and the bonuses of worn sets.
/// </summary>
public sealed partial class EquipManager : ElementCells
{
    public const int pocketCount = 16;

    private const int WeaponSkillCells = 4;
    private const int OverdriveSkill = 4;

    private const int ClassSkillGroupFactor = 100;

    private WeaponType _wType;
    private readonly Model_Ability setItemAbility = new();

    public EquipManager(long ownerIndex)
        : base(pocketCount)
    {
        OwnerIndex = ownerIndex;
        Init(isPreview: false);
    }

    public EquipManager(ActorData defaultActor, bool isPreview)
        : base(pocketCount)
    {
        DefaultActor = defaultActor;
        OwnerIndex = defaultActor.index;
        Init(isPreview);
    }

    public long OwnerIndex { get; } = -1;

    public ActorData? DefaultActor { get; }

    /// <summary>The passive options that worn sets give; null when they give none.</summary>
    public Dictionary<eOPTION_LIST, int>? setItemPassive { get; set; }

    public WeaponType getWeapon => _wType;

    /// <summary>The character, given at construction or found in the registry by its index.</summary>
    public ActorData? Actor => DefaultActor ?? (VData.IsValid() ? VData.Instance.ActorMng.GetActor(OwnerIndex) : null);

    /// <summary>Fills the armour slots with the bare defaults, unless this is a preview.</summary>
    public void Init(bool isPreview)
    {
        if (isPreview)
            return;

        for (var slot = eEQUIP_SLOT.HEAD; slot <= eEQUIP_SLOT.PET; slot++)
        {
            try
            {
                setItem(null, slot);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                Debug.LogException(exception);
            }
        }
    }

    /// <summary>Wears an element; a weapon the class cannot use is refused and changes nothing.</summary>
    public bool setItem(IElement? equip, eEQUIP_SLOT type)
    {
        if (type is eEQUIP_SLOT.LAYERED_COSTUME_ARMOR or eEQUIP_SLOT.LAYERED_COSTUME_WEAPON)
        {
            (equip as Equipment)?.ability.Reset();
            SetItem(equip, (int)type);
            return true;
        }

        if (type == eEQUIP_SLOT.WEAPON && equip is null)
        {
            _elements[(int)type] = null;
            _wType = WeaponType.None;
            setItemPassive = setItemGroup();
            return true;
        }

        if (type == eEQUIP_SLOT.WEAPON && !TakeWeapon(equip as Equipment))
            return false;

        SetItem(equip, (int)type);
        if (type is >= eEQUIP_SLOT.WEAPON and <= eEQUIP_SLOT.COSTUME_ARMOR)
            setItemPassive = setItemGroup();
        return true;
    }

    /// <summary>Stores an element by the rules of its cell; an empty armour slot shows the bare default.</summary>
    public override void SetItem(IElement? equip, int type)
    {
        switch ((eEQUIP_SLOT)type)
        {
            case eEQUIP_SLOT.WEAPON:
                _elements[type] = equip;
                if (equip is null)
                    _wType = WeaponType.None;
                break;
            case >= eEQUIP_SLOT.HEAD and <= eEQUIP_SLOT.BOOTS:
                _elements[type] = equip ?? getNudeItem((eEQUIP_SLOT)type);
                break;
            case >= eEQUIP_SLOT.COSTUME_ARMOR and <= eEQUIP_SLOT.PET:
                _elements[type] = equip;
                break;
        }
    }

    public void InitSetItem() => setItemPassive = setItemGroup();

    /// <summary>Gives a preview character its class's first weapon skills.</summary>
    public void SetPreviewWeapon()
    {
        if (Actor is not { } actor)
            return;

        _wType = WeaponType.WeaponA;
        var (skills, overdrive) = WeaponSkills(actor, UserSkillType.ActiveA);
        var row = SkillWeaponGroupDataManager.Instance.Get((int)actor.race * ClassSkillGroupFactor);
        actor.SkillMng?.SetPreviewGroupSet(row, skills, overdrive);
    }

    /// <summary>The bare armour of a slot, or null for the other slots.</summary>
    public Equipment? getNudeItem(eEQUIP_SLOT type)
    {
        var row = Actor is not { } actor
            ? null
            : type switch
            {
                eEQUIP_SLOT.HEAD => actor.nudePcArmorHeadItem,
                eEQUIP_SLOT.UPPER => actor.nudePcArmorUpperItem,
                eEQUIP_SLOT.PANTS => actor.nudePcArmorPantsItem,
                eEQUIP_SLOT.GLOVE => actor.nudePcArmorGloveItem,
                eEQUIP_SLOT.BOOTS => actor.nudePcArmorBootsItem,
                _ => null,
            };
        if (row is null)
            return null;

        var element = new Equipment(row);
        element.setItemInfo(new P_Item { m_index = (int)type, m_templateID = row.index });
        return element;
    }

    /// <summary>A cell as it is shown: the bare head is never shown, other empty armour shows its default.</summary>
    public override IElement? GetAt(int type)
    {
        if (type is < 0 or >= pocketCount)
            return null;

        var element = _elements[type];
        switch ((eEQUIP_SLOT)type)
        {
            case eEQUIP_SLOT.WEAPON:
                if (element is null)
                    _wType = WeaponType.None;
                return element;
            case eEQUIP_SLOT.HEAD:
                return element is null || element.Index == Actor?.nudePcArmorHeadItem?.index ? null : element;
            case >= eEQUIP_SLOT.UPPER and <= eEQUIP_SLOT.BOOTS:
                return element ?? getNudeItem((eEQUIP_SLOT)type);
            default:
                return element;
        }
    }

    /// <summary>What is really worn in a slot: defaults do not count.</summary>
    public Equipment? GetEquip(eEQUIP_SLOT type)
    {
        if (GetAt((int)type) is not Equipment { getItemInfoSet: { } row } equipment)
            return null;

        return IsNudeItem(equipment, row.equip_Slot) ? null : equipment;
    }

    public Equipment? GetEquip(int idx) => _elements.OfType<Equipment>().FirstOrDefault(cell => cell.Index == idx);

    /// <summary>An empty weapon cell means no weapon type.</summary>
    protected override void OnEmptied(int cell)
    {
        if (cell == (int)eEQUIP_SLOT.WEAPON)
            _wType = WeaponType.None;
    }

    /// <summary>The worn elements' abilities and the set bonuses together.</summary>
    public Model_Ability finalAbility
    {
        get
        {
            var sum = new Model_Ability();
            sum.Sum(setItemAbility);
            foreach (var element in _elements.OfType<Equipment>())
                sum.Sum(element.ability);
            return sum;
        }
    }

    private bool IsNudeItem(Equipment equipment, eEQUIP_SLOT slot)
    {
        var nude = getNudeItem(slot);
        return nude is not null && nude.Index == equipment.Index;
    }

    private bool TakeWeapon(Equipment? weapon)
    {
        if (Actor is not { } actor || weapon is null)
            return false;

        var weaponType = (WeaponType)actor.isAvailableWeaponType(weapon.weaponType);
        if (weaponType == WeaponType.None)
            return false;

        _wType = weaponType;
        var list = weaponType == WeaponType.WeaponA ? UserSkillType.ActiveA : UserSkillType.ActiveB;
        var (skills, overdrive) = WeaponSkills(actor, list);
        var row = SkillWeaponGroupDataManager.Instance.Get(weapon.WeaponSkillCode);
        actor.SkillMng?.SetGroupSet(row, skills, overdrive);
        return true;
    }

    private static (CHeroSkillInfo?[] Skills, CHeroSkillInfo? Overdrive) WeaponSkills(
        ActorData actor,
        UserSkillType list
    )
    {
        var learned = actor.SkillDict.GetValueOrDefault(list) ?? [];
        var skills = new CHeroSkillInfo?[WeaponSkillCells];
        for (var cell = 0; cell < WeaponSkillCells && cell < learned.Length; cell++)
            skills[cell] = learned[cell];
        return (skills, learned.ElementAtOrDefault(OverdriveSkill));
    }
}
