namespace Aldmere;

/// <summary>One of a dungeon's three rank rewards: the rank it is for and the reward.</summary>
public sealed class GuildDungeonRankRewardIcon : Behaviour
{
    private const int FirstRankText = 7725;
    private const int SecondRankText = 7726;
    private const int ThirdRankText = 7727;

    [Bind]
    public Label? LblRank;

    [Bind]
    public IconSlot? IconS;

    public RewardData? rewardData { get; private set; }

    public void Init(int rank, RewardData? reward)
    {
        if (reward is null)
            return;

        rewardData = reward;
        LblRank?.Text = GetRankText(rank);
        IconS?.SetIconSlot(reward);
    }

    public static string GetRankText(int rank) =>
        rank switch
        {
            1 => FirstRankText.ToText(eSTRING_TYPE.UI),
            2 => SecondRankText.ToText(eSTRING_TYPE.UI),
            3 => ThirdRankText.ToText(eSTRING_TYPE.UI),
            _ => "",
        };

    /// <summary>After the boss fell: the other ranks' rewards dimmed, the hero's own marked taken.</summary>
    public void ShowTaken(bool isDimmed, bool isMine)
    {
        if (IconS == null)
            return;

        GameUtility.SetActive(IconS.spr_Dim, isDimmed);
        GameUtility.SetActive(IconS.spr_Complete, isMine);
    }

    public void OnClickIconSlot() => GuildDungeonRanks.OpenDescription(rewardData);

    public static string GetElementIconEffName(eMOB_ELEMENTAL element) =>
        GuildDungeonInfoManager.GetElementIconEffName(element);
}
