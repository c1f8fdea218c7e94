/*
 * Brings an account into the lobby with two requests in a row, USER_INFO and then CHARACTER_LIST,
 * and writes both replies into shared player state. RequestUserInfo drives it: the account's
 * values go in first, then the heroes are registered or forgotten, then the knights, which need
 * the first reply again. Much of the target state is static and outlives an account, so the hero
 * steps clear the old chapter records before adding new ones. The scene moves on only at the end,
 * after the NFT list request has returned.
 */
namespace Aldmere;

// Entering the lobby: the account, its heroes and the account-wide state, then the hero selection.
public sealed partial class NetworkManager
{
    /// <summary>
    /// The keys down to "da" read the USER_INFO reply, those from HeroListKey on read
    /// CHARACTER_LIST. The numbers overlap: "1" is the user packet in the first and the hero array
    /// in the second, so a key must not be used on the other reply.
    /// </summary>
    private const string UserKey = "1";
    private const string TimeZoneKey = "2";
    private const string KnightsKey = "3";
    private const string PartnerIdKey = "4";
    private const string ServerTimeKey = "st";
    private const string MidlandCampKey = "md";
    private const string TokenAddressKey = "ea";
    private const string BankAddressKey = "da";
    private const string HeroListKey = "1";
    private const string PreselectedClassKey = "2";
    private const string HighestChapterKey = "3";
    private const string EasyClearGroup1Key = "4";
    private const string EasyClearGroup2Key = "5";

    /// <summary>
    /// A failed USER_INFO shows its code and changes nothing. A failed hero list also stops the
    /// entry before the scene change, but by then the account's own values have been applied.
    /// </summary>
    public async Task RequestUserInfo()
    {
        var request = Protocol.NewInstance();
        // The request carries the language as one byte under "1", the same key that holds the user
        // packet in the reply.
        request.PutByte(UserKey, (byte)Language.Current);
        var reply = await Protocol.USER_INFO.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        BuffManager.Instance.Clear();
        var user = reply.GetPacket<UserInfoPacket>(UserKey);
        ApplyUserInfo(user);
        ApplyOptionalUserInfo(reply);

        var list = await Protocol.CHARACTER_LIST.SendAsync();
        // NOT_EXISTS is the one failure let through: it is taken as an account without heroes and
        // leads to ForgetHeroes below.
        if (!list.isSuccess && list.resultCode != ResultCode.NOT_EXISTS)
        {
            list.ShowResultCode();
            return;
        }

        var account = VData.Instance.UserData;
        // Waits until the list has been accepted, so a failed list leaves the hero index info as
        // it was.
        account.ClearMyHeroIndexInfo();
        if (list.isSuccess)
            RegisterHeroes(list);
        else
            ForgetHeroes();

        ApplyKnights(reply, user);
        ShopStateManager.Instance.ResetGuildShopInfosByTable();
        VData.Instance.ExhibitionData.addedSlotCount = user.add_display_slot_count;
        account.SetExchangeRemain(user);
        account.MetaUid = user.meta_uid;

        // Awaited for its order only: the result code is not looked at here, so a refused list
        // does not hold back the scene change.
        await Protocol.REQUEST_NFT_LIST.SendAsync();
        GameStateManager.SendEventMessage("GoNextScene");
    }

    private static void ApplyUserInfo(UserInfoPacket user)
    {
        // The three mail values are milliseconds still to run, not moments on a clock.
        MailDataManager.SetUserMailExpiration(user.UserMailRemainMilliseconds);
        MailDataManager.SetShopMailExpiration(user.ShopMailRemainMilliseconds);
        MailDataManager.SetTradeMailExpiration(user.TradeMailRemainMilliseconds);
        var account = VData.Instance.UserData;
        account.SetLoginBonusGroupId(user.login_bonus_group_id);
        account.SetLoginBonusCount(user.login_bonus_count);
        account.SetIsLoginBonusRewarded(user.is_login_bonus_rewarded);
        VData.Instance.DailyDungeon.TicketCount = user.daily_dungeon_ticket;
        TutorialManager.Instance.TutorialIndex = user.tutorial_index;
        InviteManager.IsRecvRaidInvite = user.is_raid_invite_receive;
        InviteManager.IsRecvPvPInvite = user.is_pvp_invite_receive;
        FriendDataManager.Instance.UpdateMyInviteState(user.invite_reward_index, user.invite_f_code);
    }

