/*
 * Fills one reward slot from its row through Init, and keeps the row so that a later tap can open
 * the description of the same reward.
 */
namespace Aldmere;

/// <summary>One reward of a daily level: its icon, name and count; a tap describes it.</summary>
public sealed class DailyDungeonClearRewardSlot : UIBase
{
    [Bind]
    public Picture? Tex_Reward;

    [Bind]
    public Label? Lb_RewardName;

    [Bind]
    public Label? Lb_RewardCount;

    public RewardData? rewardData { get; private set; }

    public void Init(RewardData? data)
    {
        // A null row hides the slot, which is how ShowRewards empties the slots it has no reward
        // for.
        if (data is null)
        {
            GameUtility.SetActive(GameObject, false);
            return;
        }

        GameUtility.SetActive(GameObject, data.rewardType != 0);
        rewardData = data;
        // When no icon is returned, the picture is left as it is until OnIcon, passed as the
        // callback, brings one.
        var icon = DailyDungeonDataInfo.GetRewardIcon(data, OnIcon);
        if (icon != null)
            Tex_Reward?.Texture = icon;

        Lb_RewardName?.Text = DailyDungeonDataInfo.GetRewardIconName(data);
        Lb_RewardCount?.Text = GameUtility.GetCommaThreeDigits(data.rewardCount);
    }

    public void OnClickIconSlot()
    {
        if (rewardData is not { } reward)
            return;

        UIUtility.OpenAlertPopupItemDescription(
            (eREWARD_TYPE)reward.rewardType,
            IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc,
            reward.rewardValue,
            false
        );
    }

    private void OnIcon(Texture2D texture) => Tex_Reward?.Texture = texture;
}
