namespace Aldmere;

// The glow that the best card in each piece of equipment gives it.
public partial class PlayerUnit
{
    private const float WholeScale = 1;

    /// <summary>The card glows shown on each equipment slot, with the rarity of the card that gives them.</summary>
    [NotCloned]
    public Dictionary<eEQUIP_SLOT, (eRARITY Rarity, List<ParticleEffectGripper> Effects)> EquipmentCardFxDic { get; } =
    [];

    /// <summary>The weapon card effect row last looked up.</summary>
    [NotCloned]
    public WeaponCardEquipEffectData? CurWeaponCardEffect { get; private set; }

    /// <summary>The scale given to the card glows; 1 until a screen changes it.</summary>
    [NotCloned]
    public float CurrentScale { get; private set; } = WholeScale;

    private static readonly eEQUIP_SLOT[] CardSlots =
    [
        eEQUIP_SLOT.WEAPON,
        eEQUIP_SLOT.HEAD,
        eEQUIP_SLOT.UPPER,
        eEQUIP_SLOT.PANTS,
        eEQUIP_SLOT.GLOVE,
        eEQUIP_SLOT.BOOTS,
    ];

    /// <summary>Builds every card glow anew from the cards worn now.</summary>
    public void CheckCardFx(bool isNetwork)
    {
        if (Status is null || PcStatus.CardMng is not { } cards)
            return;

        CurrentScale = WholeScale;
        RemoveAllCardFx();
        foreach (var slot in CardSlots)
            SetEquipCardFx(cards, slot);

        if (PcStatus.Actor is not null)
            SetAnimator(isNetwork);
    }

    /// <summary>The glow of the rarest card among the piece's sockets; none without a card or an effect row.</summary>
    public void SetEquipCardFx(CardManager cardMng, eEQUIP_SLOT slot)
    {
        if (PcStatus.EquipMng?.GetEquip(slot) is not { } equipment)
            return;

        var sockets = cardMng.GetSlot((int)slot)?.Take(equipment.getCardMaxCnt) ?? [];
        Equipment? best = null;
        foreach (var card in sockets)
        {
            if (card is not null && (best is null || card.getRarity > best.getRarity))
                best = card;
        }

        if (
            best?.getItemInfoSet is not { } selectCardInfo
            || equipment.getItemInfoSet is not { card_equip_fx_info: >= 1 }
        )
        {
            RemoveCardFx(slot);
            return;
        }

        var fx = GetCardFxInfo(selectCardInfo, equipment);
        var fxLeftInfo = GetLeftCardFxInfo(selectCardInfo, equipment);
        if (fx is not null && !EquipmentCardFxDic.ContainsKey(slot))
            AddCardFx(slot, best.getRarity, fx, fxLeftInfo);
    }

    public FxInfoData? GetCardFxInfo(ItemInfoData selectCardInfo, Equipment selectEquipment)
    {
        CurWeaponCardEffect = EffectRowOf(selectEquipment);
        var id = (CurWeaponCardEffect, selectCardInfo.element) switch
        {
            (null, _) => 0,
            ({ } row, eELEMENT.FIRE) => row.weapon_fire_effect,
            ({ } row, eELEMENT.WATER) => row.weapon_water_effect,
            ({ } row, eELEMENT.GROUND) => row.weapon_ground_effect,
            ({ } row, eELEMENT.WIND) => row.weapon_wind_effect,
            _ => 0,
        };
        return FxInfoDataManager.Instance.Get(id);
    }

    public FxInfoData? GetLeftCardFxInfo(ItemInfoData selectCardInfo, Equipment selectEquipment)
    {
        CurWeaponCardEffect = EffectRowOf(selectEquipment);
        var id = (CurWeaponCardEffect, selectCardInfo.element) switch
        {
            (null, _) => 0,
            ({ } row, eELEMENT.FIRE) => row.weapon_fire_effect_l,
            ({ } row, eELEMENT.WATER) => row.weapon_water_effect_l,
            ({ } row, eELEMENT.GROUND) => row.weapon_ground_effect_l,
            ({ } row, eELEMENT.WIND) => row.weapon_wind_effect_l,
            _ => 0,
        };
        return FxInfoDataManager.Instance.Get(id);
    }