    /// <summary>
    /// A missing key leaves the earlier value standing, except for the partner id, whose absence is
    /// itself news and resets two fields.
    /// </summary>
    private static void ApplyOptionalUserInfo(Response reply)
    {
        var account = VData.Instance.UserData;
        if (reply.ContainsKey(MidlandCampKey))
            account.OwnerMidlandCamp = (eCAMP)reply.GetInt(MidlandCampKey);

        if (reply.ContainsKey(TokenAddressKey))
            ImmutableManager.SetTokenAddress(reply.GetUtfString(TokenAddressKey));

        if (reply.ContainsKey(BankAddressKey))
            ImmutableManager.SetBankAddress(reply.GetUtfString(BankAddressKey));

        if (reply.ContainsKey(ServerTimeKey))
            ServerTime.Initialize(reply.GetLong(ServerTimeKey));

        if (reply.ContainsKey(TimeZoneKey))
            ServerTime.InitializeTimeZone(reply.GetInt(TimeZoneKey));

        if (reply.ContainsKey(PartnerIdKey))
        {
            // A key that is present with a null string gives an empty id, so PavoUID is not null
            // after either branch. IsPavoLogin is left as it was here and is turned off only when
            // the key is missing.
            account.PavoUID = reply.GetUtfString(PartnerIdKey) ?? "";
        }
        else
        {
            account.PavoUID = "";
            account.IsPavoLogin = false;
        }

        account.HexUID = reply.GetPacket<UserInfoPacket>(UserKey).hex_uid ?? "";
    }

    /// <summary>An account without heroes has cleared nothing, whatever the account before it in this game had.</summary>
    private static void ForgetHeroes()
    {
        KnightsData.clearChapterDict.Clear();
        EpisodeManager.HighestClearedChapterIdInAccount = 0;
        (EpisodeManager.EasyClearGroup1, EpisodeManager.EasyClearGroup2) = (false, false);
    }

    /// <summary>
    /// Builds an actor for each hero in the list, then settles which one is selected. A null array
    /// counts as an empty one.
    /// </summary>
    private static void RegisterHeroes(Response list)
    {
        var account = VData.Instance.UserData;
        KnightsData.clearChapterDict.Clear();
        foreach (var packet in list.GetPacketArray<CharacterListPacket>(HeroListKey) ?? [])
        {
            KnightsData.clearChapterDict.Add(packet.cid, packet.maxClearChapterId);
            var hero = new CHeroInfo(packet);
            // Taken from a hero only while the account index is below 1: with 0 the hero's account
            // index is handed over, with 1 or more it is not.
            if (account.AccountIndex < 1)
                account.SetAccountAuth(hero.m_accountIndex);

            // Passing value only: each hero is current while its actor is set, and the preselected
            // one replaces it after the loop.
            account.HeroIndex = hero.m_index;
            VData.Instance.ActorMng.SetActor(GetUserData(hero, packet.ap_charged_time), GetPozData(hero), false);
        }

        // Must follow the loop, since it searches the actors registered there. With no match the
        // result is null and HeroIndex becomes 0, so the last hero of the loop does not stay
        // selected.
        var preselected = account.GetMyHeroActorOrNull(list.GetInt(PreselectedClassKey));
        account.HeroIndex = preselected?.index ?? 0;
        EpisodeManager.HighestClearedChapterIdInAccount = list.GetInt(HighestChapterKey);
        // The two flags are read as a pair, on the presence of the first one's key.
        if (list.ContainsKey(EasyClearGroup1Key))
        {
            EpisodeManager.EasyClearGroup1 = list.GetBool(EasyClearGroup1Key);
            EpisodeManager.EasyClearGroup2 = list.GetBool(EasyClearGroup2Key);
        }
    }

    /// <summary>
    /// Without a knights section the data is initialised with null and no raid entrances remain.
    /// With one, the entrances left are the daily limit less those used today: a limit of 3 with 1
    /// used leaves 2. The points come from the user packet, so they are set in both cases, after
    /// Initialize.
    /// </summary>
    private static void ApplyKnights(Response reply, UserInfoPacket user)
    {
        if (reply.ContainsKey(KnightsKey))
        {
            KnightsData.Initialize(reply.GetPacket<KnightsInfoPacket>(KnightsKey));
            KnightsData.RemainRaidEntrance =
                BasisType.DailyKnightsRaidEntrance.GetInt() - user.KnightsRaidEntranceToday;
        }
        else
        {
            KnightsData.Initialize(null);
            KnightsData.RemainRaidEntrance = 0;
        }

        KnightsData.KnightsPoint = user.KnightsPoint;
    }
}
