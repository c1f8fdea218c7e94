/*
 * Orders the player's own listings by giving each of a pair a score, where the lower score goes
 * first. CompareListings weighs main category, then class and job for gear or card type for cards,
 * then sub type, with large weights for what matters more. The price orders add a last point and
 * compare at once, while the level orders hand both scores on to ByLevel. Scores are relative to
 * the pair being compared and mean nothing outside it.
 */
using AldNet;

namespace Aldmere;

// The full order of the own listings: by category, the hero's own class first, sub category, then price or level.
public static partial class ExchangeUtill
{
    /// <summary>
    /// Outweighs the rest, because class, job, card type and sub type are weighed only between
    /// listings of the same main type.
    /// </summary>
    private const int MainWeight = 10000;
    /// <summary>
    /// Negative, since a lower score sorts earlier: these two are bonuses, the other weights are
    /// penalties.
    /// </summary>
    private const int OwnClassWeight = -10000;
    private const int AnyJobWeight = -1000;
    private const int ClassWeight = 100;
    private const int JobWeight = 10;
    private const int CardTypeWeight = 100;
    private const int SubWeight = 10;
    /// <summary>
    /// The m_job value that earns AnyJobWeight, not a weight itself.
    /// </summary>
    private const int AnyJob = 100;

    /// <summary>Sorts the listings in place by <see cref="CompareListings"/> and gives the same list.</summary>
    public static List<CTradeInventory> GetExchangeSortingItemList(
        List<CTradeInventory> list,
        ExchangeSortType sortType
    )
    {
        // Read once, so that every comparison of one sort uses the same class. List.Sort is
        // unstable, so tied listings may change places.
        var heroClass = (int)VData.Instance.UserData.GetActor().Class;
        list.Sort((a, b) => CompareListings(a, b, sortType, heroClass));
        return list;
    }

    /// <summary>Two listings by their scores, the lower first; equal scores compare equal.</summary>
    public static int CompareListings(CTradeInventory a, CTradeInventory b, ExchangeSortType sortType, int heroClass)
    {
        var (scoreA, scoreB) = (0, 0);
        Weigh(ref scoreA, ref scoreB, a.m_mainType, b.m_mainType, MainWeight);
        var isSameMain = a.m_mainType == b.m_mainType;
        var isGear = a.m_mainType is (int)eEXCHANGE_TYPE.WEAPON or (int)eEXCHANGE_TYPE.ARMOR;
        if (isSameMain && isGear)
            WeighClasses(ref scoreA, ref scoreB, a, b, heroClass);
        else if (isSameMain && a.m_mainType == (int)eEXCHANGE_TYPE.CARD)
            Weigh(ref scoreA, ref scoreB, CardTypeOf(a), CardTypeOf(b), CardTypeWeight);

        if (isSameMain)
            Weigh(ref scoreA, ref scoreB, a.m_subType, b.m_subType, SubWeight);

        switch (sortType)
        {
            case ExchangeSortType.LowPrice:
                Weigh(ref scoreA, ref scoreB, a.m_moneyCount, b.m_moneyCount, 1);
                return scoreA.CompareTo(scoreB);
            // The swapped arguments turn the order round: of prices 500 and 300, the 300 gains the
            // point and goes later.
            case ExchangeSortType.HighPrice:
                Weigh(ref scoreA, ref scoreB, b.m_moneyCount, a.m_moneyCount, 1);
                return scoreA.CompareTo(scoreB);
            default:
                return ByLevel(a, b, sortType, scoreA, scoreB);
        }
    }

