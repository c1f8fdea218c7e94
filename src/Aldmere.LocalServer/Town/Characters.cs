using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>The account and its heroes: the user information, the hero list, creating a hero, the server list.</summary>
public sealed class Characters : IFeature
{
    /// <summary>The week of login bonuses that every account follows; taking a bonus is not built, so none is due.</summary>
    public const int LoginBonusGroup = 1;

    /// <summary>The character id of a server group on which the account has no hero.</summary>
    private const int NoHero = -1;

    public void Register(ServerSetup setup)
    {
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.USER_INFO, context => UserInfo(context, setup.Clock, setup.Calendar));
        commands.Add(Protocol.CHARACTER_LIST, context => CharacterList(context, setup.Clock));
        commands.Add(Protocol.CREATE_CHARACTER, CreateCharacter);
        commands.Add(Protocol.REQUEST_NFT_LIST, context => context.Reply(new()));
        commands.Add(Protocol.REQUEST_RANK_SEASON_LIST, ClassSeasonRanking.Answer);
        commands.Add(Protocol.REQUEST_ALLSERVERINFO, ServerList);
    }

    /// <summary>Where a passport account's client pays: the game's token and the bank that payments go to.</summary>
    private const string TokenAddressKey = "ea";
    private const string BankAddressKey = "da";

    private static void UserInfo(CommandContext context, TimeProvider clock, ServerCalendar calendar)
    {
        var accountId = context.Session.AccountId;
        var progress = Heroes.Progress(context.Data, accountId);
        var invites = GameOptions.InvitesOf(context.Data, accountId);
        var bonus = ConnectionRewards.BonusOf(context.Data, accountId, calendar.Today);
        var points = MintExchanges.Left(context.Data, accountId, MintExchanges.ForPoints, calendar.Today);
        var tokens = MintExchanges.Left(context.Data, accountId, MintExchanges.ForTokens, calendar.Today);
        var user = new UserInfoPacket
        {
            uid = (int)accountId,
            created_hero = Heroes.Of(context.Data, accountId).Count,
            add_display_slot_count = StallOpenings.AddedSlotsOf(context.Data, accountId),
            last_hero_class = (int)progress.LastClass,
            tutorial_index = progress.TutorialIndex,
            is_raid_invite_receive = invites.Raid,
            is_pvp_invite_receive = invites.PvP,
            login_bonus_group_id = LoginBonusGroup,
            login_bonus_count = (byte)ConnectionRewards.TodaysSlot(bonus),
            is_login_bonus_rewarded = bonus.IsTaken,
            hex_uid = accountId.ToString("x", System.Globalization.CultureInfo.InvariantCulture),
            KnightsPoint = MintAccounts.Of(context.Data, accountId).MintPower,
            mint_point_daily_limit = points.Day,
            mint_point_monthly_limit = points.Month,
            mint_token_daily_limit = tokens.Day,
            mint_token_monthly_limit = tokens.Month,
            meta_uid = MintAccounts.MetaUidOf(context.Data, accountId),
            invite_f_code = InvitationRecords.InviterCodeOf(context.Data, accountId),
            invite_reward_index = InvitationRecords.ReceivedOf(context.Data, accountId),
            tower_of_challenge_ticket = AccountTickets.CountOf(
                context.Data,
                accountId,
                eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET
            ),
            daily_dungeon_ticket = AccountTickets.CountOf(context.Data, accountId, eREWARD_TYPE.DAILY_DUNGEON_TICKET),
            world_boss_ticket = AccountTickets.CountOf(context.Data, accountId, eREWARD_TYPE.WORLD_BOSS_TICKET),
            KnightsRaidEntranceToday = KnightsRaidRuns.EntriesOf(
                context.Data,
                accountId,
                KnightsGroups.DayKey(calendar.Today)
            ),
        };
        var knights = KnightsCards.Order(context.Data, accountId, clock.GetUtcNow(), calendar.Today);
        var reply = new WireObject
        {
            ["1"] = user,
            ["2"] = calendar.TimeZoneHours,
            ["3"] = knights,
            ["st"] = clock.GetUtcNow().ToUnixTimeMilliseconds(),
        };
        if (MintAccounts.PassportOf(context.Data, accountId) is not null)
        {
            reply.PutUtfString(TokenAddressKey, PlayMoney.TokenContract);
            reply.PutUtfString(BankAddressKey, PlayMoney.BankAddress);
        }

        if (PartnerWallet.LinkOf(context.Data, accountId) is { } partnerId)
            reply.PutUtfString("4", partnerId);

        context.Reply(reply);
    }

    private static void CharacterList(CommandContext context, TimeProvider clock)
    {
        var accountId = context.Session.AccountId;
        var heroes = Heroes.Of(context.Data, accountId);
        if (heroes.Count == 0)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var lastClass = Heroes.Progress(context.Data, accountId).LastClass;
        context.Reply(
            new()
            {
                ["1"] = heroes.Select(hero => HeroRecords.ListEntry(context.Data, hero, clock)).ToWire(),
                ["2"] = (int)lastClass,
                ["3"] = ChapterProgress.HighestClearedOf(context.Data, accountId),
                ["4"] = IsGroupUnlocked(context.Data, heroes, isGroup1: true),
                ["5"] = IsGroupUnlocked(context.Data, heroes, isGroup1: false),
            }
        );
    }

    /// <summary>
    /// An account may make more heroes of a class group once one of its heroes of that group has cleared the chapter
    /// that closes the easy story.
    /// </summary>
    private static bool IsGroupUnlocked(SqliteTransaction data, List<Hero> heroes, bool isGroup1)
    {
        var unlockChapter = BasisType.CreateUnlockChapter.GetInt();
        return heroes.Any(hero =>
            hero.ClassId.IsGroup1() == isGroup1 && ChapterProgress.Of(data, hero.Id, unlockChapter)?.Cleared == true
        );
    }

    private static void CreateCharacter(CommandContext context)
    {
        var parameters = context.Parameters;
        var name = parameters.GetUtfString("1");
        var classId = (eREQUIREMENT_CLASS)parameters.GetInt("2");
        var accountId = context.Session.AccountId;
        if (!IsPlayableClass(classId) || Heroes.HasClass(context.Data, accountId, classId))
        {
            context.Fail(ResultCode.INVALID_CHAR_INFO);
            return;
        }

        if (HeroNames.Refusal(context.Data, name) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var face = Math.Clamp(parameters.GetInt("3"), 1, CharacterSelectRightGroup.FaceChoices);
        var hero = Heroes.Create(context.Data, accountId, name!, classId, face);
        context.Reply(new() { ["1"] = HeroRecords.Created(context.Data, hero) });
    }

    /// <summary>
    /// The classes that a hero can start as, in their order: the sixteen of the two class groups, which the character
    /// screen offers and whose combo and skills the game holds. The four other classes of the merchant's line have
    /// none, so a hero of theirs could not strike a blow.
    /// </summary>
    public static List<eREQUIREMENT_CLASS> PlayableClasses() => [.. ExtensionMethods.GetAllGroupList().Order()];

    private static bool IsPlayableClass(eREQUIREMENT_CLASS classId) => PlayableClasses().Contains(classId);

    private static void ServerList(CommandContext context)
    {
        var heroes = Heroes.Of(context.Data, context.Session.AccountId);
        var best = heroes.MaxBy(hero => hero.Level);
        var group = new AllServerInfoPacket
        {
            cid = best?.Id ?? NoHero,
            nick = best?.Name,
            job = (int)(best?.ClassId ?? eREQUIREMENT_CLASS.NONE),
            jobLevel = best?.Level ?? 0,
            serverGroupID = GameServer.Group,
            serverSaturatState = eServerSaturatState.SMOOTHLY,
            possiveCreateCharacter = ePossibleCreateCharacter.Possible,
            serverCurrentState = eServerState.InOpen,
        };
        context.Reply(new() { ["1"] = new[] { group }.ToWire() });
    }
}
