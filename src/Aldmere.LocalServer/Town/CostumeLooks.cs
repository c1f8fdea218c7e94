using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Whether a hero shows its worn outfit and its weapon look, both at first. Switching one is allowed only in town,
/// and the hero's room, the hero included, is told the new look.
/// </summary>
public sealed class CostumeLooks : IFeature
{
    private const int WeaponLook = 1;
    private const int OutfitLook = 2;

    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_looks (
                    hero INTEGER PRIMARY KEY REFERENCES heroes (id),
                    shows_outfit INTEGER NOT NULL DEFAULT 1,
                    shows_weapon_look INTEGER NOT NULL DEFAULT 1)
                """,
        ];

    public void Register(ServerSetup setup)
    {
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        var lobby = setup.Lobby;
        commands.Add(Protocol.CHAR_SKIN_CHANGE, context => Switch(context, lobby));
    }

    public static (bool ShowsOutfit, bool ShowsWeaponLook) Of(SqliteTransaction data, int heroId) =>
        data.Row<(bool, bool)?>(
            "SELECT shows_outfit, shows_weapon_look FROM hero_looks WHERE hero = $hero",
            row => (row.GetInt32(0) != 0, row.GetInt32(1) != 0),
            ("$hero", heroId)
        ) ?? (true, true);

    /// <summary>A hero outside the town's rooms, or a look that is neither of the two, changes nothing.</summary>
    private static void Switch(CommandContext context, Lobby lobby)
    {
        var kind = context.Parameters.GetInt("1");
        if (lobby.Find(context.Session.AccountId) is not { Room: not null } member || lobby.JoinedHero(context) is null)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        if (kind is not (WeaponLook or OutfitLook))
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        var (outfit, weapon) = Of(context.Data, member.HeroId);
        if (kind == OutfitLook)
            outfit = !outfit;
        else
            weapon = !weapon;

        context.Data.Execute(
            """
            INSERT INTO hero_looks (hero, shows_outfit, shows_weapon_look) VALUES ($hero, $outfit, $weapon)
            ON CONFLICT (hero) DO UPDATE SET shows_outfit = $outfit, shows_weapon_look = $weapon
            """,
            ("$hero", member.HeroId),
            ("$outfit", outfit ? 1 : 0),
            ("$weapon", weapon ? 1 : 0)
        );
        context.Reply(new());
        var look = new WireObject
        {
            ["1"] = member.HeroId,
            ["2"] = outfit,
            ["3"] = weapon,
        };
        foreach (var watcher in lobby.RoomMatesOf(member).Append(member))
            context.Push(watcher.Session.Peer, Protocol.NOTI_CHAR_SKIN_CHANGE, look);
    }
}
