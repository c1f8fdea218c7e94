namespace Aldmere;

/// <summary>Marks an item's details as pre-minted or as an NFT.</summary>
public class MintStatePanel : Behaviour
{
    [Bind]
    public GameObject preMintStateObject = null!;

    [Bind]
    public GameObject nftStateObject = null!;

    public void OnItemState(CItemInfo? itemInfo)
    {
        preMintStateObject.SetActive(itemInfo?.m_mint_type == eMINT_TYPE.PreMint);
        nftStateObject.SetActive(itemInfo?.m_mint_type == eMINT_TYPE.NFT);
    }
}
