/*
 * Switches one view between the guild ranking, a guide picture and the reward brackets.
 * GuildDungeonRankPopupState creates it, hands it the guilds through Init and forwards the tab
 * clicks to OnClickTab, which shows one frame and hides the others. TabType remembers the open
 * tab, and Ranks keeps the list so that the ranking can be filled again on each return to its tab.
 */
using AldNet.GuildDungeon;

namespace Aldmere;

/// <summary>The guild ranking's view: the season's guilds, a guide picture, and the rewards of each bracket.</summary>
public sealed class GuildDungeonRankPopup : Behaviour
{
    public enum Tab
    {
        None = 0,
        Rank = 1,
        Guide = 2,
        SampleReward = 3,
    }

    private const int RewardHintText = 161000067;
    private const int RankHintText = 161000058;

    [Bind]
    public UICommonTabNewWithMultiText? TabRank;

    [Bind]
    public UICommonTabNewWithMultiText? TabGuide;

    [Bind]
    public UICommonTabNewWithMultiText? TabReward;

    [Bind]
    public GuildDungeonRankPopupFrameRank? RankFrame;

    [Bind]
    public Picture? guideTexture;

    [Bind]
    public GuildDungeonRankPopupFrameReward? RewardFrame;

    [Bind]
    public GameObject? hintObject;

    [Bind]
    public Label? hintLabel;

    public Tab TabType { get; private set; } = Tab.None;

    public List<GuildDungeon_guildInfo> Ranks { get; private set; } = [];

    public void Init(List<GuildDungeon_guildInfo> ranks)
    {
        Ranks = ranks;
        // Must come before OnClickTab, which ignores the tab already open: without it a second
        // Init on the ranking tab would not show the new guilds.
        TabType = Tab.None;
        OnClickTab(Tab.Rank);
    }

    public void OnClickTab(Tab tab)
    {
        if (tab == Tab.None || tab == TabType)
            return;

        TabType = tab;
        LoadGuide();
        TabRank?.SetEnable(tab == Tab.Rank);
        TabGuide?.SetEnable(tab == Tab.Guide);
        TabReward?.SetEnable(tab == Tab.SampleReward);
        GameUtility.SetActive(RankFrame, tab == Tab.Rank);
        GameUtility.SetActive(guideTexture, tab == Tab.Guide);
        GameUtility.SetActive(RewardFrame, tab == Tab.SampleReward);
        // The hint goes with the two lists only; its text is set in the branches below.
        GameUtility.SetActive(hintObject, tab != Tab.Guide);
        if (tab == Tab.Rank)
        {
            RankFrame?.Init(Ranks);
            hintLabel?.Text = RankHintText.ToText();
        }
        else if (tab == Tab.SampleReward)
        {
            RewardFrame?.Show();
            hintLabel?.Text = RewardHintText.ToText();
        }
    }

    private void LoadGuide()
    {
        var path = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            BasisType.GuildDungeonRankGuideTexturePath.GetString(),
            ApplicationManager.Instance.LocalInfo.GetLocalizedCodename(false)
        );
        // The picture may come as the return value or later through the callback, so both go to
        // OnGuide, which skips null.
        var picture = ResManager.Load<Texture2D>("Image", path, loadCallBack: OnGuide);
        OnGuide(picture);
    }

    private void OnGuide(Texture2D? picture)
    {
        // A late callback can find this view or its picture already gone, so both are checked
        // before use.
        if (picture is not null && this != null && guideTexture != null)
            guideTexture.Texture = picture;
    }
}
