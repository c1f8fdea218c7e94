/*
 * Works out and shows what a grand prix pool pays, on top of the board drawn by the base class.
 * Init leads to InitInfo, which fills the fixed texts and blanks those that depend on the pool;
 * RefreshList then sets the group id and rows, and InitMintPool computes the amounts. That order
 * matters, since cost, rates and draw count are looked up by currGruopId. The pool is kept for
 * rows that scroll into view later. The reward guide is separate: its pages load on the first
 * opening and are kept for later ones.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The board view of a grand prix tab: besides the board, the season's pool and participants, the cost and the button
/// to join, the parts of the pool that joining and the draw give, each row's share of the pool in place of its knights
/// points, and a paged guide of the rewards fetched from the server.
/// </summary>
public sealed class RankingView_GrandPrix : RankingView
{
    private const int JoinCostText = 100101030;
    private const int ParticipantsText = 100101028;
    /// <summary>
    /// The title for a player who has not joined is the next id, 101034, so the two texts must stay
    /// adjacent.
    /// </summary>
    private const int JoinedRewardsText = 101033;
    private const int ParticipationText = 100101035;
    private const int DrawText = 100101036;
    private const int ShortOfPointsText = 100101032;
    private const int JoinQuestionText = 100101031;
    /// <summary>
    /// Both ends are included, so the guide has at most five pages; a number without a path makes
    /// no page.
    /// </summary>
    private const int FirstGuidePage = 11;
    private const int LastGuidePage = 15;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public Label? LblDesc;

    [Bind]
    public List<Label>? lblFooters;

    [Bind]
    public GameObject? btnHelp;

    [Bind]
    public GameObject? goHelpPanel;

    [Bind]
    public List<Label>? lblHelps;

    [Bind]
    public GameObject? goJoin;

    [Bind]
    public Label? lbl_joinDesc;

    [Bind]
    public Label? lbl_poolValue;

    [Bind]
    public Label? lbl_participants;

    [Bind]
    public Label? lbl_addtionalRewardsTitle;

    [Bind]
    public IconSlot? participationReward;

    [Bind]
    public Label? lbl_participationReward;

    [Bind]
    public IconSlot? drawReward;

    [Bind]
    public Label? lbl_drawReward;

    [Bind]
    public GameObject? goRewardHelp;

    [Bind]
    public Picture? tex_rewardPage;

    [Bind]
    public Label? lbl_rewardPage;

    [Bind]
    public GameObject? goRewardLoading;

    [Bind]
    public GameObject? goLeftDim;

    [Bind]
    public GameObject? goRightDim;

    /// <summary>
    /// Set when loading starts, not when it ends: reopening the panel meanwhile must not run
    /// LoadPages again, which would append a second set of slots.
    /// </summary>
    public bool rewardDescPanelInitialized { get; private set; }

    public int currPageIdx { get; private set; }

    /// <summary>
    /// Counts the pages that have a path, whether or not their textures have arrived.
    /// </summary>
    public int textureCount { get; private set; }

    /// <summary>
    /// Indexed by page, with null until that page's texture arrives. LoadPages only appends here
    /// while it restarts textureCount at 0, so the two agree only as long as it runs once.
    /// </summary>
    public List<Texture2D?> list_rewardDescTextures { get; } = [];

    public long cachedTotalMPPool { get; private set; }

    public int cachedParticipants { get; private set; }

    public override void InitInfo()
    {
        if (typeData is not { } row)
            return;

        LblTitle?.Text = row.rank_title.ToText(eSTRING_TYPE.UI);
        LblDesc?.Text = row.rank_infos.FirstOrDefault().ToText(eSTRING_TYPE.UI);
        RankingView_Normal.ShowLines(lblFooters, row.rank_infos_bottom);
        RankingView_Normal.PlaceHelpButton(btnHelp, LblTitle);
        GameUtility.SetActive(goHelpPanel, false);
        GameUtility.SetActive(goRewardHelp, false);
        GameUtility.SetActive(goJoin, true);
        // These texts need the pool or the group's values, so they stay blank until InitMintPool
        // fills them.
        lbl_joinDesc?.Text = "";
        lbl_addtionalRewardsTitle?.Text = "";
        lbl_participationReward?.Text = "";
        lbl_drawReward?.Text = "";
        // The first info text is already the description above, so the help lines start from the
        // second.
        RankingView_Normal.ShowLines(lblHelps, [.. row.rank_infos.Skip(1)]);
    }

    protected override void OnInitializeRank(GameObject item, int wrapIndex, int realIndex)
    {
        base.OnInitializeRank(item, wrapIndex, realIndex);
        // The base call hides an item whose index is out of range; only those left active hold a
        // row that can take a share.
        if (item.ActiveSelf && item.GetComponent<RankingListItem>() is { } row)
            row.RenewalMintPowerReward(currGruopId, cachedTotalMPPool);
    }

    /// <summary>Shows the season's pool, who joined, and what joining and the draw give.</summary>
    public void InitMintPool(long totalMPPool, int participants)
    {
        // Kept because list items are filled again as they scroll in, long after this call, and
        // OnInitializeRank needs the pool then.
        cachedTotalMPPool = totalMPPool;
        cachedParticipants = participants;
        lbl_joinDesc?.Text = Format(JoinCostText.ToText(), GetParticipationCost());
        var joined = VData.Instance.UserData.hasJoinedGrandPrix;
        GameUtility.SetActive(goJoin, !joined);
        lbl_poolValue?.Text = totalMPPool.ToString("N0", CultureInfo.CurrentCulture);
        lbl_participants?.Text = ParticipantsText.ToCountText(participants);
        lbl_addtionalRewardsTitle?.Text = (joined ? JoinedRewardsText : JoinedRewardsText + 1).ToText(eSTRING_TYPE.UI);
        var participation = GetParticipationRewardCount(totalMPPool, participants);
        participationReward?.SetIconSlot(IconSlotInfo.GetKnightsCoinInfo(participation, true));
        lbl_participationReward?.Text = ParticipationText.ToText();
        drawReward?.SetIconSlot(IconSlotInfo.GetKnightsCoinInfo(GetDrawRewardCount(totalMPPool), true));
        lbl_drawReward?.Text = DrawText.ToText();
        // RefreshList drew the rows with the pool known before this call, so their shares are
        // redone with the new one.
        RenewalMintPowerRewards(currGruopId, totalMPPool);
    }

    /// <summary>Gives the own row and every shown row its share of the pool.</summary>
    public void RenewalMintPowerRewards(int groupId, long totalMPPool)
    {
        // The own row is bound apart from the list, so the loop below is not relied on to reach
        // it.
        myRanking?.RenewalMintPowerReward(groupId, totalMPPool);
        foreach (var row in wrapContent?.GetComponentsInChildren<RankingListItem>() ?? [])
        {
            if (row.GameObject.ActiveSelf)
                row.RenewalMintPowerReward(groupId, totalMPPool);
        }
    }

    public int GetParticipationCost() => eGRANDPRIX_DATA_TYPE.COST_JOIN.ToGrandPrixDataValue(currGruopId);

    /// <summary>An even part of the distribution for each who joined; 0 while nobody has, rather than a division by 0.</summary>
    public int GetParticipationRewardCount(long totalMPPool, int participants)
    {
        if (participants <= 0)
            return 0;

        var rate = eGRANDPRIX_DATA_TYPE.RATE_DISTRIBUTION.ToGrandPrixDataRateValue(currGruopId);
        // With a rate of 0.2, a pool of 10,100 and 7 participants, 2,020 / 7 is 288.57, so each
        // gets 288 and the remainder is not handed out.
        return Truncated((double)rate * totalMPPool / participants);
    }

    public int GetDrawRewardCount(long totalMPPool)
    {
        var draws = eGRANDPRIX_DATA_TYPE.COUNT_DRAW.ToGrandPrixDataValue(currGruopId);
        // No draws means no reward, and the division below never meets a zero.
        if (draws <= 0)
            return 0;

        var rate = eGRANDPRIX_DATA_TYPE.RATE_DRAW.ToGrandPrixDataRateValue(currGruopId);
        // Rounding first matters when a float rate falls just short: 0.7 of a pool of 100 for one
        // draw comes to 69.9999988, which a bare cast would cut to 69 instead of 70.
        return Truncated((double)rate * totalMPPool / draws);
    }

    /// <summary>Joins for the cost when the knights points suffice; the join's failures go through the network's own wrapper.</summary>
    public void OnclickBtnJoin()
    {
        var cost = GetParticipationCost();
        // Points equal to the cost are enough. The request sits in the popup's callback, so
        // opening the question sends nothing by itself.
        if (KnightsData.KnightsPoint < cost)
        {
            UIManager.Instance.AlertPopupState(ShortOfPointsText.ToText());
            return;
        }

        UIManager.Instance.AlertPopupState(
            Format(JoinQuestionText.ToText(), cost),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            () => NetworkManager.Instance.RequestRankingGrandPrixJoin().WrapNetworkErrors()
        );
    }

    public void OpenDescPanel() => GameUtility.SetActive(goHelpPanel, true);

    public void CloseDescPanel() => GameUtility.SetActive(goHelpPanel, false);

    public void OpenRewardHelpPanel()
    {
        GameUtility.SetActive(goRewardHelp, true);
        currPageIdx = 0;
        if (rewardDescPanelInitialized)
        {
            ShowPage();
            return;
        }

        rewardDescPanelInitialized = true;
        LoadPages();
    }

    public void CloseRewardHelpPanel() => GameUtility.SetActive(goRewardHelp, false);

    public void OnClickLeft() => TurnTo(currPageIdx - 1);

    public void OnClickRight() => TurnTo(currPageIdx + 1);

    private void TurnTo(int page)
    {
        // Without pages the upper bound below would be -1, and Math.Clamp throws when the maximum
        // is under the minimum.
        if (textureCount == 0)
            return;

        // Turning past either end stays on that end: left from page 0 gives -1, which becomes 0.
        currPageIdx = Math.Clamp(page, 0, textureCount - 1);
        ShowPage();
    }

    private void LoadPages()
    {
        GameUtility.SetActive(goLeftDim, true);
        GameUtility.SetActive(goRightDim, true);
        GameUtility.SetActive(goRewardLoading, true);
        lbl_rewardPage?.Text = "";
        textureCount = 0;
        var root = TitleManager.PatchUrl;
        for (var detail = FirstGuidePage; detail <= LastGuidePage; detail++)
        {
            var path = BasisType.RankingGrandPrixInfo.HasString(detail)
                ? BasisType.RankingGrandPrixInfo.GetString(detail)
                : "";
            if (path.Length == 0)
                continue;

            // Pages are numbered without gaps: if only 11 and 13 have paths, they become pages 0
            // and 1. The variable belongs to this pass of the loop, so each callback fills its own
            // slot in whatever order the textures arrive.
            var page = textureCount++;
            // The slot must exist before the request, as the callback writes to it by index.
            list_rewardDescTextures.Add(null);
            WWWTextureManager.Instance.GetTexture(
                root + path,
                texture =>
                {
                    list_rewardDescTextures[page] = texture;
                    // Redraws the page being viewed, which need not be the one that has just
                    // arrived.
                    ShowPage();
                }
            );
        }
    }

    private void ShowPage()
    {
        if (textureCount == 0)
            return;

        var page = list_rewardDescTextures.ElementAtOrDefault(currPageIdx);
        // While the page is missing, the loading mark covers the wait and the previous picture is
        // left in place.
        GameUtility.SetActive(goRewardLoading, page is null);
        if (page is not null)
            tex_rewardPage?.Texture = page;

        // A dimmed arrow marks an end of the guide; with a single page, both are dimmed.
        GameUtility.SetActive(goRightDim, currPageIdx + 1 == textureCount);
        GameUtility.SetActive(goLeftDim, currPageIdx == 0);
        lbl_rewardPage?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", currPageIdx + 1, textureCount);
    }

    /// <summary>Cut to a whole number once the rate's float noise is rounded away, so that 20% of 10,100 is 2,020.</summary>
    private static int Truncated(double value) => (int)Math.Round(value, 2);

    private static string Format(string text, object value) => string.Format(CultureInfo.CurrentCulture, text, value);
}
