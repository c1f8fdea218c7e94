/*
 * Applies pushes about a hero's looks to its actor record and then redraws what shows them. Each
 * handler finds the actor by the hero index and drops the push when there is none. The record is
 * changed before the unit or name tag is refreshed, and a hero whose unit is missing still gets
 * the new record. Equipment pushes share EquipmentOf, which sorts one packet list into worn items
 * and cards; the waiting room push also rebuilds the buffs before the actor is initialised again.
 */
using AldNet;

namespace Aldmere;

// Other heroes in the room change their equipment, costume display and guild; the client redraws them.
public sealed partial class NetworkManager
{
    private const string LookHeroKey = "1";
    private const string LookItemsKey = "3";
    private const string LookCostumeKey = "4";
    private const string LookWeaponSkinKey = "5";
    private const string SkinHeroKey = "1";
    private const string SkinCostumeKey = "2";
    private const string SkinWeaponKey = "3";
    /// <summary>
    /// In a guild push the hero is under "5" and "1" holds the guild id, while the other pushes
    /// here name their hero under "1".
    /// </summary>
    private const string GuildHeroKey = "5";
    private const string GuildIdKey = "1";
    private const string GuildNameKey = "2";
    private const string GuildGradeNameKey = "3";
    private const string GuildEmblemKey = "4";
    private const string GuildGradeKey = "6";
    private const string SearchedHeroKey = "1";

    /// <summary>Another hero changed its equipment or the display of its costume and weapon skin.</summary>
    public void OnLobbyItemMove(Response response)
    {
        var index = response.GetInt(LookHeroKey);
        if (!VData.Instance.ActorMng.TryGetActor(index, out var actor))
            return;

        var look = actor.user;
        look.isCostumeSkinVisible = response.GetBool(LookCostumeKey);
        look.isWeaponSkinVisible = response.GetBool(LookWeaponSkinKey);
        // The list replaces the whole equipment. A missing list gives two empty dictionaries, so
        // the hero then wears nothing.
        var (items, cards) = EquipmentOf(response.GetPacketArray<CharacterItemPacket>(LookItemsKey), actor);
        look.m_itemEquip = GetPItemList(items);
        look.m_cardEquip = GetPItemList(cards);
        // This push says nothing of the guild, so the badge is held over Init and put back
        // whatever Init does to it.
        var guild = actor.ShortGuildInfo;
        actor.Init(look, actor.poz, false);
        actor.ShortGuildInfo = guild;
        if (UnitOf(index) is not { } unit)
            return;

        unit.SetEquipment(false);
        // The own unit's pet is left as it is.
        if (!GameUnitManager.Instance.IsAvatar(index))
            unit.SetNFTPet();
    }

    /// <summary>
    /// Only the two display flags change here; the equipment itself stays, so the actor needs no
    /// new Init.
    /// </summary>
    public void OnLobbyCostumeChange(Response response)
    {
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return;
        }

        var index = response.GetInt(SkinHeroKey);
        if (!VData.Instance.ActorMng.TryGetActor(index, out var actor))
            return;

        actor.IsCostumeSkin = response.GetBool(SkinCostumeKey);
        actor.IsWeaponCostumeSkin = response.GetBool(SkinWeaponKey);
        // Without a unit the flags are kept, but neither the redraw nor the message to the
        // inventory follows.
        if (UnitOf(index) is not { } unit)
            return;

