/*
 * Keeps the models on a unit in step with its equipment by comparing the wanted slots with
 * CurEquipmentsDic, the record of what was last put on. SetEquipment for the whole unit runs
 * ChangeEquipment first and renews the record after it; the other order would leave no difference
 * to find. Each slot can hold sub-parts, numbered from 0, which LoadAndAttach brings and
 * InnerSetUnequipment removes by name. Hair and face stay outside that record, and the first of
 * them to load on a unit without a skeleton supplies its bones through InitBone.
 */
namespace Aldmere;

// Putting on and taking off the models of the equipment, and the hair and face that are always worn.
public partial class PlayerUnitSkin
{
    private readonly Dictionary<string, string> ReqAsyncDic = [];
    private readonly Dictionary<string, bool> AsyncLoadedDic = [];

    public override bool SetEquipment(GameUnit unit, Action? onLoadComplete, bool isNetwork)
    {
        if (unit.Status is not PlayerStatus status || status.GetEquipmentsDic() is not { } equipments)
            return false;

        var changed = ChangeEquipment(unit, equipments, onLoadComplete, isNetwork);
        SetCurEquipment(equipments);
        return changed;
    }

    /// <summary>Loads what changed and takes off what is gone; the completion runs once when something came off.</summary>
    public bool ChangeEquipment(
        GameUnit unit,
        Dictionary<eEQUIP_SLOT, int>? equipmentsDic,
        Action? onLoadComplete,
        bool isNetwork
    )
    {
        var result = false;
        // The |= operator does not short-circuit, so each slot is handled even after an earlier
        // one has changed. A null dictionary counts as empty, and everything worn then comes off
        // below.
        foreach (var entry in equipmentsDic ?? [])
            result |= SetEquipment(unit, entry, onLoadComplete, isNetwork);

        var takenOff = false;
        foreach (var slot in CurEquipmentsDic?.Keys.ToList() ?? [])
        {
            // A slot that is still wanted was dealt with above, where a swapped item removes its
            // predecessor itself.
            if (equipmentsDic?.ContainsKey(slot) == true)
                continue;

            SetUnequipment(unit, slot, isNetwork);
            result = takenOff = true;
        }

        // This call comes on top of the loads, as each changed slot also passes the completion on
        // with its last part. Two swapped slots and one emptied slot hand it to two loads and run
        // it once here, so it has to bear repeated calls.
        if (takenOff)
            onLoadComplete?.Invoke();

        return result;
    }

    public bool SetEquipment(
        GameUnit unit,
        KeyValuePair<eEQUIP_SLOT, int> equip,
        Action? onLoadComplete,
        bool isNetwork
    )
    {
        // The same item in the same slot is left alone, which spares a reload when only other
        // slots differ.
        if (EquippedPart(equip))
            return false;

        if (ItemInfoDataManager.Instance.Get(equip.Value) is not { } item || unit.Status is not PlayerStatus status)
            return false;

        // Both lookups come before the removal, so an unknown item or one without model paths
        // leaves the old model on.
        if (status.GetPathParts(item) is not { Length: > 0 } paths)
            return false;

        SetUnequipment(unit, equip.Key, isNetwork);
        for (var sub = 0; sub < paths.Length; sub++)
        {
            // Only the last path carries the completion: for a weapon with two paths, sub-part 0
            // gets null and sub-part 1 gets the callback.
            var isLast = sub == paths.Length - 1;
            var slot = equip.Key.ToString();
            LoadAndAttach(
                unit,
                slot,
                sub,
                paths[sub],
                IsWeaponSlot(equip.Key),
                isNetwork,
                isLast ? onLoadComplete : null
            );
        }

        return true;
    }

    /// <summary>
    /// Null stands for nothing worn, so an empty dictionary is stored as null. The dictionary is
    /// kept by reference, and changing it later also changes what the next comparison sees.
    /// </summary>
    public void SetCurEquipment(Dictionary<eEQUIP_SLOT, int>? equipmentsDic) =>
        CurEquipmentsDic = equipmentsDic is { Count: > 0 } ? equipmentsDic : null;

    public bool EquippedPart(KeyValuePair<eEQUIP_SLOT, int> equip) =>
        CurEquipmentsDic?.TryGetValue(equip.Key, out var item) == true && item == equip.Value;

    /// <summary>
    /// The two weapon slots can have a second model, sub-part 1, which must go as well. The result
    /// is true whether or not a model was there.
    /// </summary>
    public bool SetUnequipment(GameUnit unit, eEQUIP_SLOT part, bool isNetwork)
    {
        var name = part.ToString();
        InnerSetUnequipment(name, 0);
        if (part == eEQUIP_SLOT.COSTUME_WEAPON)
            InnerSetUnequipment(name, 1);

        if (part == eEQUIP_SLOT.WEAPON)
        {
            InnerSetUnequipment(name, 1);
            // The animator is chosen anew after both weapon models have been removed.
            SetWeapon(unit as PlayerUnit, isNetwork);
        }

        (unit as PlayerUnit)?.CheckViewCostume();
        return true;
    }

