using AldNet;

namespace Aldmere;

// What the capsule machine shows for a card gacha bought in the shop: its capsules by the gacha's card ratings, and
// which machine plays.
public sealed partial class CardOpenEffectState
{
    private const int TopGrade = (int)GachaGrade.SSR;
    private const int LowestRating = 1;
    private const string SilverMachine = "Fx_Gatch_Event_Card_Silver_01";
    private const string GoldMachineFormat = "Fx_Gatch_Event_Card_Gold_0{0}";
    private const int GoldMachine = 1;
    private const int BlazingGoldMachine = 2;

    /// <summary>A new six-entry array filled for the card gacha that a shop row sells.</summary>
    public static void GetCapsuleDistribution(
        ref int shopInfoID,
        ref CapsuleQuantityPerGrade[] capsuleQuantityPerGrades
    )
    {
        capsuleQuantityPerGrades = GachaCapsules.Empty();
        var gacha = ItemCardGachaInfoDataManager.Instance.Get(
            ShopInfoDataManager.Instance.Get(shopInfoID)?.product_id ?? 0
        );
        GachaCapsules.FromRatings(gacha?.customer_card_rating ?? [], capsuleQuantityPerGrades);
    }

    /// <summary>Silver for a gacha that offers no top cards; gold otherwise, blazing when a card above the top came.</summary>
    public static string GetShopGatchaEffectName(CShopInfo? info, bool containHighRarity)
    {
        if (info is null)
            return "";

        var gacha = ItemCardGachaInfoDataManager.Instance.Get(info.m_productId);
        var topRating = gacha?.customer_card_rating.ElementAtOrDefault(TopGrade) ?? 0;
        if (topRating < LowestRating)
            return SilverMachine;

        return string.Format(GoldMachineFormat, containHighRarity ? BlazingGoldMachine : GoldMachine);
    }
}
