namespace Aldmere.LocalServer;

/// <summary>
/// What a room tells its members in one tick, gathered into the bundles that the clients take apart: per member
/// and per bundle, the messages of each command, written out in one fixed order of commands, so that a client
/// handles moves before skills, skills before hits, and hits before deaths.
/// </summary>
public sealed class RoomBundles(RoomBundleKinds kinds)
{
    /// <summary>The order of commands inside every bundle.</summary>
    private static readonly string[] KeyOrder =
    [
        Protocol.NOTI_HeroMove.Key,
        Protocol.REQUEST_PVP1_SKILL_USE.Key,
        Protocol.REQUEST_RAID_HERO_SKILL_USE.Key,
        Protocol.REQUEST_SCUFFLES_SKILL_USE.Key,
        Protocol.REQUEST_GUILDWAR_SKILL_USE.Key,
        Protocol.REQUEST_CDUNGEON_SKILL_USE.Key,
        Protocol.NOTI_SkillUse.Key,
        Protocol.NOTI_SpawnBullet.Key,
        Protocol.NOTI_SkillHitBox.Key,
        Protocol.NOTI_BuffAdd.Key,
        Protocol.NOTI_HPRegen.Key,
        Protocol.NOTI_SPRegen.Key,
        Protocol.NOTI_DestroyBullet.Key,
        Protocol.NOTI_KnockDownOff.Key,
        Protocol.NOTI_StunOff.Key,
        Protocol.NOTI_MoveBlockOff.Key,
        Protocol.NOTI_BuffDelete.Key,
        Protocol.RECEIVE_NOTI_Dead.Key,
        Protocol.NOTI_PvP3_Revival.Key,
        Protocol.RECEIVE_NOTI_PvP3_BattlePoint.Key,
        Protocol.NOTI_OverDriveSkillPoint.Key,
    ];

    private readonly Dictionary<(Fighter To, RoomBundleKind Kind), Dictionary<string, WireArray>> pending = [];
    private readonly List<(Fighter To, RoomBundleKind Kind)> order = [];

    /// <summary>Adds one message of a command to a member's bundle of that kind.</summary>
    public void Add(Fighter to, RoomBundleKind kind, Protocol command, WireObject message)
    {
        if (to.IsBot || !to.HasLoaded || to.HasEscaped)
            return;

        if (!pending.TryGetValue((to, kind), out var bundle))
        {
            bundle = [];
            pending[(to, kind)] = bundle;
            order.Add((to, kind));
        }

        if (!bundle.TryGetValue(command.Key, out var messages))
        {
            messages = [];
            bundle[command.Key] = messages;
        }

        messages.Add(SFSDataWrapper.Of(message));
    }

    /// <summary>Every bundle gathered so far, as the pushes that carry them, and forgets them.</summary>
    public List<(Fighter To, string Command, WireObject Bundle)> Take()
    {
        List<(Fighter, string, WireObject)> pushes = [];
        foreach (var kind in Enum.GetValues<RoomBundleKind>())
        {
            foreach (var key in order.Where(key => key.Kind == kind))
                pushes.Add((key.To, kinds.CommandOf(kind).Key, Written(pending[key])));
        }

        pending.Clear();
        order.Clear();
        return pushes;
    }

    private static WireObject Written(Dictionary<string, WireArray> bundle)
    {
        var written = new WireObject();
        foreach (var key in KeyOrder.Where(bundle.ContainsKey))
            written.PutSFSArray(key, bundle[key]);

        foreach (var (key, messages) in bundle.Where(entry => !KeyOrder.Contains(entry.Key)))
            written.PutSFSArray(key, messages);

        return written;
    }
}

/// <summary>The three bundles of a mode's rooms.</summary>
public enum RoomBundleKind
{
    Heroes,
    Bullets,
    HitBoxes,
}

/// <summary>The commands that carry a mode's bundles.</summary>
public sealed record RoomBundleKinds(Protocol Heroes, Protocol Bullets, Protocol HitBoxes)
{
    public static RoomBundleKinds Pvp { get; } =
        new(Protocol.NOTI_PVP_RoomHeroes, Protocol.NOTI_PVP_RoomBullets, Protocol.NOTI_PVP_RoomHitBoxes);

    public Protocol CommandOf(RoomBundleKind kind) =>
        kind switch
        {
            RoomBundleKind.Heroes => Heroes,
            RoomBundleKind.Bullets => Bullets,
            _ => HitBoxes,
        };
}
