using AldNet;
using AldNet.GuildWar;

namespace Aldmere;

/// <summary>
/// The prism distribution's view: the tree, the stones still to hand out, every member ranked by what he gave with
/// his count, the two splits (equal shares, or shares by donation) and the button that sends the table once every
/// stone is given.
/// </summary>
public sealed class WorldTreeDistribution : UIBase
{
    private const int LevelText = 1232;
    private const int GuildNameText = 1494;
    private const int EvenSplitText = 7574;
    private const int DonationSplitText = 7575;

    public enum HARVEST_TYPE
    {
        None = 0,
        Batch = 1,
        Donation = 2,
        Participation = 3,
    }

    [Bind]
    public Picture tex_WorldTree = null!;

    [Bind]
    public Label lbl_WorldTreeLv = null!;

    [Bind]
    public Label lbl_GuildName = null!;

    [Bind]
    public Label LabelRewardCount = null!;

    [Bind]
    public ScrollView ScrollView = null!;

    [Bind]
    public WrapList WrapContent = null!;

    [Bind]
    public UICommonTabWithMultiText? CommonBatch;

    [Bind]
    public UICommonTabWithMultiText? CommonDonation;

    [Bind]
    public GameObject GoDistributeBtnDim = null!;

    public HARVEST_TYPE CurrentType { get; private set; }

    public List<DistributionItem> GuildMemberList { get; } = [];

    public CGuildTree? WorldTreeInfo { get; private set; }

    public WorldtreeInfoData? curTableWorldTreeData { get; private set; }

    public bool IsGuildWarDefence { get; private set; }

    private const Camp DefendingCamp = Camp.DEFENSIVE;

    private static WorldTreeStateManager Tree => WorldTreeStateManager.Instance;

    public override void OnCreate(UIStateManager? owner)
    {
        base.OnCreate(owner);
        WrapContent.MinIndex = 0;
        WrapContent.OnInitializeItem = OnInitializeItem;
    }

    public void OnEnter()
    {
        SetIsGuildWarDefence();
        WorldTreeInfo = Tree.WorldTreeInfo;
        curTableWorldTreeData = Tree.CurTableWorldTreeData;
        Tree.GuildDistributeDic.Clear();
        Tree.TotalDistributionRewardCount = WorldTreeInfo?.m_totalPrism ?? 0;
        GuildMemberList.Clear();
        var members = GuildStateManager.Instance.InGuildInfo?.m_guildMembers ?? [];
        GuildMemberList.AddRange(members.Select((member, at) => new DistributionItem(member, at + 1)));
        SetDonationRank();
        SetWorldTreeInfo();
        RenewalItem();
    }

    /// <summary>A guild that defends in a declared guild war hands out no prisms until the war is over.</summary>
    public void SetIsGuildWarDefence()
    {
        var war = GuildWarsStateManager.IsValid() ? GuildWarsStateManager.Instance : null;
        IsGuildWarDefence = war is { IsMatching: true, DeclarationInfo.camp: DefendingCamp };
    }

    /// <summary>Sorts by all each gave, the most first; equal totals share a rank and the next skips (1, 2, 2, 4).</summary>
    public void SetDonationRank()
    {
        GuildMemberList.Sort(DonationSorting);
        for (var at = 0; at < GuildMemberList.Count; at++)
        {
            var item = GuildMemberList[at];
            var isTie = at > 0 && DonationSorting(GuildMemberList[at - 1], item) == 0;
            item.Rank = isTie ? GuildMemberList[at - 1].Rank : at + 1;
        }
    }

    /// <summary>The member who gave more comes first; equal gifts compare equal.</summary>
    public static int DonationSorting(DistributionItem A, DistributionItem B) =>
        B.GuildHeroInfo.m_totalDonate.CompareTo(A.GuildHeroInfo.m_totalDonate);

    /// <summary>The tree's own grade in its picture, its level and the guild's name.</summary>
    public void SetWorldTreeInfo()
    {
        if (curTableWorldTreeData is { } row)
        {
            UIUtility.LoadPicture(tex_WorldTree, WorldTreePanel.PictureOf(row.worldtree_grade));
            var level = string.Format(LevelText.ToText(eSTRING_TYPE.UI), WorldTreeInfo?.m_treeLevel ?? 1);
            lbl_WorldTreeLv.Text = $"{row.worldtree_name_string.ToText(eSTRING_TYPE.NONE)} {level}";
        }

        lbl_GuildName.Text = string.Format(GuildNameText.ToText(eSTRING_TYPE.UI), WorldTreeInfo?.m_guildName ?? "");
        RenewalDistribution();
    }