        unit.SetEquipment(false);
        UIStateManager.SendEventMessage("ChangeInventoryCostumeState");
    }

    /// <summary>Another hero joined, changed or left a guild: its badge and name tag follow.</summary>
    public void OnLobbyGuildInfo(Response response)
    {
        if (!response.ContainsKey(GuildHeroKey))
            return;

        var index = response.GetInt(GuildHeroKey);
        if (!VData.Instance.ActorMng.TryGetActor(index, out var actor))
            return;

        var guildId = response.GetInt(GuildIdKey);
        // An id above 0 means a guild joined or changed, and the badge is created if the hero had
        // none. With 0 the badge object stays but is cleared.
        if (guildId > 0)
        {
            var badge = actor.ShortGuildInfo ??= new CShortGuildInfo();
            badge.m_guildID = guildId;
            badge.m_guildName = response.GetUtfString(GuildNameKey) ?? "";
            badge.m_guildGradeName = response.GetUtfString(GuildGradeNameKey) ?? "";
            badge.m_emblem_rank_id = response.GetInt(GuildEmblemKey);
            badge.m_guildGrade = response.GetInt(GuildGradeKey);
        }
        else
        {
            actor.ShortGuildInfo?.clear();
        }

        // Comes after both branches, so the tag is also refreshed for a hero that left its guild.
        if (NameTagManager.IsValid())
            NameTagManager.Instance!.ChangeNameTag(index);
    }

    /// <summary>A hero in a waiting room changed its looks; its record and buffs are rebuilt from the push.</summary>
    public void OnWaitingRoomItemMove(Response response)
    {
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return;
        }

        var searched = response.GetPacket<SearchedCharacterInfoPacket>(SearchedHeroKey);
        // A push without a character id is looked up as hero 0 and dropped when no such actor
        // exists.
        var index = searched.CharacterID ?? 0;
        if (GameUnitManager.Instance.IsAvatar(index) || !VData.Instance.ActorMng.TryGetActor(index, out var actor))
            return;

        // Has to come before Init, which takes the finished look. The guild is part of that look
        // here, so it is not held over as in OnLobbyItemMove.
        var look = WaitingRoomLook(actor, searched);
        var cid = (int)look.m_index;
        InitBuffs(cid);
        // This list holds more than food: the Pet group is picked out for SetPetBuffs, and
        // WaitingRoomLook takes the food buffs from the same list.
        var food = searched.Buffs?.FoodBuffs;
        BuffHelper.SetPetBuffs(food?.Where(buff => buff.BuffGroupType == eBUFF_GROUP_TYPE.Pet).ToArray());
        AddKnightsBuffs(cid, searched.Buffs?.KnightsBuffs);
        AddCostumeClosetBuffs(cid, searched.Buffs?.ClosetBuffs);
        actor.Init(look, actor.poz, false);
        UnitOf(index)?.SetEquipment(false);
    }

    /// <summary>
    /// Values that the push leaves out mostly keep their old state: a hero of level 30 stays at 30
    /// when Level is null. The name, guild and equipment have no such fallback and are replaced by
    /// what the push holds, even when that is nothing.
    /// </summary>
    private static P_UserData WaitingRoomLook(ActorData actor, SearchedCharacterInfoPacket searched)
    {
        var look = actor.user;
        look.m_name = searched.Name;
        look.m_templateID = searched.ClassID ?? look.m_templateID;
        look.m_level = searched.Level ?? look.m_level;
        look.m_exp = searched.Exp ?? look.m_exp;
        look.isCostumeSkinVisible = searched.IsCostumeSkin ?? look.isCostumeSkinVisible;
        look.isWeaponSkinVisible = searched.IsCardSkin ?? look.isWeaponSkinVisible;
        look.m_currentCardQuickSlot = searched.CurrentQuickSlot ?? look.m_currentCardQuickSlot;
        look.m_shortGuildInfo = searched.ShortGuildInfo;
        var (items, cards) = EquipmentOf(searched.EquipItemArray, actor);
        look.m_itemEquip = GetPItemList(items);
        look.m_cardEquip = GetPItemList(cards);
        look.m_pvp_grade = searched.pvp_grade;
        look.m_pvp_exp = searched.pvp_exp;
        look.m_pvp_rank_point = searched.pvp_rank_point;
        var buffs = searched.Buffs;
        // Without buffs in the push these three lists become null, not empty, so the old ids do
        // not linger.
        look.PremiumBuffIds = buffs?.PremiumBuffs?.Select(buff => buff.ProductID).ToList();
        look.CostumeBuffIds = buffs?.CostumeBuffs?.Select(buff => buff.ProductID).ToList();
        // Leaves out the groups that are handed to the buff helpers elsewhere or are not eaten, so
        // a Pet buff in this list does not end up among the food ids.
        look.FoodBuffIds = buffs
            ?.FoodBuffs?.Where(buff => !NotHeroFood.Contains(buff.BuffGroupType))
            .Select(buff => buff.ProductID)
            .ToList();
        return look;
    }

    /// <summary>The food buff groups that are not food a hero ate.</summary>
    private static readonly eBUFF_GROUP_TYPE[] NotHeroFood =
    [
        eBUFF_GROUP_TYPE.Pet,
        eBUFF_GROUP_TYPE.KNIGHTS_RUNE,
        eBUFF_GROUP_TYPE.COSTUME_CLOSET,
    ];

    /// <summary>The worn items by place and the cards of the four quick slots, from a hero's item list.</summary>
    private static (Dictionary<long, CItemInfo> Items, Dictionary<long, CCardInfo> Cards) EquipmentOf(
        CharacterItemPacket[]? packets,
        ActorData actor
    )
    {
        var items = new Dictionary<long, CItemInfo>();
        var cards = new Dictionary<long, CCardInfo>();
        foreach (var packet in packets ?? [])
        {
            // Items are keyed by place, so a second one at the same place replaces the first.
            // Cards are keyed by unique id, so cards with equal places in different quick slots do
            // not push each other out. Other inventory types are skipped.
            if (packet.type == eINVENTORY.ITEM_EQUIP)
                items[packet.index] = new CItemInfo(packet);
            else if (packet.type is >= eINVENTORY.CARD_QUICKSLOT_1 and <= eINVENTORY.CARD_QUICKSLOT_4)
                cards[packet.unique_id] = new CCardInfo(packet, actor.CardQuickSlotNumber);
        }

        return (items, cards);
    }

    /// <summary>
    /// Gives null when the unit manager is not there, the hero has no unit, or the unit is not a
    /// PlayerUnit, so callers have to check before they redraw.
    /// </summary>
    private static PlayerUnit? UnitOf(long heroIndex) =>
        GameUnitManager.IsValid() ? GameUnitManager.Instance.FindUnit(heroIndex) as PlayerUnit : null;
}
