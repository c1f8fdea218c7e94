using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What the guild commands tell other players: the badge that a hero's town room sees on its name tag whenever its
/// guild changes, and the changes that the guild's members online hear of.
/// </summary>
public static class GuildPushes
{
    /// <summary>The badge push for a hero: its guild, name, grade and emblem, or a guild of 0 for none.</summary>
    public static WireObject Badge(SqliteTransaction data, int heroId)
    {
        var badge = GuildRecords.BadgeOf(data, heroId);
        return new()
        {
            ["1"] = badge.GuildID,
            ["2"] = badge.GuildName ?? "",
            ["3"] = badge.GuildGradeName ?? "",
            ["4"] = badge.EmblemID,
            ["5"] = heroId,
            ["6"] = badge.GuildGrade,
        };
    }

    /// <summary>Tells the hero and those in its town room of the hero's badge as it now stands.</summary>
    public static void SendBadge(CommandContext context, Lobby lobby, int heroId)
    {
        var badge = Badge(context.Data, heroId);
        context.PushToRoomOf(lobby, heroId, Protocol.NOTI_LOBBY_GUILD_INFO, () => badge);
    }

    /// <summary>Pushes to the guild's members online, leaving out those named.</summary>
    public static void ToMembers(
        CommandContext context,
        Lobby lobby,
        int guildId,
        Protocol protocol,
        Func<WireObject> values,
        params int[] except
    )
    {
        var members = GuildRecords.MembersOf(context.Data, guildId).Select(member => member.HeroId).Except(except);
        context.PushToHeroes(lobby, members, protocol, values);
    }
}
