/*
 * Fills one row from a ranking table entry and keeps that entry, so that a later press on either
 * reward icon can open that reward's description. The weekly frame copies the row from its
 * template and calls OnEnter once on each copy; until then the click handlers find no entry and do
 * nothing.
 */
namespace Aldmere;

/// <summary>One bracket of the weekly ranking: the first place's medal or the bracket's ranks, and its two rewards.</summary>
public sealed class PvPLobbyRankRewardWeeklyListItem : Behaviour
{
    private const string FirstPlaceSprite = "icon_ranking_001";
    private const int FirstPlace = 1;

    [Bind]
    public Sprite? SpriteRank;

    [Bind]
    public Label? LabelRank;

    [Bind]
    public UIRewardType RewardItem1 = new();

    [Bind]
    public UIRewardType RewardItem2 = new();

    public PvpRankRewardData? RewarData { get; private set; }

    public void OnEnter(PvpRankRewardData row)
    {
        RewarData = row;
        var isFirst = row.pvp_rank == FirstPlace;
        if (SpriteRank != null)
        {
            SpriteRank.GameObject.SetActive(isFirst);
            SpriteRank.SpriteName = FirstPlaceSprite;
        }

        if (LabelRank != null)
        {
            LabelRank.GameObject.SetActive(!isFirst);
            LabelRank.Text = isFirst ? "" : row.reward_desc.ToText();
        }

        RewardItem1.SetIcon(row.Reward1);
        RewardItem2.SetIcon(row.Reward2);
    }

    public void OnClickIconSlot_1() => Describe(RewarData?.Reward1);

    public void OnClickIconSlot_2() => Describe(RewarData?.Reward2);

    private static void Describe(RewardData? reward)
    {
        // The same limit as in UIRewardType.SetIcon, which hides the icon at a count of zero or
        // less, so a hidden reward opens no description.
        if (reward is null || reward.rewardCount <= 0)
            return;

        var load = (Action<Texture2D>)IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc;
        UIUtility.OpenAlertPopupItemDescription((eREWARD_TYPE)reward.rewardType, load, reward.rewardValue, false);
    }
}
