/*
 * Keeps the town's event pet, the pets that follow heroes and the own pet's buff in line with the
 * server. A tap or an expiry sends a request, and the returned PetEventInfoPacket is handed to the
 * pet manager, which then creates the town pets again. A tap also passes the record to SetPetBuff
 * and, when the pet wasn't tamed, shows its reward. Changes to other heroes' pets arrive as pushes
 * in ReceiveChangePet. The town may be gone by the time a reply comes, so the pet manager is used
 * only after a check.
 */
using AldNet;

namespace Aldmere;

// The town's event pet that a player tames by tapping it, the taming pet that follows the hero, and other heroes' pets.
public sealed partial class NetworkManager
{
    /// <summary>
    /// Several keys share the value "1" because each belongs to a different message or direction.
    /// </summary>
    private const string PetIdKey = "1";
    private const string PetRecordKey = "1";
    private const string TamedKey = "2";
    private const string PetOwnerKey = "1";
    private const string ChangedPetKey = "3";
    private const string PetRemainKey = "4";

    private const int PetRewardTitle = 100009725;
    private const int PetGoneText = 100009749;
    private const int PetRespawnText = 100001392;
    private const int PetNotThereText = 100009746;
    /// <summary>
    /// Stands in the reward title in place of a countdown when no respawn lies ahead.
    /// </summary>
    private const string NoRespawnTime = "-";

    /// <summary>Taps the event pet: it is tamed and follows, or it leaves its reward and goes.</summary>
    public async Task RequestLobbyPetEventClickReward(int petID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(PetIdKey, petID);
        var reply = await Protocol.LOBBY_PET_EVENT_CLICK_REWARD.SendAsync(request);
        // Caught before the general failure branch so that the player reads that the pet is no
        // longer there, not a generic result message.
        if (reply.resultCode == ResultCode.NOT_EXISTS)
        {
            UIManager.Instance.AlertPopupState(PetNotThereText.ToText(), AlertPopupScript.BUTTONTYPE.OK);
            return;
        }

        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var record = reply.GetPacket<PetEventInfoPacket>(PetRecordKey);
        // Done before the town check, so the buff is brought up to date even if the player has
        // left the town meanwhile.
        SetPetBuff(record);
        var isTamed = reply.GetBool(TamedKey);
        var pets = VData.Instance.PetMng;
        if (TownMainManager.IsValid() && pets is not null)
        {
            // The tapped pet goes first, then the new record is set, and only then are pets
            // created, since creation works from the record. Other pets are left standing, unlike
            // on expiry.
            pets.RemoveObject(petID);
            pets.setTownPet(record);
            pets.CreateTownPet(false, false);
        }

        // A tamed pet has its own effect, and the reward popup is skipped.
        if (isTamed)
        {
            UIStateManager.SendEventMessage("OpenTownPetRewardEffect", PetInfoDataManager.Instance.Get(petID));
            return;
        }

        if (reply.ContainsKey(Response.CharacterUpdateKey))
            ShowPetReward(reply.GetCUD(), pets);
    }

    /// <summary>
    /// The event pet's time is up: with a respawn the town's pets come anew. The game asks by itself, so a busy server
    /// is asked again quietly rather than telling an idle player to try again.
    /// </summary>
    public async Task RequestLobbyEventPetExpire(bool isRespawnse)
    {
        var reply = await Protocol.LOBBY_EVENT_PET_EXPIRE.SendUnaskedAsync();
        if (UnaskedRequests.IsBusy(reply))
            return;

        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var record = reply.GetPacket<PetEventInfoPacket>(PetRecordKey);
        // Without a respawn, or outside the town, the success is accepted and nothing is rebuilt.
        if (!isRespawnse || !TownMainManager.IsValid() || VData.Instance.PetMng is not { } pets)
            return;

        pets.RemoveAllObject();
        pets.setTownPet(record);
        pets.CreateTownPet(true, false);
    }

