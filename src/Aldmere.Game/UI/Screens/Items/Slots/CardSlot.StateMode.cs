namespace Aldmere;

public partial class CardSlot
{
    /// <summary>How a card slot shows its card and what a click on it does.</summary>
    public enum StateMode
    {
        Lock = -1,
        Empty = 0,
        Idle = 1,
        IdleNotClick = 2,
        Dim = 3,
        Sell = 4,
        SelectCard = 5,
        DeselectSlot = 6,
        NotExpandableSlot = 7,
        UpgradePopupEmpty = 8,
        UpgradePopup = 9,
        UpgradeNoCheck = 10,
        UpgradeCheck = 11,
        UpgradeTarget = 12,
        CombinePopupEmpty = 13,
        CombinePopup = 14,
        CombineNoCheck = 15,
        CombineCheck = 16,
        CombineTarget = 17,
        NotTrade = 18,
        StallRegisterReady = 19,
        DescriptionPopup = 20,
    }
}
