/*
 * Keeps the hero's models, costume visibility and animator in step with its equipment and status.
 * SetEquipment hands the models to the skin, and InnerSetEquipment then refreshes the status,
 * sends the change message, picks costume or body pieces and rebuilds the card glows. That
 * rebuild, CheckCardFx, also ends in SetAnimator when there is an actor. The card set methods swap
 * the models slot by slot through ShowModelOf. PcSkin and the actor may be missing, and the
 * methods that need them then return without a change.
 */
namespace Aldmere;

// What the hero looks like: its equipment models, which costume parts show, and its animations.
public partial class PlayerUnit
{
    private const string EquipmentChangedEvent = "ChangeEquipment";

    /// <summary>
    /// The five pieces that a costume armour replaces; ShowArmour hides or shows them together.
    /// </summary>
    private static readonly eEQUIP_SLOT[] BodySlots =
    [
        eEQUIP_SLOT.HEAD,
        eEQUIP_SLOT.UPPER,
        eEQUIP_SLOT.PANTS,
        eEQUIP_SLOT.BOOTS,
        eEQUIP_SLOT.GLOVE,
    ];

    /// <summary>Puts on the models of the equipment; the rest of the change follows once they are on.</summary>
    public void SetEquipment(bool isNetwork)
    {
        // True leaves InnerSetEquipment to the skin's callback. With no skin, or on false, it runs
        // below instead, so the status and glows are refreshed either way.
        if (PcSkin is { } skin && skin.SetEquipment(this, () => InnerSetEquipment(isNetwork), isNetwork))
            return;

        InnerSetEquipment(isNetwork);
    }

    public void SendEquipmentChangingMsg()
    {
        GameStateManager.SendEventMessage(EquipmentChangedEvent, this);
        UIStateManager.SendEventMessage(EquipmentChangedEvent, this);
    }

    public void SetWeapon(bool isNetwork)
    {
        // Takes the weapon's glow off and builds no new one here; the next CheckCardFx does that
        // from the cards worn.
        RemoveCardFx(eEQUIP_SLOT.WEAPON);
        SetAnimator(isNetwork);
    }

    /// <summary>Takes the animations of the hero's class and weapon, unless they are the ones it has.</summary>
    public void SetAnimator(bool useUnscaledTime)
    {
        if (Status is null || PcStatus.Actor is not { } actor)
            return;

        if (!IsCurAniCtrl(actor.aniCtrl))
            SetAnimatorController(actor.aniCtrl, useUnscaledTime);
    }

    public override void SetAnimatorController(string pathAniCtrl, bool useUnscaledTime)
    {
        base.SetAnimatorController(pathAniCtrl, useUnscaledTime);
        // The avatar name comes from the status, so before there is one only the controller is
        // set.
        if (Status is not null)
            SetAnimatorAvatar(PcStatus.GetAniAvatarName(), useUnscaledTime);
    }

    public void SetCardEffect(bool isNetwork) => CheckCardFx(isNetwork);

    public void SetVisibleEquip(eEQUIP_SLOT type, bool visible, bool changeAlone)
    {
        if (PcSkin is not { } skin)
            return;

        skin.SetVisible(type, visible, changeAlone);
        // The two hand objects follow the plain WEAPON slot only; a call for a costume weapon slot
        // must not switch them.
        if (type != eEQUIP_SLOT.WEAPON)
            return;

        weaponL.OrNull()?.SetActive(visible);
        weaponR.OrNull()?.SetActive(visible);
    }

    public void SetVisibleEquip(string type, bool visible) => PcSkin?.SetVisible(type, visible);

    /// <summary>
    /// Shows the costume weapon over a real one, the layered costume first, and the costume armour over the body
    /// pieces when the player shows costumes; the hair hides under a worn head piece.
    /// </summary>
    public void CheckViewCostume()
    {
        if (PcStatus.Actor is not { } actor)
            return;

        // An emote or a collecting action hides the real weapon. ShowWeaponSkin below passes only
        // the two costume weapon slots, so it does not ask for this one back.
        if (IsCurrentCtrlState(typeof(PlayerCtrlState_Emotion)) || IsCurrentCtrlState(typeof(PlayerCtrlState_Collect)))
            SetVisibleEquip(eEQUIP_SLOT.WEAPON, false, false);

        ShowWeaponSkin(actor);
        var hairVisible = ShowArmour(actor);
        PcSkin?.SetVisible(PlayerUnitSkin.HAIR, hairVisible);
    }