    /// <summary>Hangs the glow on the weapon model that shows, and for a weapon the left one on its left hand.</summary>
    public void AddCardFx(eEQUIP_SLOT slot, eRARITY rarity, FxInfoData fxinfo, FxInfoData? fxLeftInfo)
    {
        if (AddParticle(fxinfo, false, false, ActiveWeaponSlot()) is not { } main)
            return;

        List<ParticleEffectGripper> effects = [main];
        if (slot == eEQUIP_SLOT.WEAPON && fxLeftInfo is not null)
        {
            if (AddParticle(fxLeftInfo, false, true, eEQUIP_SLOT.WEAPON) is { } left)
                effects.Add(left);
        }

        EquipmentCardFxDic[slot] = (rarity, effects);
        main.ParticleEffect.OrNull()?.GameObject.SetLayerRecursively(HeroLayer);
    }

    public void RemoveCardFx(eEQUIP_SLOT slot)
    {
        if (!EquipmentCardFxDic.Remove(slot, out var entry))
            return;

        foreach (var effect in entry.Effects)
            RemoveParticle(effect);
    }

    public void RemoveAllCardFx()
    {
        SetCardFxScale(WholeScale);
        foreach (var (_, effects) in EquipmentCardFxDic.Values)
        {
            foreach (var effect in effects.Where(effect => !effect.IsAlreadyRelease))
                RemoveParticle(effect);
        }

        EquipmentCardFxDic.Clear();
    }

    /// <summary>Scales the glows once away from their own size; later calls change nothing until it is back.</summary>
    public void SetCardFxScale(float value)
    {
        if (CurrentScale != WholeScale || value == CurrentScale)
            return;

        foreach (var effect in AllCardEffects())
            effect.ParticleEffect.OrNull()?.Transform.LocalScale = new Vector3(value);

        CurrentScale = value;
    }

    /// <summary>Draws the glows just after the hero, for a hero that a screen draws in its own queue.</summary>
    public void SetCardFxRenderQ()
    {
        if (PcSkin is not { CustomRenderQueue: >= 0 } skin)
            return;

        foreach (var effect in AllCardEffects())
        {
            if (effect.ParticleEffect.OrNull() is not { } instance)
                continue;

            instance.GameObject.SetLayerRecursively(GameObject.Layer);
            foreach (var renderer in instance.GetComponentsInChildren<Renderer>(includeInactive: true))
                renderer.Material.RenderQueue = skin.CustomRenderQueue + 1;
        }
    }

    public bool IsReleaseFx() => AllCardEffects().Any(effect => effect.IsAlreadyRelease);

    /// <summary>Screens call it after placing a hero; the glows keep their scale.</summary>
    public void FixedFxScale(CardFxType type) { }

    private IEnumerable<ParticleEffectGripper> AllCardEffects() =>
        EquipmentCardFxDic.Values.SelectMany(entry => entry.Effects);

    private eEQUIP_SLOT ActiveWeaponSlot()
    {
        if (PcStatus.Actor is not { IsWeaponCostumeSkin: true })
            return eEQUIP_SLOT.WEAPON;

        if (IsEquip(eEQUIP_SLOT.LAYERED_COSTUME_WEAPON))
            return eEQUIP_SLOT.LAYERED_COSTUME_WEAPON;

        return IsEquip(eEQUIP_SLOT.COSTUME_WEAPON) ? eEQUIP_SLOT.COSTUME_WEAPON : eEQUIP_SLOT.WEAPON;
    }

    private static WeaponCardEquipEffectData? EffectRowOf(Equipment equipment) =>
        WeaponCardEquipEffectDataManager.Instance.Get(equipment.getItemInfoSet?.card_equip_fx_info ?? 0);

    /// <summary>Where a screen shows the hero whose card glows it scales.</summary>
    public enum CardFxType
    {
        None = 0,
        Equip = 1,
        RaidRoom = 2,
        PVPRoom = 3,
    }
}