    public void RenewalItem()
    {
        WrapContent.MaxIndex = Math.Max(GuildMemberList.Count - 1, 0);
        WrapContent.ResetToStart();
        ScrollView.ResetPosition();
        WrapContent.Refresh();
        SetCommonTabs();
    }

    public override void Refresh() => SetCommonTabs();

    public void SetCommonTabs()
    {
        CommonBatch?.SetString(EvenSplitText);
        CommonBatch?.SetEnable(CurrentType == HARVEST_TYPE.Batch);
        CommonDonation?.SetString(DonationSplitText);
        CommonDonation?.SetEnable(CurrentType == HARVEST_TYPE.Donation);
    }

    /// <summary>The stones still to hand out; the button works only once every stone is given.</summary>
    public void RenewalDistribution()
    {
        var left = Tree.TotalDistributionRewardCount;
        LabelRewardCount.Text = GameUtility.GetCommaThreeDigits(left);
        GoDistributeBtnDim.SetActive(left >= 1 || (WorldTreeInfo?.m_totalPrism ?? 0) < 1 || IsGuildWarDefence);
    }

    public int GetCurrentDistributeCount() => Tree.GetCurrentDistributeCount();

    public void OnClickDonationListBtn()
    {
        SetDonationRank();
        RenewalItem();
    }

    /// <summary>Equal shares in list order, the first members taking one more each while the remainder lasts.</summary>
    public void OnClickBatchDistributeBtn()
    {
        CurrentType = HARVEST_TYPE.Batch;
        var shares = EvenShares(WorldTreeInfo?.m_totalPrism ?? 0, GuildMemberList.Count);
        Apply(shares);
    }

    /// <summary>
    /// Shares by what each member gave of the guild's whole, the stones left over one each to the first of the list.
    /// When nobody gave anything the stones are shared evenly instead.
    /// </summary>
    public void OnClickDonationDistributeBtn()
    {
        CurrentType = HARVEST_TYPE.Donation;
        SetDonationRank();
        var donations = GuildMemberList.Select(item => item.GuildHeroInfo.m_totalDonate).ToList();
        Apply(DonationShares(WorldTreeInfo?.m_totalPrism ?? 0, donations));
    }

    /// <summary>Splits a total into equal counts, the first ones taking one more each while the remainder lasts.</summary>
    public static int[] EvenShares(int total, int members)
    {
        if (members < 1)
            return [];

        var share = total / members;
        var extra = total % members;
        return [.. Enumerable.Range(0, members).Select(at => at < extra ? share + 1 : share)];
    }

    /// <summary>
    /// Splits a total by each one's part of the donations, truncated, the leftover one each from the first; donations
    /// that add up to nothing split it evenly.
    /// </summary>
    public static int[] DonationShares(int total, IReadOnlyList<long> donations)
    {
        var sum = donations.Sum();
        if (sum <= 0)
            return EvenShares(total, donations.Count);

        var shares = donations
            .Select(given => (int)Math.Clamp(total * given / sum, int.MinValue, int.MaxValue))
            .ToArray();
        var left = total - shares.Sum();
        for (var at = 0; left > 0 && shares.Length > 0; at = (at + 1) % shares.Length, left--)
            shares[at]++;

        return shares;
    }

    private void Apply(int[] shares)
    {
        for (var at = 0; at < GuildMemberList.Count && at < shares.Length; at++)
        {
            var item = GuildMemberList[at];
            Tree.GetGuildPrismDistributeInfo(item.GuildHeroInfo.m_heroIndex).m_prismCount = shares[at];
            item.CurrentPrismStoneCnt = shares[at];
        }

        Tree.TotalDistributionRewardCount = (WorldTreeInfo?.m_totalPrism ?? 0) - shares.Sum();
        RenewalItem();
        RenewalDistribution();
    }

    private void OnInitializeItem(GameObject? row, int wrapIndex, int realIndex)
    {
        if (row == null || row.GetComponent<WorldTreeDistributionMemberListItem>() is not { } item)
            return;

        var has = realIndex >= 0 && realIndex < GuildMemberList.Count;
        row.SetActive(has);
        if (has)
            item.OnEnter(GuildMemberList[realIndex], GuildMemberList[realIndex].Rank);
    }
}
