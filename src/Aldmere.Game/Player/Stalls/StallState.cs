namespace Aldmere;

/// <summary>The player's two stalls in one byte: the low half tells the ticket stall, the high half the merchant's.</summary>
[Flags]
public enum StallState : byte
{
    None = 0,
    PreparingTicket = 1,
    WorkingTicket = 2,
    StoppedTicket = 4,
    ClosedTicket = 8,
    PreparingMerchant = 16,
    WorkingMerchant = 32,
    StoppedMerchant = 64,
    ClosedMerchant = 128,
}