    public void InnerSetUnequipment(string partName, int sub)
    {
        var name = GetNamePartObject(partName, sub);
        if (name.Length > 0)
            RemovePart(name);
    }

    /// <summary>Without its weapon the hero takes the animations that fit what it holds now.</summary>
    public void SetWeapon(PlayerUnit? unit, bool isNetwork)
    {
        if (unit is null)
            return;

        // No model is attached here; the weapon slot's card effect goes and the animator is set
        // again.
        unit.RemoveCardFx(eEQUIP_SLOT.WEAPON);
        unit.SetAnimator(isNetwork);
    }

    /// <summary>Shows another item's model in a slot, as a full card set does; not while a costume covers it.</summary>
    public void ChangeEquipModel(
        GameUnit unit,
        eEQUIP_SLOT slot,
        string path,
        bool isSubWeapon,
        bool isNetwork,
        bool isCostume
    )
    {
        if (isCostume)
            return;

        var weapon = slot == eEQUIP_SLOT.WEAPON;
        // The second model is found under the same path with the left-hand suffix and takes
        // sub-part 1. CurEquipmentsDic is not touched, so later comparisons still go by the item
        // and not by the model shown.
        if (isSubWeapon)
            LoadAndAttach(unit, slot.ToString(), 1, path + LeftHandSuffix, weapon, isNetwork, null);

        LoadAndAttach(unit, slot.ToString(), 0, path, weapon, isNetwork, null);
    }

    public void InitPermanentParts(GameUnit unit, bool isNetwork)
    {
        // Hair goes first, so a hero without hair gets its skeleton from the face instead.
        SetHair(unit, isNetwork);
        SetFace(unit, isNetwork);
    }

    public void SetHair(GameUnit unit, bool isNetwork)
    {
        if (unit.Status is PlayerStatus status && status.Actor?.hair is { Length: > 0 })
            SetPermanentParts(unit, HAIR, status.GetPathHair(), isNetwork, null);
    }

    public void SetFace(GameUnit unit, bool isNetwork)
    {
        if (unit.Status is PlayerStatus status && status.Actor?.face is { Length: > 0 })
            SetPermanentParts(unit, FACE, status.GetPathFace(), isNetwork, null);
    }

    /// <summary>The first permanent part also brings the skeleton, which the unit takes over.</summary>
    public void SetPermanentParts(GameUnit unit, string type, string path, bool isNetwork, Action? onLoadComplete)
    {
        if (unit.Transform.Children.Count > 0 && HasSkeleton(unit))
        {
            LoadAndAttach(unit, type, 0, path, false, isNetwork, onLoadComplete);
            return;
        }

        // A part that is there at once comes back as the return value and is attached below; one
        // that arrives later is attached in the callback.
        var loaded = InitBone(
            unit,
            path,
            late =>
            {
                InnerLoadAndAttachSkinned(unit, late, type, 0, path, true);
                onLoadComplete?.Invoke();
            }
        );
        if (loaded is not null)
            InnerLoadAndAttachSkinned(unit, loaded, type, 0, path, true);
    }

    /// <summary>Instantiates a part whose bones become the unit's skeleton; null while it is still on its way.</summary>
    public GameObject? InitBone(GameUnit unit, string path, Action<GameObject> loadCallBack)
    {
        var loaded = ResManager.LoadAndInstantiate(PlayerCategory, path, loadCallBack: Arrived);
        if (loaded is null)
        {
            IsLoading = true;
            return null;
        }

        TakeBones(unit, loaded);
        return loaded;

        void Arrived(GameObject late)
        {
            // The bones move over before the callback runs, so they already hang under the unit
            // when the part is attached, and IsLoading is already false by then.
            TakeBones(unit, late);
            IsLoading = false;
            loadCallBack(late);
        }
    }

    private static void TakeBones(GameUnit unit, GameObject part)
    {
        // SetParent takes the child away from the part, so the loop walks a copy of the list.
        foreach (var child in part.Transform.Children.ToList())
        {
            // A branch without any renderer, inactive ones included, counts as bones and moves to
            // the unit; branches with a mesh stay with the part.
            if (child.GameObject.GetComponentsInChildren<Renderer>(includeInactive: true).Length == 0)
                child.SetParent(unit.Transform, keepWorldPose: false);
        }
    }

    private static bool HasSkeleton(GameUnit unit) => unit.FindTransform(SkeletonRoot, false) is not null;

    /// <summary>
    /// The name must match the root bone in the models; otherwise HasSkeleton finds nothing and
    /// each later hair or face would bring its bones again.
    /// </summary>
    private const string SkeletonRoot = "Bip001";
}
