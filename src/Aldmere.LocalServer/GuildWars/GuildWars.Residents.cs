using AldNet.GuildWar;
using Microsoft.Data.Sqlite;
using Play = Aldmere.GuildWarData.Play;

namespace Aldmere.LocalServer;

// A resident guild at war fights with its residents. When the war's room opens, its residents, the master first, take
// the first battlefield for its camp, up to the camp's member limit, each at a post on a ring round the camp's start,
// guarding it; when their battlefield is decided they go on to the next one still fought. A player of the guild who
// finds the camp full watches from the gallery, and a while later the resident seated last gives its place up: it
// leaves the battlefield and the war, and the player may step down into the fight.
public sealed partial class GuildWars
{
    private GuildWarRules rules = GuildWarRules.Default;

    /// <summary>The residents of the war's resident guilds, each camp's by grade and then by the roster's order.</summary>
    private static List<GuildWarResident> ResidentsOf(SqliteTransaction data, GuildWar war) =>
        [
            .. new[] { war.Attacker, war.Defender }
                .Where(guildId => Residents.AdmissionOf(data, guildId) is not null)
                .SelectMany(guildId =>
                    data.Rows(
                        """
                        SELECT guild_members.hero, guild_members.grade FROM guild_members
                        JOIN resident_heroes ON resident_heroes.hero = guild_members.hero
                        WHERE guild_members.guild = $guild
                        ORDER BY guild_members.grade, resident_heroes.seat
                        """,
                        row => new GuildWarResident(row.GetInt32(0), war.CampOf(guildId), guildId, row.GetInt32(1)),
                        ("$guild", guildId)
                    )
                ),
        ];

    /// <summary>Seats the residents still in the war on the first battlefield still fought, where their camp has room.</summary>
    private void FieldResidents(SqliteTransaction data, GuildWarRoom room)
    {
        if (room.Fields.FirstOrDefault(field => !field.IsDecided) is not { } field)
            return;

        var limit = Math.Max(0, BasisType.GuildWarMember.GetInt());
        foreach (var squad in room.Residents.GroupBy(resident => resident.Camp).ToList())
        {
            var camp = squad.Key;
            var fielded = squad.Take(Math.Max(0, limit - field.Count(camp, Play.PLAYER))).ToList();
            var posts = field.PostsOf(camp, fielded.Count, rules.RingRadius).ToList();
            foreach (var (resident, post) in fielded.Zip(posts))
            {
                if (Heroes.Find(data, resident.HeroId) is not { } hero)
                    continue;

                var fighter = FighterMaker.FromResident(data, hero, (int)camp, Now);
                var member = new GuildWarFieldMember(fighter, camp, resident.GuildId, resident.Grade);
                field.SeatResident(member, new BotPost(post, rules.GuardReach));
            }
        }
    }

    /// <summary>A player of a resident guild watches from a full camp's gallery: a resident makes way in a while.</summary>
    private void MakeWayLater(GuildWarRoom room, GuildWarField field, GuildWarFieldMember watcher) =>
        field.Room.Schedule.At(Now + rules.ResidentYield, _ => MakeWay(room, field, watcher));

    /// <summary>The resident seated last leaves the battlefield and the war, while the watcher still waits for a place.</summary>
    private static void MakeWay(GuildWarRoom room, GuildWarField field, GuildWarFieldMember watcher)
    {
        if (watcher.Play != Play.OBSERVER || watcher.Fighter.HasEscaped || field.IsDecided)
            return;

        if (field.Count(watcher.Camp, Play.PLAYER) < Math.Max(0, BasisType.GuildWarMember.GetInt()))
            return;

        if (field.ResidentsOf(watcher.Camp).FirstOrDefault() is not { } resident)
            return;

        room.Residents.RemoveAll(each => each.HeroId == resident.Fighter.HeroId);
        field.Room.Leave(resident.Fighter);
    }
}
