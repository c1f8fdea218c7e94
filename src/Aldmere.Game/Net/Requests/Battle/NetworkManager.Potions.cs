/*
 * Applies the outcome of a potion to the hero and to the potion slots. For the player's own
 * potion, ApplyPotionEffect_Single first has AdjustPotionCount store the new stack, then works out
 * the heal with HealOf from the item row that usingPotionInSingle names, so that id must be set by
 * then. ApplyPotionEffect_Multi takes the resulting HP and SP from the message instead and touches
 * no slot. Both paths end in ApplyPotionEffect, which sets the values and plays the effect and
 * sound.
 */
using AldNet;

namespace Aldmere;

// The server's answer to a potion: the new stack in its slot, the cool time, and the heal with its effect and sound.
public sealed partial class NetworkManager
{
    private const string PotionUnitKey = "1";
    private const string PotionItemKey = "2";
    private const string PotionHpKey = "3";
    private const string PotionSpKey = "4";
    private const float PerTenThousand = 0.0001f;

    /// <summary>The item id of the potion that the player used last.</summary>
    public static int usingPotionInSingle { get; private set; }

    /// <summary>The player's own potion, outside the raid's bundles. A refused one heals nothing.</summary>
    public static void ApplyPotionEffect_Single(Response response)
    {
        if (!response.isSuccess)
        {
            ReleasePotionButtons();
            return;
        }

        // The stack is settled before the avatar is looked for, so it is updated even when there
        // is no hero to heal.
        AdjustPotionCount(response);
        if (!GameUnitManager.IsValid() || GameUnitManager.Instance.Avatar.OrNull() is not { Status: { } status } avatar)
            return;

        if (!ItemInfoDataManager.Instance.TryGetValue(usingPotionInSingle, out var potion))
            return;

        var (hpHeal, spHeal) = HealOf(potion, status.MaxHp, status.MaxSp);
        // With 900 of 1000 HP, a heal of 300 ends at 1000, not 1200.
        var finalHp = Math.Clamp(status.CurHp + hpHeal, 0, status.MaxHp);
        var finalSp = Math.Clamp(status.CurSp + spHeal, 0, status.MaxSp);
        ApplyPotionEffect(avatar, potion, finalHp, finalSp);
    }

    /// <summary>Puts the new stack in the slot it was used from and starts that slot's cool time.</summary>
    public static void AdjustPotionCount(Response response)
    {
        if (!response.ContainsKey(Response.CharacterUpdateKey))
            return;

        var update = response.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, false, true);
        // Just an update with exactly one item goes on to the slots; with none or several, the
        // update is stored above but slots and cool times stay as they are.
        if (update.items is not [{ char_item: var used }])
            return;

        if (!ItemInfoDataManager.Instance.TryGetValue(used.item_id, out var row))
            return;

