using System.Globalization;

namespace Aldmere;

/// <summary>One reward of a row: its icon and "x" with its count; a reward of none shows neither.</summary>
public sealed class UIRewardType
{
    private const string GoldIcon = "ETC\\GOLD_1";
    private const string RubyIcon = "ETC\\RUBY_1";
    private const string ActionPointIcon = "ETC\\ACTION";
    private const string RankPointIcon = "ETC\\RANK_POINT_001";

    [Bind]
    public Picture? TextureIcon;

    [Bind]
    public Label? RewardCount;

    public void SetIcon(RewardData? reward)
    {
        var count = reward?.rewardCount ?? 0;
        if (TextureIcon != null)
        {
            var name = reward is null ? "" : IconName(reward);
            TextureIcon.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Item, name, SetTexture);
            TextureIcon.GameObject.SetActive(count > 0);
        }

        if (RewardCount != null)
        {
            RewardCount.Text = "x" + count.ToString("n0", CultureInfo.InvariantCulture);
            RewardCount.GameObject.SetActive(count > 0);
        }
    }

    /// <summary>The icon of a reward's kind; a kind without one gets an empty name, which loads nothing.</summary>
    public static string IconName(RewardData reward) =>
        (eREWARD_TYPE)reward.rewardType switch
        {
            eREWARD_TYPE.GOLD => GoldIcon,
            eREWARD_TYPE.RUBY => RubyIcon,
            eREWARD_TYPE.ITEM => ItemInfoDataManager.Instance.Get(reward.rewardValue)?.GetIconNameS() ?? "",
            eREWARD_TYPE.ACTION_POINT => ActionPointIcon,
            eREWARD_TYPE.RANK_POINT => RankPointIcon,
            _ => "",
        };

    private void SetTexture(Texture2D texture) => TextureIcon?.Texture = texture;
}
