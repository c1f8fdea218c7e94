using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The guild seats of the heroes of an account that closes. A member leaves as one who withdraws does; a master hands
/// the guild to the member who stays with the highest grade, the earliest of them to join first, so that no guild is
/// left without a master or lost to its members; a guild that nobody else holds is dissolved.
/// </summary>
public static class GuildSeats
{
    private const int Master = (int)GuildMemberPositionType.Master;

    public static void Vacate(
        SqliteTransaction data,
        Hero hero,
        IReadOnlySet<int> leaving,
        DateTimeOffset now,
        List<HeroNotice> notices
    )
    {
        if (GuildRecords.MembershipOf(data, hero.Id) is not { } seat)
            return;

        var guild = seat.GuildId;
        var staying = GuildRecords.MembersOf(data, guild).Where(member => !leaving.Contains(member.HeroId)).ToList();
        if (staying.Count == 0)
        {
            GuildRecords.Disband(data, guild);
            return;
        }

        GuildRecords.AddHistory(data, guild, GuildHistoryKind.Left, hero.Name, "", seat.Grade, now);
        GuildRecords.RemoveMember(data, hero.Id);
        var others = staying.Select(member => member.HeroId).ToList();
        WireObject Out() => new() { ["1"] = hero.Id, ["2"] = (int)GuildOutReason.Left };
        notices.AddRange(HeroNotice.ToEach(others, Protocol.NOTI_GUILD_MEMBER_OUT, Out));
        if (seat.Grade != Master)
            return;

        var heir = staying[0];
        GuildRecords.SetGrade(data, heir.HeroId, Master);
        var heirHero = Heroes.Find(data, heir.HeroId)!;
        WireObject Crowned() =>
            new()
            {
                ["1"] = heir.HeroId,
                ["2"] = Master,
                ["3"] = heirHero.Name,
                ["4"] = heirHero.Level,
            };
        notices.AddRange(HeroNotice.ToEach(others, Protocol.NOTI_GUILD_MEMBER_POSITION_UPDATE, Crowned));
    }
}

/// <summary>What a hero in the game is told once the work that changed it has committed.</summary>
public sealed record HeroNotice(int HeroId, Protocol Protocol, WireObject Values)
{
    public static IEnumerable<HeroNotice> ToEach(IEnumerable<int> heroes, Protocol protocol, Func<WireObject> values) =>
        heroes.Select(hero => new HeroNotice(hero, protocol, values()));
}
