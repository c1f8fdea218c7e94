namespace Aldmere.LocalServer;

// The midland's domination: each second the camp with more living heroes inside the midland gains, and a camp that
// keeps the lead there for the count-down takes it from its owner. The members hear the count-down each second, the
// scores every few seconds and the owner when it changes.
public sealed partial class GatheringChannel
{
    private const int StateEverySeconds = 5;

    private DateTimeOffset nextSecond;
    private int secondsCounted;

    public double ScoreA { get; private set; }

    public double ScoreB { get; private set; }

    public eCAMP Owner { get; private set; }

    /// <summary>The camp counting down to take the midland; none while nobody does.</summary>
    public eCAMP Taker { get; private set; }

    /// <summary>The seconds left of the taker's count-down.</summary>
    public int SecondsToTake { get; private set; }

    /// <summary>The midland: the field's third safe area, in whole units on the ground.</summary>
    public bool IsInMidland(Vector3 point)
    {
        var centre = row.player_safetyzone_3_position;
        var half = row.player_safetyzone_3_area / 2;
        return Math.Abs(point.X - centre.X) <= half.X && Math.Abs(point.Z - centre.Z) <= half.Z;
    }

    /// <summary>The domination as the end of loading tells it: "1" the midland's buff, "2" "3" the scores, "4" the owner.</summary>
    public WireObject DominationState()
    {
        var state = new WireObject();
        state.PutInt("1", 0);
        state.PutDouble("2", ScoreA);
        state.PutDouble("3", ScoreB);
        state.PutInt("4", (int)Owner);
        return state;
    }

    private void Dominate(DateTimeOffset now)
    {
        var present = members.Where(member => !member.Fighter.IsDead && IsInMidland(member.Fighter.Position)).ToList();
        var valhalla = present.Count(member => member.Camp == eCAMP.VALHALLA);
        var helheim = present.Count(member => member.Camp == eCAMP.HELHEIM);
        var leader =
            valhalla > helheim ? eCAMP.VALHALLA
            : helheim > valhalla ? eCAMP.HELHEIM
            : eCAMP.NONE;
        if (leader == eCAMP.VALHALLA)
            ScoreA += field.Rules.DominationGain;
        else if (leader == eCAMP.HELHEIM)
            ScoreB += field.Rules.DominationGain;

        CountDown(leader == Owner ? eCAMP.NONE : leader);
        if (++secondsCounted % StateEverySeconds == 0)
            TellState();
    }

    private void CountDown(eCAMP taker)
    {
        if (taker == eCAMP.NONE)
        {
            if (Taker != eCAMP.NONE)
                TellCountDown(Taker = eCAMP.NONE, SecondsToTake = 0);

            return;
        }

        if (taker != Taker)
        {
            Taker = taker;
            SecondsToTake = field.Rules.DominationCountdown;
        }
        else
            SecondsToTake--;

        TellCountDown(Taker, SecondsToTake);
        if (SecondsToTake > 0)
            return;

        Owner = Taker;
        Taker = eCAMP.NONE;
        var changed = new WireObject();
        changed.PutInt("1", (int)Owner);
        changed.PutInt("2", 0);
        TellLoaded(Protocol.NOTI_MidlandOwnerChange, changed);
        TellState();
    }

    private void TellCountDown(eCAMP camp, int seconds)
    {
        var told = new WireObject();
        told.PutInt("1", (int)camp);
        told.PutInt("2", seconds);
        TellLoaded(Protocol.NOTI_MidlandControlState, told);
    }

    private void TellState()
    {
        var told = new WireObject();
        told.PutDouble("1", ScoreA);
        told.PutDouble("2", ScoreB);
        told.PutInt("3", (int)Owner);
        TellLoaded(Protocol.NOTI_MidlandStateSync, told);
    }

    private void TellLoaded(Protocol command, WireObject message)
    {
        foreach (var member in members.Where(member => member.Fighter.HasLoaded))
            Room.Send(member.Fighter, command, message);
    }
}