    /// <summary>Another hero's pet came or went; a worn NFT pet stays.</summary>
    public void ReceiveChangePet(Response response)
    {
        // A push for a hero with no unit here is ignored.
        if (!TownMainManager.IsValid() || UnitOf(response.GetInt(PetOwnerKey)) is not { } unit)
            return;

        var petId = response.GetInt(ChangedPetKey);
        if (petId > 0)
        {
            // The remaining time comes in milliseconds and is turned into a moment on the local
            // running clock: 90000 received at second 100 gives 190.
            var leaves = response.GetLong(PetRemainKey) * 0.001f + Time.RealtimeSinceStartup;
            unit.CreatePet(petId, leaves, GameUnitManager.Instance.Avatar == unit, false);
            return;
        }

        // A pet id of 0 or below means the pet has left.
        if (unit.PetType != ePET_TYPE.NFT)
            unit.RemovePet();
    }

    /// <summary>The own taming pet's buff: it lasts as long as the pet follows, and goes with it.</summary>
    public static void SetPetBuff(PetEventInfoPacket? petEventInfo)
    {
        // Without a record or a known pet row, the buffs stay untouched.
        if (petEventInfo is null || !PetInfoDataManager.Instance.TryGetValue(petEventInfo.TamingPetID, out var row))
            return;

        var cid = VData.Instance.UserData.CID;
        var buffs = BuffManager.Instance;
        // Less than one millisecond left means the pet is gone. Its buff is found by group, effect
        // and character, and nothing happens if none is held.
        if (petEventInfo.TamingPetDestroyRemainTime < 1)
        {
            var held = buffs.GetBuffs(buff =>
                buff.BuffGroup == eBUFF_GROUP_TYPE.Pet && buff.ProductID == row.pet_effect && buff.CharacterID == cid
            );
            if (held.Length > 0)
                buffs.RemoveBuff(held[0].BuffID);

            return;
        }

        // The pet's effect id doubles as the key of a food buff row, which supplies the ability;
        // without such a row no buff is given.
        if (!FoodBuffDataManager.Instance.TryGetValue(row.pet_effect, out var food))
            return;

        // The expiry is counted from server time rather than the device clock: 60000 gives one
        // minute from now.
        var expires = ServerTime.UtcNow.AddMilliseconds(petEventInfo.TamingPetDestroyRemainTime);
        buffs.AddBuff(cid, eBUFF_GROUP_TYPE.Pet, food.food_ability, row.pet_effect, expires, false, 0);
    }

    private static void ShowPetReward(CharacterUpdateDataPacket update, PetManager? pets)
    {
        // The update is applied before the popup is built, so the character already has what the
        // popup announces.
        CharacterUpdateDataManager.SetCUD(update, false, false);
        var rewards = new CRewardList();
        rewards.m_lstReward.AddRange((update.rewards ?? []).Select(reward => new CRewardData(reward)));
        var title = PetRewardTitle.ToText();
        // A missing manager counts like an empty list: in both cases the title gains a second line
        // saying the pets are gone and when they return.
        if (pets?.list_PetUnit.Count is not > 0)
            title = string.Join("", title, "\n", PetGoneText.ToText(), RespawnText(pets));

        // If part of the reward goes to the mailbox, the popup says so instead of naming the
        // inventory.
        var where = UIUtility.ContainRecvToMailBoxReward(rewards)
            ? CommonRewardPopupDescType.RecvMail
            : CommonRewardPopupDescType.RecvInven;
        UIStateManager.SendEventMessage(
            "OpenCommonRewardEffect",
            new CommonRewardEffectData(title, "", null, rewards, CommonRewardEffectType.Default, where)
        );
    }

    private static string RespawnText(PetManager? pets)
    {
        // RespawnseRemainTime is compared as a moment on the running clock, not as a length. A
        // missing manager counts as 0, which is already past and gives the dash.
        var seconds = (pets?.RespawnseRemainTime ?? 0) - Time.RealtimeSinceStartup;
        if (seconds <= 0)
            return NoRespawnTime;

        // Total hours are used so that waits over a day don't wrap: 90061 seconds gives 25, 1 and
        // 1, where the Hours part would be 1.
        var wait = TimeSpan.FromSeconds(seconds);
        return string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            PetRespawnText.ToText(),
            (int)wait.TotalHours,
            wait.Minutes,
            wait.Seconds
        );
    }
}
