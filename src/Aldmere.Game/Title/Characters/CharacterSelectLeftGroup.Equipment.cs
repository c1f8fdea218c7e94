/*
 * Dresses the shown unit in a class's sample weapon and armour, using item numbers from BasisType
 * rows. Init calls SetWeapon and then SelectJob, and both lead to EquipItem, which does nothing
 * when IsCreateUnit says the account owns the hero. SelectUnit, PcActorData, heroClass and
 * IsCreateUnit must therefore be set first.
 */
namespace Aldmere;

// The gear that the class shows on its unit. A hero that the account owns keeps its own.
public sealed partial class CharacterSelectLeftGroup
{
    private static readonly (eEQUIP_SLOT Slot, BasisType Item)[] ArmourOfClass =
    [
        (eEQUIP_SLOT.HEAD, BasisType.MakePcArmorHeadItem),
        (eEQUIP_SLOT.UPPER, BasisType.MakePcArmorUpperItem),
        (eEQUIP_SLOT.PANTS, BasisType.MakePcArmorPantsItem),
        (eEQUIP_SLOT.GLOVE, BasisType.MakePcArmorGloveItem),
        (eEQUIP_SLOT.BOOTS, BasisType.MakePcArmorBootsItem),
    ];

    public WeaponType SelectedWeaponType { get; private set; }

    public void SetWeapon(WeaponType type, bool isReleaseEffect)
    {
        if (type == SelectedWeaponType)
            return;

        // Init passes false, so SelectedWeaponType stays None and a later call for the same weapon
        // is not turned away above.
        if (isReleaseEffect)
            SelectedWeaponType = type;

        Lb_WeaponDesc?.Text = BasisType.ClassWeaponDesc1.GetInt((int)heroClass).ToText();
        if (SelectUnit is null)
            return;

        EquipItem(PcActorData?.EquipMng, BasisType.MakePcWeapon1Item.GetInt((int)heroClass), eEQUIP_SLOT.WEAPON);
        // Reached for an owned hero too, whose gear EquipItem has left alone.
        SelectUnit.AddCtrlState(typeof(PlayerCtrlState_Select), true);
    }

    public void EquipItem(EquipManager? equpMng, int index, eEQUIP_SLOT ik)
    {
        if (IsCreateUnit || equpMng is null)
            return;

        equpMng.setItem(new Equipment(ItemInfoDataManager.Instance.Get(index)), ik);
    }

    public void SelectJob(int job, int jobLevel, int selectIndex)
    {
        const int NoJob = 0;
        const int AllJobs = 100;
        foreach (var button in classDataAry)
            button.SetClassName();

        Lb_SelectClassName?.Text = heroClass.ToClassName();
        Lb_SelectClassDesc?.Text = BasisType.ClassDescString.GetInt((int)heroClass).ToText();
        // Jobs 0 and 100 name no single class, so heroClass picks the armour; job 7 would use row
        // 7.
        ChangeJobModel(job is NoJob or AllJobs ? (int)heroClass : job);
    }

    public void ChangeJobModel(int classIndex)
    {
        if (SelectUnit is null)
            return;

        foreach (var (slot, item) in ArmourOfClass)
            EquipItem(PcActorData?.EquipMng, item.GetInt(classIndex), slot);
    }

    public void SetClassArmor(int classIndex) => ChangeJobModel(classIndex);
}