    private void ShowWeaponSkin(ActorData actor)
    {
        // Both costume weapons stay hidden unless a real weapon is worn and the actor's weapon
        // skin option is on. With both true and only COSTUME_WEAPON worn, the pair is swapped and
        // shown is true; with neither costume worn, the pair is swapped too but shown is false.
        var shown = false;
        var chosen = eEQUIP_SLOT.LAYERED_COSTUME_WEAPON;
        var other = eEQUIP_SLOT.COSTUME_WEAPON;
        if (IsEquip(eEQUIP_SLOT.WEAPON) && actor.IsWeaponCostumeSkin)
        {
            shown = true;
            if (!IsEquip(eEQUIP_SLOT.LAYERED_COSTUME_WEAPON))
            {
                (chosen, other) = (eEQUIP_SLOT.COSTUME_WEAPON, eEQUIP_SLOT.LAYERED_COSTUME_WEAPON);
                shown = IsEquip(eEQUIP_SLOT.COSTUME_WEAPON);
            }
        }

        // The slot not chosen is hidden first, with changeAlone set, and the chosen one comes last
        // without it. ShowArmour keeps the same order.
        SetVisibleEquip(other, false, true);
        SetVisibleEquip(chosen, shown, false);
    }

    /// <summary>Shows the costume or the body pieces, and answers whether the hair shows.</summary>
    private bool ShowArmour(ActorData actor)
    {
        var layered = IsEquip(eEQUIP_SLOT.LAYERED_COSTUME_ARMOR);
        // The player's option gates both costumes, and the layered one wins when both are worn.
        var costume = actor.IsCostumeSkin && (layered || IsEquip(eEQUIP_SLOT.COSTUME_ARMOR));
        if (costume)
        {
            var shown = layered ? eEQUIP_SLOT.LAYERED_COSTUME_ARMOR : eEQUIP_SLOT.COSTUME_ARMOR;
            var other = layered ? eEQUIP_SLOT.COSTUME_ARMOR : eEQUIP_SLOT.LAYERED_COSTUME_ARMOR;
            SetVisibleEquip(other, false, true);
            SetVisibleEquip(shown, true, false);
            foreach (var slot in BodySlots)
                SetVisibleEquip(slot, false, false);

            // The hair shows even with a HEAD piece worn, because that piece has just been hidden
            // with the rest of the body.
            return true;
        }

        SetVisibleEquip(eEQUIP_SLOT.COSTUME_ARMOR, false, true);
        SetVisibleEquip(eEQUIP_SLOT.LAYERED_COSTUME_ARMOR, false, false);
        foreach (var slot in BodySlots)
            SetVisibleEquip(slot, true, false);

        return !IsEquip(eEQUIP_SLOT.HEAD);
    }

    /// <summary>Shows the model of a full card set, or else the equipment's own, in each body slot.</summary>
    public void ChangedCardSetModel(bool isNetwork)
    {
        if (PcSkin is null || PcStatus.Actor is not { } actor)
            return;

        var costume = actor.IsCostumeSkin && IsEquip(eEQUIP_SLOT.COSTUME_ARMOR);
        // Walks the enum by number, so the slots covered are those valued from WEAPON to BOOTS;
        // reordering eEQUIP_SLOT would change which ones get a model.
        for (var slot = eEQUIP_SLOT.WEAPON; slot <= eEQUIP_SLOT.BOOTS; slot++)
            ShowModelOf(actor, slot, isNetwork, costume);

        CheckCardFx(isNetwork);
    }

    public void ChangedCardSetModelEquipSlot(eEQUIP_SLOT slot)
    {
        if (PcSkin is null || PcStatus.Actor is not { } actor)
            return;

        var costume = actor.IsCostumeSkin && IsEquip(eEQUIP_SLOT.COSTUME_ARMOR);
        ShowModelOf(actor, slot, isNetwork: false, costume);
        // The old glow must go first: SetEquipCardFx adds one only to a slot with no entry in
        // EquipmentCardFxDic, so a leftover would block the new one.
        RemoveCardFx(slot);
        if (PcStatus.CardMng is { } cards)
            SetEquipCardFx(cards, slot);
    }

    /// <summary>
    /// Callers check PcSkin beforehand, which the null-forgiving use at the end relies on.
    /// </summary>
    private void ShowModelOf(ActorData actor, eEQUIP_SLOT slot, bool isNetwork, bool costume)
    {
        // A set item takes precedence over the equipment's own info, and is looked up only while
        // IsWeaponCostumeSkin is on, whatever the slot. With neither, the method returns and
        // leaves the slot's model as it is.
        var setItem = actor.IsWeaponCostumeSkin ? PcStatus.CardMng?.GetCardSetItemInfoData(actor, slot) : null;
        var model = setItem ?? PcStatus.EquipMng?.GetEquip(slot)?.getItemInfoSet;
        if (model is null)
            return;

        var path = model.GetPrefabName(actor.Class.IsFemale());
        PcSkin!.ChangeEquipModel(this, slot, path, isSubWeapon(model.weapon_Type), isNetwork, costume);
    }

    /// <summary>
    /// The status is refreshed before the message goes out, so listeners that read it see the new
    /// equipment.
    /// </summary>
    private void InnerSetEquipment(bool isNetwork)
    {
        if (Status is not null)
            PcStatus.SetInfo();

        SendEquipmentChangingMsg();
        CheckViewCostume();
        CheckCardFx(isNetwork);
    }
}
