/*
 * Shows three refilling counters in the town's top bar, each as held/maximum with a clock to the
 * next point. OnReflash writes the count, while LateUpdate rewrites the clock on each frame.
 * Action points are only displayed here, but the PvP and scuffle counters also write the refilled
 * points back to the shared player data in VData, then call OnReflash so the count follows. All
 * three format their time through ChargedCounter.
 */
using System.Globalization;

namespace Aldmere;

// The counters that refill over time, with the time to the next point beside them.

/// <summary>Action points, with the time to the next one.</summary>
public class TownMenuActionPoint : TownMainMenu1
{
    public override void OnReflash()
    {
        base.OnReflash();
        if (VData.IsValid() && LabelCount != null)
        {
            var user = VData.Instance.UserData;
            LabelCount.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}/{1}",
                user.ActionPoint,
                user.MaxActionPoint
            );
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (LabelTime == null || !VData.IsValid())
            return;

        var user = VData.Instance.UserData;
        if (user.IsFullActionPoint)
        {
            LabelTime.Text = "";
            return;
        }

        // RemainAcPointChargeSec is the wait as it stood at AcPointInitTime, so the time passed
        // since then has to be taken off.
        var elapsed = Time.RealtimeSinceStartup - user.AcPointInitTime;
        // Rounding up keeps the clock from reaching zero early, and the floor of 0 holds it at
        // (00:00) until the player data changes. With 90 s to wait and 29.5 s passed, 60.5 becomes
        // 61 and shows as (01:01).
        var seconds = Math.Max(0, (int)Math.Ceiling(user.RemainAcPointChargeSec - elapsed));
        LabelTime.Text = ChargedCounter.Clock(seconds, withBrackets: true);
    }
}

/// <summary>Action points, where a screen shows them a second time.</summary>
public sealed class TownMenuActionPoint_2 : TownMenuActionPoint;

/// <summary>PvP entry points, refilled here as their time runs out.</summary>
public sealed class TownMenuPvPEnterPoint : TownMainMenu1
{
    public override void OnReflash()
    {
        base.OnReflash();
        if (VData.IsValid() && LabelCount != null)
        {
            var pvp = VData.Instance.PvP;
            LabelCount.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}/{1}",
                pvp.PvPEnterPoint,
                PvPData.MaxPvPEnterPoint
            );
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        UpdateEnterPoint();
    }

    /// <summary>
    /// Adds one point per pass for each period that has run out, until a wait of at least a second
    /// is left or the points are full. Without a time label neither the clock nor the refill runs.
    /// </summary>
    public void UpdateEnterPoint()
    {
        if (LabelTime == null || !VData.IsValid())
            return;

        var pvp = VData.Instance.PvP;
        while (!pvp.IsFullPvPEnterPoint)
        {
            var remain = pvp.RemainChargeSecPvPEnterPoint;
            if (remain >= 1)
            {
                LabelTime.Text = ChargedCounter.Clock(remain, withBrackets: false);
                return;
            }

            // A remainder of zero or less is carried into the next wait, so overdue time counts
            // toward later points. With a period of 600 s and a remainder of -30, the next wait is
            // 570; with -630 it is -30, and the loop grants another point.
            var nextCharge = remain + (BasisType.PvpPointRecoveryTime.GetInt() / ChargedCounter.MillisecondsPerSecond);
            pvp.SetPvPEnterPointData(pvp.PvPEnterPoint + 1, nextCharge, true);
            OnReflash();
        }

        LabelTime.Text = "";
    }
}

/// <summary>Scuffle tickets, refilled here as their time runs out.</summary>
public sealed class TownMenuScufflesEnterPoint : TownMainMenu1
{
    public override void OnReflash()
    {
        base.OnReflash();
        if (VData.IsValid() && LabelCount != null)
        {
            var tickets = VData.Instance.Scuffles.RecvTicketData;
            LabelCount.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}/{1}",
                tickets.TicketCount,
                tickets.MaxTicketCount
            );
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        UpdateTicketCount();
    }

    /// <summary>
    /// Works as the PvP refill does, on the ticket data the server sent, but shows its clock in
    /// brackets.
    /// </summary>
    public void UpdateTicketCount()
    {
        if (LabelTime == null || !VData.IsValid())
            return;

        var tickets = VData.Instance.Scuffles.RecvTicketData;
        while (!tickets.IsFullTicket)
        {
            var remain = tickets.RemainChargeTicketSec;
            if (remain >= 1)
            {
                LabelTime.Text = ChargedCounter.Clock(remain, withBrackets: true);
                return;
            }

            // The setting is in milliseconds and the remainder in seconds, so it is divided first;
            // whole-number division drops any part of a second.
            var nextCharge = remain + (BasisType.ScuffleTicketCooltime.GetInt() / ChargedCounter.MillisecondsPerSecond);
            tickets.SetTicketData(tickets.TicketCount + 1, nextCharge);
            OnReflash();
        }

        LabelTime.Text = "";
    }
}

/// <summary>The clock that the refilling counters show.</summary>
public static class ChargedCounter
{
    public const int MillisecondsPerSecond = 1000;
    private const int SecondsPerMinute = 60;

    /// <summary>
    /// Minutes are not turned into hours, so 3725 seconds gives 62:05. Callers pass zero or more.
    /// </summary>
    public static string Clock(int seconds, bool withBrackets)
    {
        var clock = string.Format(
            CultureInfo.InvariantCulture,
            "{0:D2}:{1:D2}",
            seconds / SecondsPerMinute,
            seconds % SecondsPerMinute
        );
        return withBrackets ? $"({clock})" : clock;
    }
}
