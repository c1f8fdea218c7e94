namespace Aldmere;

/// <summary>Where an invitation leads.</summary>
public enum InvitePosition
{
    None = 0,
    Raid = 1,
    PvP = 2,
}

/// <summary>An invitation that another hero sent: who sent it, and when it arrived.</summary>
public class InviteInfo
{
    public long SendCharacterID { get; init; }

    public long SendAccountID { get; init; }

    public string SendHeroName { get; init; } = "";

    /// <summary>The game's real time in seconds when the invitation arrived.</summary>
    public float ReceiveTime { get; init; }

    public virtual bool IsRaidInvite() => false;

    public virtual bool IsPvPInvite() => false;
}

/// <summary>An invitation into a raid room.</summary>
public sealed class InviteRaidInfo : InviteInfo
{
    public int RaidID { get; init; }

    public long WaitingRoomID { get; init; }

    /// <summary>The server's raid room; the room selection may name it anew.</summary>
    public int RoomID { get; set; }

    public int ServerKey { get; init; }

    public override bool IsRaidInvite() => true;

    /// <summary>Notes the invited room as the one the raid screens enter.</summary>
    public void BattleToRaidEnterRoom() => VData.Instance.Raid.SvrRaidID = RoomID;
}

/// <summary>An invitation into a team waiting room of player against player.</summary>
public sealed class InvitePvPInfo : InviteInfo
{
    public int PvPRoomID { get; init; }

    public override bool IsPvPInvite() => true;
}
