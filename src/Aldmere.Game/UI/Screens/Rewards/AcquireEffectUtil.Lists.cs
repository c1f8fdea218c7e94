namespace Aldmere;

// A whole reward list: the line that says where it went, and its entries in order with one item's consumables stacked.
public static partial class AcquireEffectUtil
{
    private const int ItemToBagText = 52096;
    private const int ItemToMailText = 52095;
    private const int GoodsText = 99800;

    /// <summary>The kinds of item whose entries of one item are counted together.</summary>
    private static readonly HashSet<eITEM_MAIN_TYPE> StackableTypes =
    [
        eITEM_MAIN_TYPE.USE,
        eITEM_MAIN_TYPE.ETC,
        eITEM_MAIN_TYPE.FOOD,
        eITEM_MAIN_TYPE.RANDOMBOX,
    ];

    /// <summary>The content line of a reward list, which its first entry decides.</summary>
    public static string GetRewardListContectFormat(CRewardList? list)
    {
        if (list?.m_lstReward.FirstOrDefault() is not { } first)
            return "";

        switch (first.m_reward_Type)
        {
            case eREWARD_TYPE.ITEM:
                return "{0}\n" + (first.m_bSendMail ? ItemToMailText : ItemToBagText).ToText(eSTRING_TYPE.UI);
            case eREWARD_TYPE.CARD_GACHA:
                if (first.m_gacha.FirstOrDefault() is not { } card)
                    return "";

                if (ItemInfoDataManager.Instance.Get(card.m_reward_Codename_Index) is not { } row)
                    return "";

                var where = VData.Instance.AvatarInvenMng.IsCardFull() ? ItemToMailText : ItemToBagText;
                var color = CardUtil.GetCardRarityColor(row.rarity).ToHex();
                return $"[{color}]{{0}}\n{where.ToText(eSTRING_TYPE.UI)}";
            case eREWARD_TYPE.GOLD or eREWARD_TYPE.RUBY or eREWARD_TYPE.ACTION_POINT:
                return GoodsText.ToText(eSTRING_TYPE.UI);
            default:
                return "";
        }
    }

    /// <summary>Items before goods, and items by their id.</summary>
    public static int CompareItemIndex(AcquireEffectInfo a, AcquireEffectInfo b) =>
        (a.ItemInfo, b.ItemInfo) switch
        {
            (null, null) => 0,
            (null, _) => 1,
            (_, null) => -1,
            var (left, right) => left.index.CompareTo(right.index),
        };

    /// <summary>Orders the infos and stacks the consumables of one item into one.</summary>
    public static List<AcquireEffectInfo> GetSortedStackItemList(List<AcquireEffectInfo> infos)
    {
        infos.Sort(CompareItemIndex);
        var stacked = new List<AcquireEffectInfo>();
        AcquireEffectInfo? run = null;
        foreach (var info in infos)
        {
            if (info.ItemInfo is not { } item || !StackableTypes.Contains(item.main_Type))
            {
                stacked.Add(info);
                continue;
            }

            if (run is { } open && open.ItemInfo!.index == item.index)
            {
                run = open with { Count = open.Count + info.Count };
                continue;
            }

            CloseRun(run, stacked);
            run = info;
        }

        CloseRun(run, stacked);
        return stacked;
    }

    private static void CloseRun(AcquireEffectInfo? run, List<AcquireEffectInfo> stacked)
    {
        if (run is { ItemInfo: { } item } open)
            stacked.Add(GetAcquireItemInfo(item, open.Count, open.TitleName, open.ContentFormat, open.DescType));
    }
}
