namespace Aldmere;

public partial class ShopItem : UIBase
{
    public CShopInfo? ShopInfo { get; set; }

    public bool IsSuddenPackage { get; set; }

    public void OnEnter(CShopInfo? shopInfo, bool isSuddenPackage, bool isRefreshList) => Unbuilt.Reached();
}

public partial class GuildShopItem : UIBase;

public partial class KnightShopItem : UIBase;
