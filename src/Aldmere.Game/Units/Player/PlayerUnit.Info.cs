/*
 * Ties a hero to an ActorData and finishes its body once it has a status. SetPlayerInfo copies the
 * record into the status, and PostSetStatus sets the animator, costume, scale and weapon bones.
 * InitPlayerLayer is the shorter way for a screen's hero, which gets a new skin object instead.
 * The bones found here are the weaponL and weaponR that SetVisibleEquip switches. The colliders
 * and the placement mark are child objects, made when first needed.
 */
namespace Aldmere;

// Binding the hero to its character record, and the steps that set it up after its status.
public partial class PlayerUnit
{
    private const float HeroScale = 0.85f;
    /// <summary>
    /// A record with this index counts as the user's own hero in InitUser, whatever HeroIndex
    /// holds.
    /// </summary>
    private const long AnyHeroIndex = long.MaxValue;
    private const string CoopColliderName = "PcCollider";
    private const int CoopColliderLayer = 23;
    private const string LeftWeaponBone = "FX_Weapon_Left";
    private const string RightWeaponBone = "FX_Weapon_Right";

    private const string ShadowCategory = "Shadow";
    private const string PlacementTemplate = "Placement";
    private const float PlacementScale = 2;

    private static readonly Vector3 PlacementLift = new(0, 0.1f, 0);

    [NotCloned]
    private GameObject? placementObject;

    /// <summary>
    /// The centre sits at half the height, 1.8 / 2 = 0.9, so the box reaches from the hero's origin
    /// up to 1.8 in local units.
    /// </summary>
    private static readonly Vector3 CoopColliderSize = new(1, 1.8f, 1);
    private static readonly Vector3 CoopColliderCenter = new(0, 0.9f, 0);

    /// <summary>The weapon types with a model in the left hand as well.</summary>
    private static readonly HashSet<eWEAPON_TYPE> SubWeapons =
    [
        eWEAPON_TYPE.THIEF_DAGGER,
        eWEAPON_TYPE.SWORD_SHIELD,
        eWEAPON_TYPE.ROGUE_DAGGER,
        eWEAPON_TYPE.CLAW,
        eWEAPON_TYPE.SPEAR_SHIELD,
        eWEAPON_TYPE.CROSSBOW,
        eWEAPON_TYPE.KATAR,
        eWEAPON_TYPE.STAFF_BOOK,
        eWEAPON_TYPE.WAND_BOOK,
        eWEAPON_TYPE.DOUBLE_BLUNT,
    ];

    public void SetPlayerInfo(string id, ActorData? actorData, bool isPreview = false)
    {
        // Needs a status and a record with an equipment manager; otherwise nothing is changed, not
        // even the position.
        if (actorData?.EquipMng is null || Status is null)
            return;

        PcStatus.SetID(id);
        PcStatus.SetDefaultActor(actorData);
        PcStatus.SetName(actorData.name);
        PcStatus.SetPeriodBuff(actorData.PremiumBuffIDs, actorData.CostumeBuyBuffIDs, actorData.FoodBuffIDs);
        // A preview skips this step; UpdateInfo can run it later.
        if (!isPreview)
            PcStatus.SetInfo();

        // Puts the hero back at the origin, so a caller has to place it after this call, not
        // before.
        Transform.Position = Vector3.Zero;
        Transform.Rotation = Quaternion.Identity;
    }

    public void UpdateInfo()
    {
        if (Status is not null)
            PcStatus.SetInfo();
    }

    public override void PostSetStatus(bool async, bool isNetwork)
    {
        base.PostSetStatus(async, isNetwork);
        SetAnimator(isNetwork);

        CheckViewCostume();
        Transform.LocalScale = new Vector3(HeroScale);
        FindWeaponBones();
    }

    /// <summary>For a screen's hero built from a ready template: its layer and an empty skin, nothing loaded.</summary>
    public void InitPlayerLayer()
    {
        InitLayer();
        // Both references must share one skin, and it must be set before FindWeaponBones, which
        // returns early unless Skin is a PlayerUnitSkin.
        Skin = PcSkin = new PlayerUnitSkin();
        FindWeaponBones();
    }

    public void InitUser()
    {
        if (Status is null || !VData.IsValid() || PcStatus.Actor is not { } actor)
            return;

        // Set only past the checks above, so while it is unset isUser has not been worked out
        // here.
        isInitUser = true;
        isUser = actor.index == VData.Instance.UserData.HeroIndex || actor.index == AnyHeroIndex;
    }

    public bool IsEquip(eEQUIP_SLOT type) => Status is not null && PcStatus.IsEquip(type);

    /// <summary>Shows or hides the mark under the hero that the street-stall building panel shows.</summary>
    public void ChangePlacement(bool isActive)
    {
        if (placementObject.OrNull() is null)
        {
            // A failed load leaves the field null, so the next call tries again.
            placementObject = ResManager.LoadAndInstantiate(ShadowCategory, PlacementTemplate);
            if (placementObject is null)
                return;

            // Parented without keeping the world pose, so the scale and the 0.1 lift that follow
            // are measured from the hero.
            placementObject.Transform.SetParent(Transform, keepWorldPose: false);
            placementObject.Transform.LocalScale = new Vector3(PlacementScale);
            placementObject.Transform.LocalPosition = PlacementLift;
        }

        placementObject!.SetActive(isActive);
    }

    public static bool isSubWeapon(eWEAPON_TYPE weaponType) => SubWeapons.Contains(weaponType);

    private const float PickRadius = 0.5f;
    private const float PickHeight = 1.8f;

    public override void SetTargetingCollider()
    {
        base.SetTargetingCollider();
        // Looks among inactive children too, so a repeated call refits the collider it finds
        // instead of adding a second one.
        var collider = GetComponentInChildren<GameUnitTargetingCollider>(includeInactive: true).OrNull();
        if (collider is null)
        {
            var holder = new GameObject(GameUnitTargetingCollider.ObjectName, Transform);
            holder.Transform.LocalScale = Vector3.One;
            collider = holder.AddComponent<GameUnitTargetingCollider>();
        }

        collider.Init(this);
        collider.Fit(PickRadius, PickHeight);
        // The search by name keeps a repeated call from adding another box.
        if (DungeonManager.IsDungeon(DungeonType.Collect) && Transform.Find(CoopColliderName) is null)
            AddCoopCollider();

        // Comes last, when the holders made above are already children.
        UpdateChildLayers();
    }

    private void AddCoopCollider()
    {
        var holder = new GameObject(CoopColliderName, Transform) { Layer = CoopColliderLayer };
        var box = holder.AddComponent<BoxCollider>();
        // As a trigger the box reports overlaps without blocking movement.
        box.IsTrigger = true;
        box.Size = CoopColliderSize;
        box.Center = CoopColliderCenter;
    }

    private void FindWeaponBones()
    {
        if (Skin is not PlayerUnitSkin)
            return;

        // A bone already found is kept, and a missing one stays null, which SetVisibleEquip
        // tolerates.
        weaponL ??= FindTransform(LeftWeaponBone, false)?.GameObject;
        weaponR ??= FindTransform(RightWeaponBone, false)?.GameObject;
    }
}
