namespace Aldmere;

/// <summary>The claimed reward's view: the emblem of the grade and its reward.</summary>
public sealed class GuildEmblemRewardPopup : UIBase
{
    [Bind]
    public Sprite Emblem = null!;

    [Bind]
    public UICommonRewardIcon RewardSlot = null!;

    public void Set(GuildEmblemRankData row)
    {
        GuildStateManager.SetEmblemImg(Emblem, row);
        RewardSlot.SetIcon((eREWARD_TYPE)row.reward_type, row.reward_codename, row.reward_count);
    }
}
