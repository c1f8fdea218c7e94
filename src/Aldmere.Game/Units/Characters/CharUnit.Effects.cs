/*
 * Starts particle effects and sounds on a unit: a table row goes to one of two containers, which
 * may give back a gripper to hold for later removal. Effects first pass a distance check and a
 * search for a node on the body; sounds skip both and sit on the unit itself. The stun, super
 * armor, power-up and raid selection effects each keep their gripper in a property, which also
 * tells whether one is held: setting starts an effect only while it is null, and destroying
 * removes the effect and empties it.
 */
namespace Aldmere;

/// <summary>The kinds of stun that show an effect over a unit.</summary>
public enum eSTUNEFF_TYPE
{
    NONE = 0,
    STUN = 1,
    FREEZE = 2,
}

// The unit's particle effects and positional sounds, and the status effects that show one at a time.
public partial class CharUnit
{
    /// <summary>Another unit's effects are not started this far from the player's hero, nor at all beyond.</summary>
    public const float FxVisibleDistance = 37f;

    private const string WeaponCardNode = "Fx_Weapon_Card";

    public ParticleEffectContainer ParticleContainer { get; } = new();

    public SoundContainer SfxContainer { get; } = new();

    [NotCloned]
    public ParticleEffectGripper? StunFX { get; private set; }

    [NotCloned]
    public ParticleEffectGripper? SuperArmorFX { get; private set; }

    [NotCloned]
    public ParticleEffectGripper? PowerUpFX { get; private set; }

    [NotCloned]
    public ParticleEffectGripper? knightsRaidSelectFX { get; private set; }

    /// <summary>
    /// Stands for the right hand and the weapon slot, which matter only to rows that name the
    /// weapon card node.
    /// </summary>
    public ParticleEffectGripper? AddParticle(int idx, bool isAutoRemove) =>
        AddParticle(FxInfoDataManager.Instance.Get(idx), isAutoRemove, isWeaponL: false, eEQUIP_SLOT.WEAPON);

    /// <summary>Plays an effect row at the node it names; none when too far from the hero or nowhere to go.</summary>
    public ParticleEffectGripper? AddParticle(
        FxInfoData? fx,
        bool isAutoRemove,
        bool isWeaponL,
        eEQUIP_SLOT activeWeaponSlot
    )
    {
        // A null distance compares as false here, so it passes; 36.9 passes too, while exactly 37
        // is refused.
        var distance = DistanceToAvatar();
        if (distance >= FxVisibleDistance || fx is null)
            return null;

        if (!TryAttachPoint(fx, isWeaponL, activeWeaponSlot, out var point))
            return null;

        if (ParticleContainer.Attach(fx, point, isAutoRemove) is not { } gripper)
            return null;

        // RemoveParticle reads this flag later and leaves grippers marked here to end by
        // themselves.
        gripper.IsAutoRelease = isAutoRemove;
        // With a null distance, or a ratio of 1 or more, the effect keeps its full detail.
        if (distance is { } far && Config.GetFxLODRatio(far) is var ratio and < 1)
            gripper.ApplyLOD(ratio);

        return gripper;
    }

    public void RemoveParticle(ParticleEffectGripper? gripper)
    {
        // The pattern also fails on null, so callers may pass a gripper that was never obtained.
        if (gripper is { IsAutoRelease: false, IsAlreadyRelease: false })
            ParticleContainer.Remove(gripper);
    }

    public SoundGripper? AddSound(int idx, bool isAutoRemove, bool isCastByAvatar) =>
        AddSound(SoundInfoDataManager.Instance.Get(idx), isAutoRemove, isCastByAvatar);

    public SoundGripper? AddSound(SoundInfoData? sfx, bool isAutoRemove, bool isCastByAvatar) =>
        sfx is null ? null : SfxContainer.Attach(sfx, Transform, isAutoRemove, isCastByAvatar);

    public void RemoveSound(SoundGripper? gripper)
    {
        if (gripper is { IsAutoRelease: false, IsAlreadyRelease: false })
            SfxContainer.Remove(gripper);
    }

    public void DestroyAllParticle() => ParticleContainer.RemoveAll();

    public void DestroyAllSound() => SfxContainer.RemoveAll();

    public void DestroyAllAffect()
    {
        DestroyAllParticle();
        DestroyAllSound();
    }

