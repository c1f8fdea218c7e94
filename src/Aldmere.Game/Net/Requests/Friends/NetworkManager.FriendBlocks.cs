/*
 * Sends block requests and other-player lookups, and turns each reply into client state or an
 * interface event. A refused reply shows a text and stops there, before any state changes. The
 * block methods change the shared friend state first, then hand its block list to the chat, and
 * announce the result last, so screens and chat work from the same list. The two lookups store no
 * friend data; they pass what they read along with their event, though the character lookup also
 * sets up that character's buffs. Message keys, alerts and the target request come from the friend
 * request methods of the same class.
 */
using AldNet;

namespace Aldmere;

// The player's block list, and what the client shows of another player's character and its relation to the player.
public sealed partial class NetworkManager
{
    /// <summary>
    /// Keys count only within one message, which is why several constants share "1": here it is the
    /// account in a block request, below it is the character in an information reply.
    /// </summary>
    private const string BlockAccountKey = "1";
    private const string BlockTargetKey = "2";
    private const string InformationHeroKey = "1";
    private const string OtherPremiumsKey = "2";
    private const string OtherCostumesKey = "3";
    private const string OtherFoodsKey = "4";
    private const string OtherKnightsBuffsKey = "5";
    private const string OtherClosetBuffsKey = "6";
    private const float MillisecondsToSeconds = 0.001f;

    /// <summary>
    /// Refusals of a block that have a text of their own; ShowFriendRefusal falls back to the
    /// result code's text for a code not listed here.
    /// </summary>
    private static readonly Dictionary<ResultCode, int> BlockRefusals = new()
    {
        [ResultCode.NOT_ALLOW_CHOOSING_MYSELF] = 100012041,
        [ResultCode.ALREADY_EXISTS] = 100012052,
        [ResultCode.ALREADY_FRIEND] = 100012044,
        [ResultCode.ALREADY_FRIEND_REQUEST_SENT] = 100012046,
        [ResultCode.OVER_MAX_COUNT] = 100012078,
        [ResultCode.INVALID_HERO] = 100012059,
        [ResultCode.SQL_ERROR] = FriendStoreFailedText,
    };

    private static readonly Dictionary<ResultCode, int> UnblockRefusals = new()
    {
        [ResultCode.NOT_EXISTS] = FriendNotThereText,
    };

    public async Task RequestCharacterBlockList()
    {
        var reply = await Protocol.CHARACTER_BLOCK_LIST.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // A null array leaves the present block list alone, whereas an empty one goes on and
        // initialises the list with no entries.
        if (reply.GetPacketArray<BlockedCharacterInfoPacket>(FriendListKey) is not { } blocked)
            return;

        Friends.OnInitBlockList([.. blocked.Select(packet => new CUserOtherHeroBlock(packet))]);
        // Runs after the list is initialised, because it hands the chat whatever the friend state
        // holds at that moment.
        RebuildChatBlockList();
        UIStateManager.SendEventMessage("ResOtherHeroBlockList");
    }

    public static async Task RequestCharacterBlockAdd(int targetCid)
    {
        var request = Protocol.NewInstance();
        // The account is known only if the target is among the client's actors; otherwise the
        // request carries -1 and the character id alone names the target.
        var account = VData.Instance.ActorMng.GetActor(targetCid)?.accountIndex;
        // Clamping keeps an index outside the int range from wrapping in the cast: 3000000000
        // would go out as 2147483647.
        request.PutInt(BlockAccountKey, account is { } known ? (int)Math.Clamp(known, int.MinValue, int.MaxValue) : -1);
        request.PutInt(BlockTargetKey, targetCid);
        var reply = await Protocol.CHARACTER_BLOCK_ADD.SendAsync(request);
        if (!reply.isSuccess)
        {
            ShowFriendRefusal(reply, BlockRefusals);
            return;
        }

        // A success without a record ends quietly: nothing is added and no event is sent.
        if (!reply.ContainsKey(FriendListKey))
            return;

        Friends.OnAddBlockFriend(new CUserOtherHeroBlock(reply.GetPacket<BlockedCharacterInfoPacket>(FriendListKey)));
        RebuildChatBlockList();
        UIStateManager.SendEventMessage("ResFriendBlock");
    }

