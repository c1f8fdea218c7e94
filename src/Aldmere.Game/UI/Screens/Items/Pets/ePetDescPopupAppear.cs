namespace Aldmere;

/// <summary>Where a pet's details stand: in the middle, at a side of the bag, or at a side of the NFT screen.</summary>
public enum ePetDescPopupAppear
{
    NONE = 0,
    CENTER = 1,
    LEFT = 2,
    RIGHT = 3,
    NFT_LEFT = 4,
    NFT_RIGHT = 5,
}
