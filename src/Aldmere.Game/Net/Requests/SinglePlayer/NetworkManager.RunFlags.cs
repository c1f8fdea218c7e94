namespace Aldmere;

// Whether a run's reports may go out. Setting a flag drops the replies still awaited from an earlier run.
public sealed partial class NetworkManager
{
    /// <summary>Whether the world boss run may report its damage.</summary>
    public bool bCanSendWorldBossDamage { get; private set; }

    /// <summary>Whether the guild dungeon run may report its damage.</summary>
    public bool CanSendGuildDungeonAddDamage { get; private set; }

    /// <summary>Whether a single-player dungeon runs, whose time scale and kills are reported.</summary>
    public bool bIsPlaySingleDungeon { get; private set; }

    public void SetCanSendWorldBossDamage(bool bCanSend)
    {
        if (bCanSend)
            DropAwaited(Protocol.WORLD_BOSS_ADD_DAMAGE);

        bCanSendWorldBossDamage = bCanSend;
    }

    public void SetCanSendGuildDungeonAddDamage(bool canSend)
    {
        if (canSend)
            DropAwaited(Protocol.GUILD_DUNGEON_ADD_DAMAGE);

        CanSendGuildDungeonAddDamage = canSend;
    }

    public void SetIsPlaySingleDungeon(bool bIsPlay)
    {
        if (bIsPlay)
        {
            DropAwaited(Protocol.TIME_SCALE_CHANGE);
            DropAwaited(Protocol.KILL_CHECK);
        }

        bIsPlaySingleDungeon = bIsPlay;
    }

    private static void DropAwaited(Protocol protocol)
    {
        if (ConnectionManager.IsValid())
            ConnectionManager.Instance.ClearQueue(protocol.Key);
    }
}
