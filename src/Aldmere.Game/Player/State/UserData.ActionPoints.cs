namespace Aldmere;

// Action points: what the account spends to enter chapters, counted down between replies on the real-time clock.
public sealed partial class UserData
{
    private const float MillisecondsToSeconds = 0.001f;
    private const string ChargedEvent = "NotiChargeActionPoint";

    private int actionPoint;

    public int ActionPoint => actionPoint;

    /// <summary>The seconds that were left to the next point when <see cref="AcPointInitTime"/> was taken.</summary>
    public float RemainAcPointChargeSec { get; set; }

    /// <summary>The real time since start-up at which the countdown was last started.</summary>
    public float AcPointInitTime { get; set; }

    /// <summary>
    /// Whether the countdown runs: the amount was below its maximum when it was last set. A full amount gains nothing
    /// from a maximum that rises after it, as the opening's ready-made hero of a higher level raises it for a while,
    /// since the server counts no point for it either; the next amount set starts the count.
    /// </summary>
    private bool isCounting;

    public int MaxActionPoint => BasisType.MaxApPoint.GetInt(GetActor().level);

    public bool IsFullActionPoint => ActionPoint >= MaxActionPoint;

    private static float RecoverySeconds => BasisType.ActionPointRecoveryTime.GetLong() * MillisecondsToSeconds;

    /// <summary>The one way to change the amount; the countdown stops while the amount is full.</summary>
    public void SetActionPointData(int ap, float remainSeconds, bool isInitTime)
    {
        actionPoint = ap;
        isCounting = ap < MaxActionPoint;
        RemainAcPointChargeSec = isCounting ? remainSeconds : 0;
        if (isInitTime)
            AcPointInitTime = Time.RealtimeSinceStartup;

        if (myHeroes.TryGetValue(CID, out var hero))
        {
            hero.user.ActionPoint = ap;
            hero.user.ApRefreshTime = ServerTime.UtcNow.AddSeconds(remainSeconds - RecoverySeconds);
        }

        UIStateManager.SendEventMessage(ChargedEvent);
    }

    /// <summary>
    /// Adds the points that came due since the countdown started, each interval carrying the overshoot; a full amount
    /// waits for the next one set.
    /// </summary>
    public void ChargeActionPoint()
    {
        if (GetActorOrNull() is not { } hero)
            return;

        var remaining = RemainingChargeSeconds;
        while (isCounting && remaining <= 0 && ActionPoint < BasisType.MaxApPoint.GetInt(hero.level))
        {
            SetActionPointData(ActionPoint + 1, remaining + RecoverySeconds, true);
            remaining = RemainingChargeSeconds;
        }
    }

    /// <summary>
    /// Applies an amount of the character-update block. A countdown that was running goes on from where it stands, as
    /// the server's own count does: taking it back to the seconds it had when it last started would show a point
    /// later than the server gives it. One that comes due at the block has been counted in its amount already.
    /// </summary>
    public void ApplyUpdatedActionPoint(int ap)
    {
        var wasFull = IsFullActionPoint;
        var storedRemaining = RemainAcPointChargeSec;
        if (ap >= MaxActionPoint)
            SetActionPointData(ap, storedRemaining, false);
        else
            SetActionPointData(ap, wasFull ? RecoverySeconds : RunningRemaining(), true);
    }

    private float RunningRemaining()
    {
        var remaining = RemainingChargeSeconds;
        while (remaining <= 0)
            remaining += RecoverySeconds;

        return remaining;
    }

    /// <summary>The whole seconds to the next point as the town shows them; 0 while full.</summary>
    public int ChargeCountdownSeconds =>
        IsFullActionPoint ? 0 : Math.Max(0, (int)MathF.Ceiling(RemainingChargeSeconds));

    private float RemainingChargeSeconds => RemainAcPointChargeSec - (Time.RealtimeSinceStartup - AcPointInitTime);
}
