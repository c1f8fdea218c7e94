using System.Globalization;

namespace Aldmere;

/// <summary>
/// The lending popup's view: the hero's limited pets, each with its lending button, and what those lent to his own
/// guild add to its pet buff.
/// </summary>
public sealed class GuildPetRegistPopup : UIBase
{
    private const int RewardText = 100100087;
    private const int MinutesText = 100007981;

    /// <summary>The pets in the list, rebuilt on every fill.</summary>
    public static readonly List<ItemUnit> petInfos = [];

    [Bind]
    public ScrollView scrollView = null!;

    [Bind]
    public WrapList wrapContent = null!;

    [Bind]
    public Label lblBuffReward = null!;

    [Bind]
    public Label lblBuffName = null!;

    [Bind]
    public Label lblBuffOption = null!;

    [Bind]
    public Label lblBuffTime = null!;

    [Bind]
    public GameObject goHelpBuff = null!;

    protected override void Awake()
    {
        base.Awake();
        wrapContent.MinIndex = 0;
        wrapContent.OnInitializeItem = OnInitializePet;
    }

    public void Init()
    {
        petInfos.Clear();
        petInfos.AddRange(VData.Instance.AvatarInvenMng.GetLimitPetList());
        wrapContent.MaxIndex = Math.Max(petInfos.Count - 1, 0);
        wrapContent.ResetToStart();
        scrollView.ResetPosition();
        scrollView.DisableDragIfFits = true;
        wrapContent.Refresh();
        ShowTotals();
    }

    /// <summary>What the pets lent to the hero's own guild add: reward points and minutes of buff.</summary>
    private void ShowTotals()
    {
        var guild = GuildStateManager.Instance.InGuildInfo;
        var reward = 0;
        var minutes = 0;
        foreach (var record in guild?.m_guildPetPackets ?? [])
        {
            if (record.GuildName != guild?.m_guildName)
                continue;

            var rarity = petInfos.FirstOrDefault(pet => pet.ItemInfo?.m_nftId == record.nftId)?.TableBaseData?.rarity;
            reward += GuildPetValues.PointsOf(rarity);
            minutes += GuildPetValues.MinutesOf(rarity);
        }

        lblBuffReward.Text = string.Format(CultureInfo.CurrentCulture, RewardText.ToText(), reward);
        lblBuffName.Text = GuildPetValues.BuffName;
        lblBuffOption.Text = GuildPetValues.BuffOption;
        lblBuffTime.Text = string.Format(CultureInfo.CurrentCulture, MinutesText.ToText(), minutes);
    }

    public void OnClickHelpBuff() => goHelpBuff.SetActive(true);

    public void OnCloseHelpBuff() => goHelpBuff.SetActive(false);

    private void OnInitializePet(GameObject? row, int wrapIndex, int realIndex)
    {
        if (row == null)
            return;

        var has = realIndex >= 0 && realIndex < petInfos.Count;
        row.SetActive(has);
        if (has && row.GetComponent<GuildPetListSlot>() is { } slot)
            slot.Init(petInfos[realIndex]);
    }
}
