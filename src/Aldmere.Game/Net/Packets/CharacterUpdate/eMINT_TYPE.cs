namespace Aldmere;

/// <summary>How far an item is on its way to being an NFT.</summary>
public enum eMINT_TYPE
{
    None = 0,
    PreMintReq = 1,
    PreMintAble = 2,
    PreMint = 3,
    NFT = 4,
}
