using AldNet;

namespace Aldmere;

/// <summary>
/// A viewer for the item gacha's result: it opens the first box of the item tables that draws from an item gacha, as
/// if the bag had opened it, with eleven of its pools' items as the rewards. Made for a preview or a window.
/// </summary>
public sealed class GachaTestSceneManager : Behaviour
{
    private const int RewardCount = 11;
    private const int BoxesLeft = 2;

    protected override void Start()
    {
        var made = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, BuyItemResultState.Template);
        if (made?.GetComponent<BuyItemResultManager>() is not { } result)
            return;

        GameUtility.AddChild(made.Transform, Transform, scale: Vector3.One);
        var box = ItemInfoDataManager.Instance.EntireItems.FirstOrDefault(row =>
            row.gacha_Reward_Type == eGACHA_REWARD_TYPE.ITEM_GACHA && row.gacha_reward >= 1
        );
        if (box is null)
            return;

        var rewards = new CRewardList();
        rewards.m_lstReward.AddRange(PoolItems(box.gacha_reward).Take(RewardCount));
        var opened = new RequestRandomBoxData(new ItemUnit(box), null, BoxesLeft) { ResItemCount = BoxesLeft };
        result.Init(rewards, opened);
    }

    /// <summary>The items of the gacha's pools, one of each.</summary>
    private static IEnumerable<CRewardData> PoolItems(int gachaId)
    {
        var gacha = ItemGachaInfoDataManager.Instance.Get(gachaId);
        var group = ItemGachaGroupDataManager.Instance.Get(gacha?.gacha_type_codename ?? 0);
        foreach (var id in group?.gacha_group ?? [])
        {
            if (!ItemGachaRandomDataManager.Instance.TryGetValue(id, out var pool))
                yield break;

            foreach (var entry in pool.item_Gacha_Group)
                yield return new CRewardData(eREWARD_TYPE.ITEM, entry.itemGachaIndex, entry.itemGachaCount, false);
        }
    }
}
