using System.Globalization;

namespace Aldmere;

/// <summary>
/// The reward information list over the event centre's page: a row for each reward that the open page shows, its icon
/// and its name with its count; a page that shows none lists rows of a general reward. The centre shows it and fills it.
/// </summary>
public sealed class EventMainRewardInfoPopup : UIBase
{
    private const int PlaceholderRows = 4;
    private const int PlaceholderEntry = 1;

    /// <summary>A slot of the template, kept for the row's look; no operation uses it.</summary>
    [Bind]
    public EventMainRewardSlot? RewardItem;

    [Bind]
    public ScrollView? RewardScrollView;

    [Bind]
    public WrapList? RewardWrapContent;

    /// <summary>One entry for each row.</summary>
    public List<int> RewardList { get; } = [];

    /// <summary>The open page's rewards that the rows show, in its order; empty for the general rows.</summary>
    public List<RewardData> Rewards { get; } = [];

    public void Init()
    {
        Rewards.Clear();
        Rewards.AddRange(PageRewards());
        RewardList.Clear();
        RewardList.AddRange(Enumerable.Repeat(PlaceholderEntry, Rewards.Count > 0 ? Rewards.Count : PlaceholderRows));
        if (RewardWrapContent == null)
            return;

        RewardWrapContent.MinIndex = 0;
        RewardWrapContent.MaxIndex = RewardList.Count - 1;
        RewardWrapContent.OnInitializeItem = OnInitializeItem;
        WidgetUtility.ResetWrapContent(RewardScrollView, RewardWrapContent);
    }

    public void SetRewardInfo() { }

    public void OnInitializeItem(GameObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<EventRewardInfoListItem>() is not { } row)
            return;

        if (GameUtility.OutOfRange(RewardList, realIndex))
        {
            go.SetActive(false);
            return;
        }

        go.SetActive(true);
        if (realIndex < Rewards.Count)
            row.Init(Rewards[realIndex]);
        else
            row.Init();
    }

    // The rewards that the open page shows, in its order.
    private static IEnumerable<RewardData> PageRewards() =>
        EventMainStateManager.CurrentSelectEvent is { } page
            ? page
                .GameObject.GetComponentsInChildren<EventMainRewardSlot>()
                .Where(slot => slot.GameObject.ActiveInHierarchy)
                .Select(slot => slot.RewardGroupData)
                .OfType<RewardData>()
            : [];
}

/// <summary>One row of the reward information list: a reward's icon, and its name over its count.</summary>
public sealed class EventRewardInfoListItem : Behaviour
{
    private const string NameFormat = "{0}\nx{1}";
    private const int GeneralRewardText = 798520;
    private const int GeneralCount = 99;

    [Bind]
    public IconSlot? TexIcon;

    [Bind]
    public Label? LblName;

    /// <summary>A general reward's row: no icon, the general name and its count.</summary>
    public void Init()
    {
        TexIcon?.tex_Icon.Texture = null;
        LblName?.Text = string.Format(
            CultureInfo.CurrentCulture,
            NameFormat,
            GeneralRewardText.ToText(eSTRING_TYPE.UI),
            GeneralCount
        );
    }

    /// <summary>A reward's row: its icon, its name and its count.</summary>
    public void Init(RewardData reward)
    {
        Init();
        LblName?.Text = string.Format(
            CultureInfo.CurrentCulture,
            NameFormat,
            EventMainRewardSlot.GetRewardName(reward),
            GameUtility.GetCommaThreeDigits(reward.rewardCount)
        );
        if (TexIcon == null)
            return;

        TexIcon.SetIconSlot(reward);
        GameUtility.SetActive(TexIcon.lbl_Count, false);
    }
}