        var inventory = VData.Instance.AvatarInvenMng;
        // If the potion held in EXPEND_1 is not linked to the used one, EXPEND_2 is taken without
        // a check. This must come before SetEquipItem, which replaces the held potion that the
        // test reads.
        var (usedSlot, otherSlot) = IsSameLine(inventory, eEQUIP_SLOT.EXPEND_1, row)
            ? (eEQUIP_SLOT.EXPEND_1, eEQUIP_SLOT.EXPEND_2)
            : (eEQUIP_SLOT.EXPEND_2, eEQUIP_SLOT.EXPEND_1);
        StartPotionCoolTime(inventory, row, usedSlot, otherSlot);
        inventory.SetEquipItem(usedSlot, new CItemInfo(used));
        RefreshPotionViews();
    }

    /// <summary>Any member's potion in the raid, with the server's own figures.</summary>
    public static void ApplyPotionEffect_Multi(Response? response)
    {
        if (response is null || !response.ContainsKey(PotionUnitKey) || !response.ContainsKey(PotionItemKey))
            return;

        if (!GameUnitManager.IsValid())
            return;

        if (
            GameUnitManager.Instance.FindUnit(response.GetInt(PotionUnitKey))
            is not PlayerUnit { Status: { } status } unit
        )
            return;

        // A figure that the message leaves out falls back to the unit's current one, so a message
        // with HP alone leaves SP where it is.
        var finalHp = response.ContainsKey(PotionHpKey) ? response.GetInt(PotionHpKey) : status.CurHp;
        var finalSp = response.ContainsKey(PotionSpKey) ? response.GetInt(PotionSpKey) : status.CurSp;
        if (ItemInfoDataManager.Instance.TryGetValue(response.GetInt(PotionItemKey), out var potion))
            ApplyPotionEffect(unit, potion, finalHp, finalSp);
    }

    public static void ApplyPotionEffect(PlayerUnit? playerUnit, ItemInfoData? potion, int finalHp, int finalSp)
    {
        if (playerUnit.OrNull() is not { Status: { } status } unit || potion is null)
            return;

        // The figures are totals to set, not amounts to add, and are not clamped here.
        status.SetHp(finalHp);
        status.SetSp(finalSp);
        if (potion.use_Fx_Info > 0)
            unit.AddParticle(potion.use_Fx_Info, true);

        if (potion.use_Sound_Info > 0)
            unit.AddSound(potion.use_Sound_Info, true, unit.IsAvatar);
    }

    /// <summary>The heal of a potion's abilities; a later ability of a kind replaces an earlier one.</summary>
    public static (int Hp, int Sp) HealOf(ItemInfoData potion, int maxHp, int maxSp)
    {
        // Kinds not listed below heal nothing. With a maximum of 2000 HP, heal_hp 300 followed by
        // heal_hp_percent 1000 gives 200, not 500.
        var (hp, sp) = (0, 0);
        foreach (var ability in potion.item_Main_Ability_Group)
        {
            var value = ability.main_Value;
            switch (ability.main_Value_Type)
            {
                case eOPTION_LIST.heal_hp:
                    hp = value;
                    break;
                case eOPTION_LIST.heal_sp:
                    sp = value;
                    break;
                case eOPTION_LIST.heal_hp_sp:
                    (hp, sp) = (value, value);
                    break;
                case eOPTION_LIST.heal_hp_percent:
                    hp = Share(maxHp, value);
                    break;
                case eOPTION_LIST.heal_sp_percent:
                    sp = Share(maxSp, value);
                    break;
                case eOPTION_LIST.heal_hp_sp_percent:
                    (hp, sp) = (Share(maxHp, value), Share(maxSp, value));
                    break;
            }
        }

        return (hp, sp);
    }

    /// <summary>
    /// Takes that many ten-thousandths of the maximum and drops the fraction: 2500 of 999 is
    /// 249.75, so 249.
    /// </summary>
    private static int Share(int maximum, int perTenThousand) =>
        (int)((float)(maximum * perTenThousand) * PerTenThousand);

    private static bool IsSameLine(AvatarInventory inventory, eEQUIP_SLOT slot, ItemInfoData used)
    {
        if (inventory.GetEquipItem(slot)?.ItemInfo is not { } held)
            return false;

        // The match goes by the used item's links, so the slot may hold another item of the same
        // line; a missing list matches nothing.
        var line = ItemInfoDataManager.Instance.GetLinkedItems(used.index, 0) ?? [];
        return line.Any(linked => linked.index == held.m_templateID);
    }

    // The other slot shares the cool time when its potion is of the same group.
    private static void StartPotionCoolTime(
        AvatarInventory inventory,
        ItemInfoData used,
        eEQUIP_SLOT usedSlot,
        eEQUIP_SLOT otherSlot
    )
    {
        if (GameUnitManager.LiveAvatar is not { } avatar)
            return;

        // The first ability alone decides which kind the auto-use check asks for; a potion without
        // abilities leaves this null, and the callback then does nothing.
        var kind =
            used.item_Main_Ability_Group.Count > 0
                ? used.item_Main_Ability_Group[0].main_Value_Type
                : (eOPTION_LIST?)null;
        // The avatar may be gone by the time this runs, so it is looked up anew instead of being
        // captured from above.
        Method.FunctionVoid onReady = () =>
        {
            if (kind is { } potionKind && GameUnitManager.IsValid())
                GameUnitManager.Instance.Avatar.OrNull()?.CheckAutoUsePotion(potionKind);
        };
        avatar.PcStatus.SetCoolTime(usedSlot, used.cool_Time, onReady);
        var other = inventory.GetEquipItem(otherSlot)?.ItemInfo;
        if (other is not null && ItemInfoDataManager.Instance.TryGetValue(other.m_templateID, out var otherRow))
        {
            // The other slot waits for the used potion's cool time, not the one in its own row.
            if (otherRow.cool_Time_Group == used.cool_Time_Group)
                avatar.PcStatus.SetCoolTime(otherSlot, used.cool_Time, onReady);
        }
    }

    private static void RefreshPotionViews()
    {
        if (GameUIManager.IsValid())
            GameUIManager.Instance.InitExpandBtn();

        UIStateManager.SendEventMessage("RefreshEquipItemList");
        // When an inventory panel is found, its sell mode goes with the message, so that the list
        // is refreshed for the mode it is in.
        var panel = UIManager.IsValid() ? UIManager.Instance.GetComponentInChildren<InvenPanelManager>() : null;
        if (panel == null)
            UIStateManager.SendEventMessage("RefreshItemInvenList");
        else
            UIStateManager.SendEventMessage("RefreshItemInvenList", true, panel.IsSellMode);
    }

    // The buttons wait for the answer; a refused potion lets them be pressed again.
    private static void ReleasePotionButtons()
    {
        if (GameUIManager.IsValid())
            GameUIManager.Instance.InitExpandBtn();
    }
}