    /// <summary>Lifts a block; the character removed is the one that the caller put in the block slot beforehand.</summary>
    public static async Task RequestCharacterBlockDelete(int targetCid)
    {
        var reply = await Protocol.CHARACTER_BLOCK_DELETE.SendAsync(TargetOf(targetCid));
        if (!reply.isSuccess)
        {
            ShowFriendRefusal(reply, UnblockRefusals);
            return;
        }

        // The slot is read only after the reply, so it must keep its value while the request is
        // under way. Zero means that no character is waiting for removal; the slot returns to zero
        // once used, and the event below is sent in either case.
        if (Friends.BlockPacketHeroIndex > 0)
        {
            Friends.OnRemoveBlockFriend(Friends.BlockPacketHeroIndex);
            Friends.BlockPacketHeroIndex = 0;
            RebuildChatBlockList();
        }

        UIStateManager.SendEventMessage("ResFriendBlockClear");
    }

    public async Task RequestOtherCharacterInfo(int CharacterID)
    {
        var reply = await Protocol.OTHER_CHARACTER_INFO.SendAsync(TargetOf(CharacterID));
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (!reply.ContainsKey(InformationHeroKey))
            return;

        var hero = new CBattleHeroInfo(reply.GetPacket<SearchedCharacterInfoPacket>(InformationHeroKey));
        var cid = (int)hero.m_index;
        // Missing arrays are read as empty, here and for the costumes and foods, so the window
        // always gets lists and never null.
        var premiums = (reply.GetPacketArray<PremiumInfoPacket>(OtherPremiumsKey) ?? [])
            .Select(packet => packet.ProductID)
            .ToList();
        // Costume entries with a product id of zero or less are dropped; premiums and foods have
        // no such filter.
        var costumes = (reply.GetPacketArray<CostumeAndFoodBuffInfoPacket>(OtherCostumesKey) ?? [])
            .Where(packet => packet.ProductID > 0)
            .Select(packet => packet.ProductID)
            .ToList();
        // One array serves two uses: the foods leave out entries of the Pet group, while
        // SetPetBuffs gets the whole array.
        var buffs = reply.GetPacketArray<CostumeAndFoodBuffInfoPacket>(OtherFoodsKey) ?? [];
        var foods = buffs
            .Where(packet => packet.BuffGroupType != eBUFF_GROUP_TYPE.Pet)
            .Select(packet => packet.ProductID)
            .ToList();
        // Comes before the knights and closet buffs, which are added for the same character id and
        // only when the reply carries them.
        InitBuffs(cid);
        BuffHelper.SetPetBuffs(buffs);
        if (reply.ContainsKey(OtherKnightsBuffsKey))
            AddKnightsBuffs(cid, reply.GetPacketArray<CostumeAndFoodBuffInfoPacket>(OtherKnightsBuffsKey));
        if (reply.ContainsKey(OtherClosetBuffsKey))
            AddCostumeClosetBuffs(cid, reply.GetPacketArray<CostumeAndFoodBuffInfoPacket>(OtherClosetBuffsKey));

        UIStateManager.SendEventMessage("OpenFriendInformation", hero, premiums, costumes, foods);
    }

    public async Task RequestCharacterRelation(int CharacterID)
    {
        var reply = await Protocol.CHARACTER_RELATION.SendAsync(TargetOf(CharacterID));
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // Without a relation record no event is sent, so a waiting screen hears nothing.
        if (!reply.ContainsKey(FriendListKey))
            return;

        var relation = new COtherHeroRelation(reply.GetPacket<RelationInfoPacket>(FriendListKey));
        UIStateManager.SendEventMessage("ResOtherHeroRelation", relation);
    }

    /// <summary>The chat hides the lines of the characters that the block list holds.</summary>
    private static void RebuildChatBlockList() => ChatManager.Instance.SetHeroBlockList(Friends.FriendBlockList);
}