    /// <summary>The orders by level: beyond armour last, rowless gear last, then the level or the time left decides.</summary>
    private static int ByLevel(CTradeInventory a, CTradeInventory b, ExchangeSortType sortType, int scoreA, int scoreB)
    {
        scoreA += a.m_mainType > (int)eEXCHANGE_TYPE.ARMOR ? 1 : 0;
        scoreB += b.m_mainType > (int)eEXCHANGE_TYPE.ARMOR ? 1 : 0;
        var bothGear = IsGear(a) && IsGear(b);
        // Without two pieces of gear no level is compared; on equal scores the listing with more
        // time left goes first.
        if (!bothGear)
            return scoreA != scoreB ? scoreA.CompareTo(scoreB) : b.m_sellEndRemainSec.CompareTo(a.m_sellEndRemainSec);

        var (rowA, rowB) = (RowOf(a), RowOf(b));
        scoreA += rowA is null ? 1 : 0;
        scoreB += rowB is null ? 1 : 0;
        if (scoreA != scoreB)
            return scoreA.CompareTo(scoreB);

        if (rowA is null || rowB is null)
            return b.m_sellEndRemainSec.CompareTo(a.m_sellEndRemainSec);

        scoreA -= rowA.main_Type == eITEM_MAIN_TYPE.EQUIP ? 1 : 0;
        scoreB -= rowB.main_Type == eITEM_MAIN_TYPE.EQUIP ? 1 : 0;
        // One level above 1 is enough to compare levels: with 1 and 30 under HighLevel, the level
        // 1 listing gains the point and goes later. Only when neither exceeds 1 does the longer
        // time left go first.
        if (rowA.requirement_Level > 1 || rowB.requirement_Level > 1)
        {
            if (sortType == ExchangeSortType.LowLevel)
                Weigh(ref scoreA, ref scoreB, rowA.requirement_Level, rowB.requirement_Level, 1);
            else if (sortType == ExchangeSortType.HighLevel)
                Weigh(ref scoreA, ref scoreB, rowB.requirement_Level, rowA.requirement_Level, 1);
        }
        else
        {
            Weigh(ref scoreA, ref scoreB, b.m_sellEndRemainSec, a.m_sellEndRemainSec, 1);
        }

        return scoreA.CompareTo(scoreB);
    }

    /// <summary>The hero's own class and any job first; only when those tie, the larger class and job after.</summary>
    private static void WeighClasses(
        ref int scoreA,
        ref int scoreB,
        CTradeInventory a,
        CTradeInventory b,
        int heroClass
    )
    {
        // Both scores are still 0 here, as the main types match. Own class with any job gives
        // -11000, own class with another job -10000, another class with any job -1000, and neither
        // gives 0.
        var ownA = (a.m_class == heroClass ? OwnClassWeight : 0) + (a.m_job == AnyJob ? AnyJobWeight : 0);
        var ownB = (b.m_class == heroClass ? OwnClassWeight : 0) + (b.m_job == AnyJob ? AnyJobWeight : 0);
        scoreA += ownA;
        scoreB += ownB;
        if (scoreA != scoreB)
            return;

        // The 100 for class exceeds job, sub type and the final point together, 10 + 10 + 1.
        Weigh(ref scoreA, ref scoreB, a.m_class, b.m_class, ClassWeight);
        Weigh(ref scoreA, ref scoreB, a.m_job, b.m_job, JobWeight);
    }

    /// <summary>Gives the weight to the side with the larger value.</summary>
    private static void Weigh(ref int scoreA, ref int scoreB, double a, double b, int weight)
    {
        // Equal values leave both scores alone, so the next criterion decides.
        if (a > b)
            scoreA += weight;
        else if (b > a)
            scoreB += weight;
    }

    private static bool IsGear(CTradeInventory listing) =>
        listing.m_mainType is (int)eEXCHANGE_TYPE.WEAPON or (int)eEXCHANGE_TYPE.ARMOR;

    /// <summary>
    /// An id below 1 is not looked up and counts as having no row, which ByLevel puts after gear
    /// that has one.
    /// </summary>
    private static ItemInfoData? RowOf(CTradeInventory listing) =>
        listing.m_itemInfo.m_templateID >= 1 ? ItemInfoDataManager.Instance.Get(listing.m_itemInfo.m_templateID) : null;

    private static int CardTypeOf(CTradeInventory listing) =>
        (int)(ItemInfoDataManager.Instance.Get(listing.m_cardInfo.m_templateID)?.card_Type ?? eCARD_TYPE.NONE);
}
