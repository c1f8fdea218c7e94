namespace Aldmere;

// The pet that follows the hero.
public partial class PlayerUnit
{
    private const string PetCategory = "Pet";
    private const string PetObjectPrefix = "Pet_User_";
    private const float ScalePerTenThousand = 0.0001f;
    private const float Never = float.MaxValue;

    [NotCloned]
    private TownNPCRandomMove? pet;

    /// <summary>The pet that follows the hero, while it is there.</summary>
    public TownNPCRandomMove? Pet => pet.OrNull();

    /// <summary>Brings the pet of the NFT item worn in the pet slot, or none.</summary>
    public void SetNFTPet()
    {
        if (PcStatus.EquipMng?.GetEquip(eEQUIP_SLOT.PET) is not { } item)
        {
            RemovePet();
            return;
        }

        if (PetInfoDataManager.Instance.GetNftPet(item.Index) is { } row)
            CreatePet(row.id, Never, createSpawnEff: true, isEquipPet: true);
    }

    /// <summary>
    /// Replaces the pet, which comes once its template has loaded; a replaced worn pet takes its buff of the
    /// current character along. The pet leaves by itself at <paramref name="remainTime"/>, real seconds since start.
    /// </summary>
    public void CreatePet(long petId, float remainTime, bool createSpawnEff, bool isEquipPet)
    {
        if (pet.OrNull() is { } current)
        {
            if (isEquipPet && current.GetComponent<PetUnit>()?.infoData is { } old)
                RemovePetBuff(old);

            RemovePet();
        }

        if (petId <= 0 || !(remainTime >= 0) || PetInfoDataManager.Instance.Get(petId) is not { } row)
            return;

        AsyncLoadManager.Instance.ReqLoadAsync(
            PetCategory,
            row.pet_prefab_name + ResManager.TemplateSuffix,
            typeof(GameObject),
            this,
            (asset, _) => PetArrived(asset, row, remainTime, createSpawnEff, isEquipPet)
        );
    }

    /// <summary>The kind of the pet that follows the hero; none without one.</summary>
    public ePET_TYPE PetType => pet.OrNull()?.GetComponent<PetUnit>()?.infoData?.pet_type ?? ePET_TYPE.NONE;

    public void RemovePet()
    {
        if (pet.OrNull() is { } current)
            DestroyImmediate(current.GameObject);

        pet = null;
    }

    private void PetArrived(
        EngineObject? asset,
        PetInfoData row,
        float remainTime,
        bool createSpawnEff,
        bool isEquipPet
    )
    {
        if (asset is not GameObject template)
            return;

        var petObject = Instantiate(template);
        petObject.Name = PetObjectPrefix + row.pet_prefab_name;
        petObject.Transform.Position = Vector3.Zero;
        petObject.Transform.LocalScale = new Vector3(row.pet_scale_rate * ScalePerTenThousand);
        petObject.Transform.SetParent(PetParent(), keepWorldPose: true);
        petObject.AddComponent<PetUnit>().Init(row, this);
        // A pet's figure brings no mover of its own; the town's wandering pets are given one the same way.
        pet = petObject.GetOrAddComponent<TownNPCRandomMove>();
        pet.InitPet(remainTime, createSpawnEff, isEquipPet);
    }

    private static Transform? PetParent()
    {
        if (GameStateManager.IsTownState() && TownManager.IsValid() && TownManager.Instance.NpcRoot is { } root)
            return root;

        return GameUnitManager.IsValid() ? GameUnitManager.Instance.Transform : null;
    }

    private static void RemovePetBuff(PetInfoData old)
    {
        if (!VData.IsValid() || !BuffManager.IsValid())
            return;

        var character = VData.Instance.UserData.CID;
        var buffs = BuffManager.Instance.GetBuffs(buff =>
            buff.BuffGroup == eBUFF_GROUP_TYPE.Pet && buff.ProductID == old.pet_effect && buff.CharacterID == character
        );
        if (buffs is [var first, ..])
            BuffManager.Instance.RemoveBuff(first.BuffID);
    }
}
