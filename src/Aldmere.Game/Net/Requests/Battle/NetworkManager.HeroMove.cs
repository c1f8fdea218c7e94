/*
 * Carries hero movement between this client and the battle rooms. The public senders differ only
 * in the protocol they choose; SendBattleMove builds the same message for all of them and does not
 * wait for an answer. In the other direction ReceiveHeroMove unpacks a step, finds its unit and
 * lets the step act on it. The collecting dungeon's turns have their own pair, RequestHeroRotation
 * and ReceiveNotiHeroRotation. Steps and turns for units that are missing or dead are dropped.
 */
namespace Aldmere;

// The own hero's steps to the battle rooms, the steps of every hero that the room passes back, and the turns of the
// collecting dungeon.
public sealed partial class NetworkManager
{
    /// <summary>
    /// Sent and received steps are laid out differently: a received one starts with the hero and
    /// the stop flag, so the position is "1" going out but "3" coming in. Only the count has the
    /// same key, "i", both ways.
    /// </summary>
    private const string MovePositionKey = "1";
    private const string MoveNextKey = "2";
    private const string MoveDirectionKey = "3";
    private const string MoveVelocityKey = "4";
    private const string MoveStopKey = "5";
    private const string MoveClockKey = "ct";
    private const string MoveCountKey = "i";
    private const string MovedHeroKey = "1";
    private const string MovedStopKey = "2";
    private const string MovedPositionKey = "3";
    private const string MovedNextKey = "4";
    private const string MovedDirectionKey = "5";
    private const string MovedVelocityKey = "6";
    private const string MovedCountKey = "i";
    private const string RotationKey = "1";
    private const string RotatedHeroKey = "1";
    private const string RotatedAnglesKey = "2";

    /// <summary>
    /// The rotation goes out under the direction key, and sendCount is passed on as the caller
    /// gives it; no count is kept here. The same holds for the other modes' senders below.
    /// </summary>
    public void SendRaidHeroMove(
        bool stop,
        Vector3 current_pos,
        Vector3 next_pos,
        Vector3 rotation,
        Vector3 velocity,
        int sendCount
    ) => SendBattleMove(Protocol.REQUEST_RAID_HERO_MOVE, stop, current_pos, next_pos, rotation, velocity, sendCount);

    public void SendPvpHeroMove(
        bool stop,
        Vector3 current_pos,
        Vector3 next_pos,
        Vector3 rotation,
        Vector3 velocity,
        int sendCount
    ) => SendBattleMove(Protocol.REQUEST_PVP1_HERO_MOVE, stop, current_pos, next_pos, rotation, velocity, sendCount);

    public void SendGuildWarHeroMove(
        bool stop,
        Vector3 current_pos,
        Vector3 next_pos,
        Vector3 rotation,
        Vector3 velocity,
        int sendCount
    ) =>
        SendBattleMove(Protocol.REQUEST_GUILDWAR_HERO_MOVE, stop, current_pos, next_pos, rotation, velocity, sendCount);

    public void SendCDungeonHeroMove(
        bool stop,
        Vector3 current_pos,
        Vector3 next_pos,
        Vector3 rotation,
        Vector3 velocity,
        int sendCount
    ) =>
        SendBattleMove(Protocol.REQUEST_CDUNGEON_HERO_MOVE, stop, current_pos, next_pos, rotation, velocity, sendCount);

    public void SendScufflesHeroMove(
        bool stop,
        Vector3 current_pos,
        Vector3 next_pos,
        Vector3 rotation,
        Vector3 velocity,
        int sendCount
    ) =>
        SendBattleMove(Protocol.REQUEST_SCUFFLES_HERO_MOVE, stop, current_pos, next_pos, rotation, velocity, sendCount);

    /// <summary>A hero's step as the room passes it on: another hero walks it, the own hero checks it.</summary>
    public static void ReceiveHeroMove(Response response)
    {
        var step = new RoomStep(
            response.GetInt(MovedHeroKey),
            ToVector(response.GetFloatArray(MovedPositionKey)),
            ToVector(response.GetFloatArray(MovedNextKey)),
            ToVector(response.GetFloatArray(MovedDirectionKey)),
            ToVector(response.GetFloatArray(MovedVelocityKey)),
            response.GetBool(MovedStopKey),
            response.GetInt(MovedCountKey)
        );
        // The type test also fails on null, so a step for a hero that is not in the scene ends
        // here.
        if (!GameUnitManager.IsValid() || GameUnitManager.Instance.FindUnit(step.Hero) is not CharUnit unit)
            return;

        // A step may arrive after the death it crossed on the way; without this test it would
        // still be handed to the dead unit.
        if (unit.IsDied())
            return;

        // With no own actor the comparison is between null and a number, which is false, so the
        // step is treated as another hero's.
        var own = VData.IsValid() ? VData.Instance.UserData.GetActorOrNull() : null;
        step.HandTo(unit, own?.index == step.Hero);
    }

    /// <summary>
    /// Sends only the three angles, without the hero's index; the notice that comes in names its
    /// hero under "1" and has the angles under "2".
    /// </summary>
    public void RequestHeroRotation(Vector3 rotation)
    {
        var turn = Protocol.NewInstance();
        turn.PutFloatArray(RotationKey, [rotation.X, rotation.Y, rotation.Z]);
        Protocol.REQ_HeroRotation.SendAsync(turn).WrapNetworkErrors();
    }

    public void ReceiveNotiHeroRotation(Response response)
    {
        if (!GameUnitManager.IsValid())
            return;

        if (GameUnitManager.Instance.FindUnit(response.GetInt(RotatedHeroKey)) is not CharUnit unit || unit.IsDied())
            return;

        // The three floats are Euler angles and are turned into a quaternion here, so a direction
        // vector in their place would give a wrong facing.
        unit.SetRotation(Quaternion.Euler(ToVector(response.GetFloatArray(RotatedAnglesKey))));
    }

    /// <summary>
    /// Returns before the send has finished. The task goes to WrapNetworkErrors, and the caller
    /// learns nothing of the outcome.
    /// </summary>
    private static void SendBattleMove(
        Protocol protocol,
        bool stop,
        Vector3 current,
        Vector3 next,
        Vector3 direction,
        Vector3 velocity,
        int sendCount
    )
    {
        // Each step gets a message of its own, since the one before may still be on its way out.
        var step = Protocol.NewInstance();
        step.PutFloatArray(MovePositionKey, [current.X, current.Y, current.Z]);
        step.PutFloatArray(MoveNextKey, [next.X, next.Y, next.Z]);
        step.PutFloatArray(MoveDirectionKey, [direction.X, direction.Y, direction.Z]);
        step.PutFloatArray(MoveVelocityKey, [velocity.X, velocity.Y, velocity.Z]);
        step.PutBool(MoveStopKey, stop);
        // The server clock is read as the message is built, so it dates the sending and not the
        // caller's measurement. It goes as a long because an int holds only about 24.8 days of
        // milliseconds.
        step.PutLong(MoveClockKey, ServerTime.GetTotalMillSec());
        step.PutInt(MoveCountKey, sendCount);
        protocol.SendAsync(step).WrapNetworkErrors();
    }
}
