namespace Aldmere;

/// <summary>Invitations to a raid or a duel, and whether the player takes them.</summary>
public static partial class InviteManager
{
    /// <summary>The player's option to be invited to raids, from the user information and the options screen.</summary>
    public static bool IsRecvRaidInvite { get; set; }

    /// <summary>The player's option to be invited to duels, from the user information and the options screen.</summary>
    public static bool IsRecvPvPInvite { get; set; }

    /// <summary>The one invitation held; a new one replaces it.</summary>
    public static InviteInfo? RecvInviteInfo { get; set; }

    /// <summary>The player accepted the held invitation: the room screens that follow enter its room.</summary>
    public static bool IsAcceptRecvInvite { get; set; }

    private static readonly HashSet<long> ExceptUsers = [];

    /// <summary>Heroes already in the player's room, left out of the invitation list.</summary>
    public static IReadOnlyCollection<long> ExceptUserList => ExceptUsers;

    public static void AddExceptUser(long heroIndex)
    {
        if (ExceptUsers.Add(heroIndex))
            RefreshInvite();
    }

    public static void RemoveExceptUser(long heroIndex)
    {
        if (ExceptUsers.Remove(heroIndex))
            RefreshInvite();
    }

    public static bool IsExceptUser(long heroIndex) => ExceptUsers.Contains(heroIndex);

    public static void ClearExceptUser()
    {
        ExceptUsers.Clear();
        RefreshInvite();
    }

    // An open invitation list locks the buttons of heroes who came into the room, and frees those of heroes who left.
    private static void RefreshInvite() => UIStateManager.SendEventMessage("RefreshInvite");

    /// <summary>How long after an invitation the same hero may be invited again.</summary>
    public const float SendCooltime = 60;

    private static readonly Dictionary<long, CoolTime> WaitTimers = [];

    /// <summary>Starts the send cool time of an invited hero.</summary>
    public static void AddTimer(long heroIndex)
    {
        var timer = new CoolTime(SendCooltime);
        timer.SetAbsolute();
        WaitTimers[heroIndex] = timer;
    }

    /// <summary>The seconds, to the nearest whole one, before the hero may be invited again; 0 when it may now.</summary>
    public static int GetTimer(long heroIndex)
    {
        if (!WaitTimers.TryGetValue(heroIndex, out var timer))
            return 0;

        timer.TimeUpdate();
        return timer.IsCool ? 0 : (int)MathF.Round(timer.RemainingTime, MidpointRounding.ToEven);
    }

    public static bool IsCooltime(long heroIndex) => GetTimer(heroIndex) > 0;
}