    /// <summary>
    /// A held effect wins: FREEZE during STUN changes nothing until DestroyStunFx runs. NONE starts
    /// nothing and removes nothing. If AddParticle refuses, the property stays null and the next
    /// call tries again.
    /// </summary>
    public void SetStunFx(eSTUNEFF_TYPE type)
    {
        var id = type switch
        {
            eSTUNEFF_TYPE.STUN => BasisType.StunFxId.GetInt(),
            eSTUNEFF_TYPE.FREEZE => BasisType.FreezeFxId.GetInt(),
            _ => 0,
        };
        if (id > 0)
            StunFX ??= AddParticle(id, isAutoRemove: false);
    }

    public void DestroyStunFx() => StunFX = Dropped(StunFX);

    public void SetSuperArmorFx() => SuperArmorFX ??= AddParticle(BasisType.SuperArmorFxId.GetInt(), false);

    public void DestroySuperArmorFx() => SuperArmorFX = Dropped(SuperArmorFX);

    public void SetPowerFx() => PowerUpFX ??= AddParticle(BasisType.PowerUpFxId.GetInt(), false);

    public void DestroyPowerUpFx() => PowerUpFX = Dropped(PowerUpFX);

    public void SetKnightsRaidSelectFX() =>
        knightsRaidSelectFX ??= AddParticle(BasisType.KnightsRaidCharacterSelectFxId.GetInt(), false);

    public void DestroyKnightsRaidSelectFX() => knightsRaidSelectFX = Dropped(knightsRaidSelectFX);

    /// <summary>
    /// Can be called repeatedly with the same value: a second true keeps the held gripper, and
    /// false without one does nothing.
    /// </summary>
    public void UpdateKnightsRaidSelectFX(bool isSelected)
    {
        if (isSelected)
            SetKnightsRaidSelectFX();
        else
            DestroyKnightsRaidSelectFX();
    }

    /// <summary>How far the player's hero is in a battle; null where effects are never cut, as on the hero itself.</summary>
    public float? DistanceToAvatar()
    {
        if (!DungeonManager.IsValid() || !GameUnitManager.IsValid())
            return null;

        var avatar = GameUnitManager.Instance.Avatar.OrNull();
        if (avatar is null || avatar == this)
            return null;

        return Vector3.Distance(GetPosition(), avatar.GetPosition());
    }

    /// <summary>
    /// Always returns null, so a caller removes the effect and clears its property in one
    /// assignment.
    /// </summary>
    private ParticleEffectGripper? Dropped(ParticleEffectGripper? gripper)
    {
        RemoveParticle(gripper);
        return null;
    }

    private bool TryAttachPoint(FxInfoData fx, bool isWeaponL, eEQUIP_SLOT slot, out Transform? point)
    {
        point = (eBONE_NAME)fx.bone_name switch
        {
            eBONE_NAME.BONE_HEAD => FindTransform("FX_Head"),
            eBONE_NAME.BONE_WAIST => FindTransform("Bip001 Pelvis"),
            eBONE_NAME.BONE_FOOT => FindTransform("FX_Root"),
            eBONE_NAME.BONE_RIGHT_HAND => FindTransform("FX_Weapon_Right"),
            eBONE_NAME.BONE_LEFT_HAND => FindTransform("FX_Weapon_Left"),
            eBONE_NAME.BONE_WEAPON_CARD => WeaponCardPoint(isWeaponL, slot),
            eBONE_NAME.BONE_CUSTOM => FindTransform(fx.bone_custom_name),
            _ => null,
        };

        // A body without that node shows the effect on the unit itself, not at the pool's place.
        point ??= Transform;
        // Decides whether the fallback to the unit counts. A missing head node still shows the
        // effect on the unit, but a missing weapon card node refuses it, as does a bone value
        // outside the range. The range test relies on the numeric order of the enum, so a new bone
        // must lie between HEAD and CUSTOM.
        return (eBONE_NAME)fx.bone_name switch
        {
            eBONE_NAME.BONE_WEAPON_CARD => point != Transform,
            >= eBONE_NAME.BONE_HEAD and <= eBONE_NAME.BONE_CUSTOM => true,
            _ => false,
        };
    }

    private Transform? WeaponCardPoint(bool isWeaponL, eEQUIP_SLOT slot)
    {
        if (Skin is not PlayerUnitSkin skin)
            return null;

        var weapon = isWeaponL ? weaponL : weaponR;
        var hand = isWeaponL ? "FX_Weapon_Left" : "FX_Weapon_Right";
        // The first hit wins: the skin's own card node, then the one under the weapon, then one
        // below the hand node.
        return skin.GetFXWeaponCard(isWeaponL, slot)
            ?? weapon.OrNull()?.Transform.Find(WeaponCardNode)
            ?? FindTransform(hand)?.FindDescendant(WeaponCardNode);
    }
}
