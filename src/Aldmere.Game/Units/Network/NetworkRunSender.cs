/*
 * Forms the last stage of the hero's movement reports. The base class decides when to report and
 * calls the SendMessage overload below, which drops near repeats, picks the send call by server
 * mode and records what went out. PreNetworkRunSendInfo is what the repeat check compares against;
 * it changes only when a report is sent, so small moves add up until they pass the limit.
 */
using AldNet.Launcher;

namespace Aldmere;

/// <summary>The own hero's reports as they go to the server of the current mode, with the ones not yet echoed.</summary>
public class NetworkRunSender : NetworkMoveSenderBase
{
    /// <summary>
    /// Squared, so the limit is 0.5 units.
    /// </summary>
    private const float SamePlaceSquared = 0.25f;
    /// <summary>
    /// Between unit vectors this is an angle of about 41 degrees: the squared distance 2 - 2cos
    /// reaches 0.5 at a cosine of 0.75.
    /// </summary>
    private const float SameDirectionSquared = 0.5f;

    public NetworkRunSendInfo PreNetworkRunSendInfo { get; private set; } = new();

    public List<NetworkRunSendInfo> NetworkRunSendInfoList { get; } = [];

    public static bool IsEqualVector(Vector3 one, Vector3 other) =>
        Vector3.DistanceSquared(one, other) < SamePlaceSquared;

    public static bool IsEqualDirection(Vector3 one, Vector3 other) =>
        Vector3.DistanceSquared(one, other) < SameDirectionSquared;

    public override void SendMessage(
        string state,
        Vector3 pos,
        Vector3 next,
        Vector3 dir,
        Vector3 vel,
        bool isInterpolation
    )
    {
        if (!NetworkManager.IsValid())
            return;

        var last = PreNetworkRunSendInfo;
        // Only RUNNING reports can count as repeats; START and END pass even from the same spot.
        var isSame = state == Running && IsEqualVector(last.Pos, pos) && IsEqualDirection(last.Dir, dir);
        if (!isInterpolation && isSame)
            return;

        var stop = state == End;
        var net = NetworkManager.Instance;
        // The base raises SendCount after this call, so the first report of series 2 carries
        // 200000000 and the next 200000001.
        switch (net.serverMode)
        {
            case ServerMode.ServerMode_Raid:
                net.SendRaidHeroMove(stop, pos, next, dir, vel, SendCount);
                break;
            case ServerMode.ServerMode_PvP:
                net.SendPvpHeroMove(stop, pos, next, dir, vel, SendCount);
                break;
            case ServerMode.ServerMode_GuildWar:
                net.SendGuildWarHeroMove(stop, pos, next, dir, vel, SendCount);
                break;
            case ServerMode.ServerMode_Collect:
                net.SendCDungeonHeroMove(stop, pos, next, dir, vel, SendCount);
                break;
            case ServerMode.ServerMode_Scuffles:
                net.SendScufflesHeroMove(stop, pos, next, dir, vel, SendCount);
                break;
            default:
                net.SendHeroMove(stop, pos, next, dir, vel, SendCount);
                break;
        }

        PreNetworkRunSendInfo = new NetworkRunSendInfo(pos, next, dir, vel, SendCount);
        NetworkRunSendInfoList.Add(PreNetworkRunSendInfo with { });
    }
}

/// <summary>One report as it went out: position, predicted next position, direction, speed and send count.</summary>
public sealed record NetworkRunSendInfo(Vector3 Pos, Vector3 Next, Vector3 Dir, Vector3 Vel, int sendCount)
{
    /// <summary>Far away on every axis, so that no first report is taken for a repeat of it.</summary>
    public const float AndromedaValue = 99999;

    private static readonly Vector3 Andromeda = new(AndromedaValue);

    /// <summary>
    /// The send count of 0 matches no report from the base class, whose count is -1 or at least
    /// 100000000.
    /// </summary>
    public NetworkRunSendInfo()
        : this(Andromeda, Andromeda, Andromeda, Andromeda, 0) { }
}
