namespace Aldmere;

/// <summary>The states of the player's two stalls in one byte: the ticket stall below, the merchant stall above.</summary>
[Flags]
public enum ExhibitionState : byte
{
    None = 0,
    PreparingTicket = 1,
    WorkingTicket = 2,
    StoppedTicket = 4,

    /// <summary>Only written: clears the ticket stall's bits.</summary>
    ClosedTicket = 8,
    PreparingMerchant = 16,
    WorkingMerchant = 32,
    StoppedMerchant = 64,

    /// <summary>Only written: clears the merchant stall's bits.</summary>
    ClosedMerchant = 128,
}
