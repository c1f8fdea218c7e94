namespace Aldmere;

/// <summary>The player's scuffle tickets and the countdown to the next one.</summary>
public sealed class RecvScufflesTicketData
{
    private const float SecondsPerMillisecond = 0.001f;

    public int TicketCount { get; set; }

    /// <summary>The seconds to the next ticket when the count came.</summary>
    public int TicketChargeSec { get; private set; }

    public float TicketInitTime { get; private set; }

    public int MaxTicketCount => ScufflesData.TableRow?.ticket_max ?? 0;

    public bool IsFullTicket => TicketCount >= MaxTicketCount;

    /// <summary>Counts down from the last count; it goes below zero when nobody tells the new one.</summary>
    public int RemainChargeTicketSec => (int)(TicketChargeSec - (Time.RealtimeSinceStartup - TicketInitTime));

    public void SetTicketData(int ticket, int remainCharge)
    {
        TicketCount = ticket;
        TicketChargeSec = ticket < MaxTicketCount ? remainCharge : 0;
        TicketInitTime = Time.RealtimeSinceStartup;
        UIStateManager.SendEventMessage("NOTI_Scuffles_Tickets");
    }

    /// <summary>Adds the tickets whose time has come, one per cool-down, carrying the overshoot on.</summary>
    public void RechargeTickets()
    {
        while (!IsFullTicket && RemainChargeTicketSec <= 0)
            SetTicketData(TicketCount + 1, RemainChargeTicketSec + CooldownSeconds);
    }

    private static int CooldownSeconds => (int)(BasisType.ScuffleTicketCooltime.GetInt() * SecondsPerMillisecond);
}
