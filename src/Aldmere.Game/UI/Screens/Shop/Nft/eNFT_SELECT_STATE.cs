namespace Aldmere;

/// <summary>Which list of the NFT screen ticks its items: none, the wallet's, or the bag's.</summary>
public enum eNFT_SELECT_STATE
{
    None = 0,
    ImportSelect = 1,
    ExportSelect = 2,
}
