namespace Aldmere;

/// <summary>
/// Cuts the own hero's walk into reports: one when it starts moving, one for every 0.6 units or sharp turn, and one
/// when it stops. Each waits two seconds for the server's echo; without one, the hero is held where it was sent from.
/// </summary>
public class NetworkMoveSenderBase : NetworkMoveBase
{
    public const int SeriesSize = 100000000;
    private const int SeriesCount = 9;
    private const float FirstMove = 0.01f;
    private const float LeastTurn = 2;
    private const float MostTurn = 358;
    private const float SameSquared = 1e-10f;
    protected const string Start = "START";
    protected const string Running = "RUNNING";
    protected const string End = "END";

    public Queue<MoveInfo> MoveInfos { get; } = new();

    public Vector3 MoveDirection { get; private set; }

    public float MovementAmount { get; private set; }

    /// <summary>-1 while no walk is reported; else its series times 100000000, plus one for each report.</summary>
    public int SendCount { get; private set; } = -1;

    /// <summary>The series of the current walk, 1 to 9 in turn.</summary>
    public int SendIndex { get; private set; }

    public bool IsSend { get; private set; }

    public Vector3 NextPos { get; private set; }

    /// <summary>Until this real time, reports skip the duplicate filter and are marked as glides.</summary>
    public float canSendMoveTime { get; private set; }

    private static float Now => Time.RealtimeSinceStartup;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        ResetInfo();
    }

    public virtual void ResetInfo()
    {
        IsSend = false;
        MovementAmount = 0;
        SendCount = -1;
        MoveDirection = Vector3.Zero;
    }

    public virtual void ClearMoveInfos() => MoveInfos.Clear();

    public virtual void StartMove()
    {
        SendIndex = (SendIndex % SeriesCount) + 1;
        SendCount = SendIndex * SeriesSize;
        MoveDirection = Owner?.MoveDirection ?? Vector3.Zero;
    }

    public virtual void EndMove(bool forceEnd)
    {
        if (SendCount >= 0 || forceEnd)
            OnSendEnd();
    }

    public virtual void CheckFirstMoving()
    {
        if (SendCount % SeriesSize == 0 && !IsSend)
            IsSend = MovementAmount >= FirstMove;
    }

    public virtual void SetMoveDirection()
    {
        var turn = Owner?.MoveDirectionVelocity ?? 0;
        IsSend = turn is > LeastTurn and < MostTurn;
        MoveDirection = Owner?.MoveDirection ?? Vector3.Zero;
    }

    public virtual void SetInterpolationTime(float time) => canSendMoveTime = Now + time;

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Owner is not { } hero)
            return;

        if (SendCount >= 0)
        {
            MovementAmount += hero.MoveVelocity.Length() * hero.DeltaTime();
            if (MovementAmount >= UnitCheckMove)
                IsSend = true;

            CheckFirstMoving();
            if (MoveInfos.TryPeek(out var oldest) && oldest.Time < Now)
                hero.SetPosition(oldest.Pos);
        }

        if (!IsSend)
            return;

        if (SendCount < 0)
            OnSendEnd();
        else
            OnSend();

        IsSend = false;
    }

    public override void SendMessage(object?[] nextParams)
    {
        if (nextParams is not [string state, Vector3 pos, Vector3 next, ..] || Owner is not { } hero)
            return;

        var vel = state == End ? Vector3.Zero : hero.GetMoveSpeed();
        MoveInfos.Enqueue(new MoveInfo(Now + UnitTime, next, pos));
        var isInterpolation = canSendMoveTime > Now;
        SendMessage(state, pos, next, MoveDirection, vel, isInterpolation);
    }

    public virtual void SendMessage(
        string state,
        Vector3 pos,
        Vector3 next,
        Vector3 dir,
        Vector3 vel,
        bool isInterpolation
    ) { }

    /// <summary>The server's echo of a report: the oldest report it matches has landed; those before it are dropped.</summary>
    public override void ReceiveMove(in NetworkMove move)
    {
        var next = move.Next;
        if (Owner is not { } hero)
            return;

        while (true)
        {
            if (!MoveInfos.TryPeek(out var oldest))
            {
                hero.SetPosition(next);
                return;
            }

            MoveInfos.Dequeue();
            if (Vector3.DistanceSquared(next, oldest.Next) >= SameSquared)
                continue;

            if (oldest.Time < Now)
                hero.SetPosition(oldest.Next);

            return;
        }
    }

    private void OnSend()
    {
        var p = Owner!.GetPosition();
        var state = SendCount % SeriesSize == 0 ? Start : Running;
        SendMessage([state, p, p + (MoveDirection * UnitMove)]);
        SendCount += 1;
        MovementAmount = 0;
        NextPos = p;
    }

    private void OnSendEnd()
    {
        if (Owner is not { } hero)
            return;

        var p = hero.GetPosition();
        SendMessage([End, p, p]);
        NextPos = p;
        ResetInfo();
    }

    /// <summary>A report waiting for its echo: the deadline, the predicted next position, and where it was sent from.</summary>
    public readonly record struct MoveInfo(float Time, Vector3 Next, Vector3 Pos);
}
