namespace Aldmere.LocalServer;

// Members give gold to their guild's funds: three kinds of donation, each a number of times a day, and a box for the
// week's fifteenth donation. Residents give too, once a day each, so that a guild of residents grows by itself.
public sealed partial class Guilds
{
    /// <summary>The title of the mail that keeps what the week's chest could not pay at once: "The week's chest".</summary>
    public const string ChestTitle = "{0}<T>100060031";

    private ServerCalendar? calendar;

    private void RegisterDonations(ServerSetup setup)
    {
        calendar = setup.Calendar;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.GUILD_MEMBER_DONATE, context => Joined(context, Donate));
        setup.Calendar.EveryDay("guild-resident-donations", (data, day) => ResidentsDonate(data, day));
    }

    /// <summary>The hour of the server's day at which the day's donations start afresh.</summary>
    private static TimeSpan DonationResetHour => TimeSpan.FromHours(BasisType.GuildDonationResetTime.GetInt());

    /// <summary>The donation day that a moment falls in, as a day number: it begins at the reset hour.</summary>
    private int DonationDay(DateTimeOffset moment) => calendar!.DayOf(moment - DonationResetHour).DayNumber;

    private DateTimeOffset NextDonationDay(DateTimeOffset moment) =>
        calendar!.NextMidnight(moment - DonationResetHour) + DonationResetHour;

    /// <summary>The week that a moment falls in, as the day number of its Monday.</summary>
    private int DonationWeek(DateTimeOffset moment) => calendar!.DayOf(calendar.NextWeek(moment)).DayNumber - 7;

    private DonationCounts DonationsOf(CommandContext context, int heroId) =>
        GuildDonations.Of(context.Data, heroId, DonationDay(Now), DonationWeek(Now));

    /// <summary>
    /// One donation of a kind: within the kind's count for the day, the gold the hero holds and the room left under the
    /// funds' ceiling, it goes from the hero to the funds and the member's totals; the week's fifteenth brings the box's
    /// rewards. The other members hear of
    /// the gold; the giver's reply carries what changed for it.
    /// </summary>
    private void Donate(CommandContext context, Hero hero)
    {
        var kind = context.Parameters.GetInt("1");
        var member = GuildRecords.MembershipOf(context.Data, hero.Id);
        var counts = DonationsOf(context, hero.Id);
        var refusal = member is null ? ResultCode.CHAR_GUILD_NOT_FOUND : null;
        refusal ??= kind is < 0 or >= GuildDonations.KindCount ? ResultCode.BAD_REQUEST : null;
        refusal ??=
            counts.Kinds[kind] >= BasisType.MaxGuildDonationPerButton.GetInt(kind) ? ResultCode.OVER_MAX_COUNT : null;
        var gold = refusal is null ? BasisType.DonationGoldPerButton.GetInt(kind) : 0;
        refusal ??= hero.Gold < gold ? ResultCode.NOT_ENOUGH_GOLD : null;
        refusal ??= GuildRecords.FundsFit(context.Data, member!.GuildId, gold) ? null : ResultCode.ALREADY_MAX;
        if (refusal is not null)
        {
            context.Fail(refusal);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        HeroPurse.AddGold(context.Data, hero, -gold, update);
        GuildDonations.Give(context.Data, member!.GuildId, hero.Id, gold, calendar!.NextWeek(Now));
        counts.Kinds[kind]++;
        var given = counts with { WeekCount = counts.WeekCount + 1 };
        GuildDonations.Save(context.Data, hero.Id, DonationDay(Now), DonationWeek(Now), given);
        if (given.WeekCount == GuildDonations.WeeklyGoal)
            PayWeeklyBox(context, hero, update);

        var weekLeft = (long)(calendar!.NextWeek(Now) - Now).TotalSeconds;
        context.Reply(new() { ["1"] = weekLeft, [Response.CharacterUpdateKey] = update });
        GuildPushes.ToMembers(
            context,
            lobby,
            member.GuildId,
            Protocol.NOTI_GUILD_MEMBER_DONATE,
            () => new() { ["1"] = gold },
            hero.Id
        );
    }

    /// <summary>
    /// The week's chest: each of its goods into the purse, and one that would pass what the hero may hold (rubies at
    /// their ceiling) whole into the mail, owed until it is received, as goods that find no room in the bag are.
    /// </summary>
    private void PayWeeklyBox(CommandContext context, Hero hero, CharacterUpdateDataPacket update)
    {
        var constant = BasisType.GuildDonationWeekReward;
        foreach (var key in constant.GetKeyList())
        {
            var reward = FriendInviteRewards.Parse(constant.GetString(key));
            var holder = Heroes.Find(context.Data, hero.Id)!;
            if (HeroPurse.Fits(holder, reward))
            {
                HeroPurse.Pay(context.Data, holder, reward, update, isFirstClear: false);
                continue;
            }

            MailBox.Send(context.Data, hero.Id, Letter.Owed(eMAIL_ROUTE_TYPE.CMS, ChestTitle, reward), Now);
            var type = (eREWARD_TYPE)reward.rewardType;
            HeroPurse.Reward(update, type, reward.rewardValue, reward.rewardCount, isFirstClear: false);
            update.rewards![^1].is_send_mail = true;
        }
    }

    /// <summary>Each resident in a guild gives the smallest donation, when the funds can hold it; sent once kept.</summary>
    private Action ResidentsDonate(Microsoft.Data.Sqlite.SqliteTransaction data, DateOnly day)
    {
        var weekEnd = calendar!.NextWeek(calendar.MidnightOf(day));
        var outbox = new Outbox(lobby);
        var gold = BasisType.DonationGoldPerButton.GetInt(0);
        foreach (var residentId in Residents.HeroIds(data))
        {
            if (GuildRecords.MembershipOf(data, residentId) is not { } member)
                continue;

            if (!GuildRecords.FundsFit(data, member.GuildId, gold))
                continue;

            GuildDonations.Give(data, member.GuildId, residentId, gold, weekEnd);
            var members = GuildRecords.MembersOf(data, member.GuildId).Select(other => other.HeroId);
            outbox.ToHeroes(members, Protocol.NOTI_GUILD_MEMBER_DONATE, () => new() { ["1"] = gold });
        }

        return outbox.SendNow;
    }
}
