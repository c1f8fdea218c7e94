/*
 * Answers a hero's request for its own guild record by joining three sources: the stored
 * membership, the hero's own fields and the donation counts from DonationsOf. A hero without a
 * membership is refused before anything else is read.
 */
namespace Aldmere.LocalServer;

// What a member reads of its own place in the guild: its record with the donation counts.
public sealed partial class Guilds
{
    private void OwnRecord(CommandContext context, Hero hero)
    {
        if (GuildRecords.MembershipOf(context.Data, hero.Id) is not { } member)
        {
            context.Fail(ResultCode.CHAR_GUILD_NOT_FOUND);
            return;
        }

        // Kinds must hold at least three counts, since its first three entries are read by
        // position below.
        var counts = DonationsOf(context, hero.Id);
        // All three donation kinds share this one wait, in milliseconds, while the week's wait
        // below is in seconds: 90 minutes before the turn of the day gives 5400000 here.
        var dayLeft = (long)(NextDonationDay(Now) - Now).TotalMilliseconds;
        var record = new GuildCharInfoToMePacket
        {
            GuildID = member.GuildId,
            UID = (int)hero.AccountId,
            CID = hero.Id,
            Name = hero.Name,
            ClassID = (int)hero.ClassId,
            Level = hero.Level,
            GuildMemberGrade = member.Grade,
            GuildTotalDonate = member.TotalDonated,
            GuildWeekDonate = GuildDonations.WeekGoldOf(context.Data, member, Now),
            GuildDailyFirstDonateCount = counts.Kinds[0],
            GuildDailySecondDonateCount = counts.Kinds[1],
            GuildDailyThirdDonateCount = counts.Kinds[2],
            GuildDailyFirstDonateTime = dayLeft,
            GuildDailySecondDonateTime = dayLeft,
            GuildDailyThirdDonateTime = dayLeft,
            GuildWeekDonateCount = counts.WeekCount,
            WeekDonateRemainSec = (calendar!.NextWeek(Now) - Now).TotalSeconds,
        };
        context.Reply(new() { ["1"] = record });
    }
}
