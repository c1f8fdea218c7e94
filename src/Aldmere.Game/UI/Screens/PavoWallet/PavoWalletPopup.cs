/*
 * Fills the partner wallet from the current user data, season schedule and reward constants, and
 * sends the claims its buttons ask for. Init takes a snapshot: it redraws the season, progress,
 * rewards and balances, and stores the claim flags that the claim methods read later, so it has to
 * run again whenever the underlying data changes. The countdown is separate: OnEnable starts it,
 * and it reads the season's end from the schedule rather than from anything Init stored. Taps on
 * the icons only open descriptions, while claims go out as network requests whose replies are not
 * handled here.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The partner wallet's view: the season and its time left, today's MVP points against the day's most, the normal
/// and the pass reward for reaching it with their claim buttons, and the knights points, mint points and tokens held.
/// </summary>
public sealed class PavoWalletPopup : Behaviour
{
    private const int SeasonText = 10171;

    // The number that the rules give this word already names another line of ours.
    private const int NoSeasonText = 100788042;
    private const int NeedsPremiumText = 100101093;
    private const int NoSkillText = 100200026;
    private const int NoPartnerSeasonText = 161000145;
    private const int OverAYearText = 8050;
    private const int TimeLeftText = 50287;
    private const int SeasonEndedText = 61000089;
    /// <summary>
    /// Season ids are cut to their last four digits for display, so an id of 20003 shows as season
    /// 3.
    /// </summary>
    private const int SeasonNumbers = 10000;
    private const int DaysInAYear = 365;
    /// <summary>
    /// These two pick the entry of the reward constant that RewardOf reads. ChangeNormalPoint and
    /// ChangePassPoint send the same 1 and 2 as literals, so a change here has to be made there
    /// too.
    /// </summary>
    private const int NormalRewardSeq = 1;
    private const int PassRewardSeq = 2;
    private const char RewardSeparator = ',';
    private const float Second = 1;

    [Bind]
    public Label? lbl_season;

    [Bind]
    public Label? lbl_remain_time;

    [Bind]
    public Label? lbl_timeTitle;

    [Bind]
    public Label? lbl_owned_mintToken;

    [Bind]
    public IconSlot? reward_normal;

    [Bind]
    public IconSlot? reward_pass;

    [Bind]
    public GameObject? goNormalReddot;

    [Bind]
    public GameObject? goPassReddot;

    [Bind]
    public GameObject? go_point_refresh;

    [Bind]
    public GameObject? go_lock_pass_reward;

    [Bind]
    public GameObject? goNormalDesc;

    [Bind]
    public GameObject? goPassDesc;

    [Bind]
    public ProgressBar? progressbar;

    [Bind]
    public Label? lbl_progress;

    [Bind]
    public GameObject? go_ReceiveBtnDim;

    /// <summary>The claim buttons of the two rewards, which look and act disabled while theirs cannot be claimed.</summary>
    [Bind]
    public VButton? btn_ReceiveNormal;

    [Bind]
    public VButton? btn_ReceivePass;

    [Bind]
    public VButton? btn_PassShortCutDim;

    [Bind]
    public GameObject? hasPremiumPetDim;

    [Bind]
    public GameObject? goHelp;

    [Bind]
    public Label? label_mintPiece;

    [Bind]
    public Label? label_mintPoint;

    [Bind]
    public Label? label_mintToken;

    public Routine? coCheckTime { get; private set; }

    public RewardData normalReward { get; private set; } = RewardData.Zero;

    public RewardData passReward { get; private set; } = RewardData.Zero;

    public bool hasPremiumNFT { get; private set; }

    /// <summary>
    /// Set by Init alone. Sending a claim does not clear it, so it stays true until Init next runs
    /// and finds the reward marked as taken.
    /// </summary>
    public bool canNormalReward { get; private set; }

    public bool canPassReward { get; private set; }

    private static UserData User => VData.Instance.UserData;

    public void Init()
    {
        var season = AdventureEventData.CurrScheduleNFT;
        var number = season is null
            ? NoSeasonText.ToText()
            : (season.id % SeasonNumbers).ToString(CultureInfo.CurrentCulture);
        lbl_season?.Text = string.Format(CultureInfo.CurrentCulture, SeasonText.ToText(eSTRING_TYPE.UI), number);

        var most = BasisType.NftDailyMaxPoint.GetInt();
        var points = User.NftDailyPoint;
        // The check keeps a daily maximum of zero from dividing into NaN or infinity; the bar then
        // stands empty. The cast comes before the division, so 30 of 120 gives 0.25 and not an
        // integer 0.
        progressbar?.Value = most > 0 ? (float)points / most : 0;
        lbl_progress?.Text = string.Format(CultureInfo.CurrentCulture, "{0}/{1}", points, most);

        normalReward = RewardOf(NormalRewardSeq);
        passReward = RewardOf(PassRewardSeq);
        reward_normal?.SetIconSlot(normalReward);
        reward_pass?.SetIconSlot(passReward);

        hasPremiumNFT = User.HasPremiumNFT;
        var hasPass = AdventureEventData.IsCurrSpecialNFT;
        GameUtility.SetActive(go_lock_pass_reward, !hasPass);
        GameUtility.SetActive(goNormalDesc, !hasPass);
        GameUtility.SetActive(goPassDesc, hasPass);

        // Reaching the maximum exactly is enough: 100 of 100 counts, 99 does not. Both rewards
        // share this test, and each then has its own taken flag.
        var isReached = points >= most;
        // The premium NFT is deliberately not part of this flag: without it the button and red dot
        // still light up, and ChangeNormalPoint answers the press with an alert.
        canNormalReward = isReached && !User.IsRewardDailyMvp;
        canPassReward = hasPass && isReached && !User.IsRewardDailyPassMvp;
        GameUtility.SetActive(goNormalReddot, canNormalReward);
        GameUtility.SetActive(goPassReddot, canPassReward);
        btn_ReceiveNormal?.IsEnabled = canNormalReward;
        btn_ReceivePass?.IsEnabled = canPassReward;

        SetBtnPassDim();
        GameUtility.SetActive(hasPremiumPetDim, false);
        label_mintPiece?.Text = User.GetPoint(eREWARD_TYPE.KNIGHTS_POINT).ToString(CultureInfo.CurrentCulture);
        label_mintPoint?.Text = User.GetPoint(eREWARD_TYPE.MINT_POINT).ToString(CultureInfo.CurrentCulture);
        label_mintToken?.Text = ImmutableManager.GetDisplayMyToken() ?? "";
    }

    /// <summary>The partner pass's shortcut is covered before the skills open or while no partner season runs.</summary>
    public void SetBtnPassDim()
    {
        if (btn_PassShortCutDim is null)
            return;

        // The callback keeps this value from the time the cover was set, but looks the season up
        // again on each tap. If a season has begun since, a tap on the cover says nothing until
        // Init or this method runs again.
        var hasSkills = User.isUpgradeSkill;
        var isCovered = !hasSkills || AdventureEventData.CurrScheduleNFT is null;
        btn_PassShortCutDim.GameObject.SetActive(isCovered);
        if (!isCovered)
            return;

        btn_PassShortCutDim.SetCallback(() =>
        {
            if (!hasSkills)
                Alert(NoSkillText);
            else if (AdventureEventData.CurrScheduleNFT is null)
                Alert(NoPartnerSeasonText);
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A season already over gets a dash and no countdown. Starting one would skip its loop and
        // at once close the wallet with the season-ended alert.
        if (ServerTime.UtcNow >= AdventureEventData.SeasonExpireDateNFT)
        {
            lbl_remain_time?.Text = "-";
            GameUtility.SetActive(lbl_timeTitle?.GameObject, false);
            return;
        }

        // An earlier countdown is stopped first, so that enabling the view again never leaves two
        // of them running, each closing the popup and raising its own alert.
        if (coCheckTime is not null)
            StopRoutine(coCheckTime);

        coCheckTime = StartRoutine(CheckSeasonTime());
    }

    /// <summary>Counts the season down once a second; at its end the wallet closes and says so.</summary>
    public IEnumerator CheckSeasonTime()
    {
        // The season's end is read afresh on each pass, so a schedule that changes while the
        // wallet is open moves the countdown with it. The wait is in real time, so a paused or
        // slowed game does not hold it up.
        while (ServerTime.UtcNow < AdventureEventData.SeasonExpireDateNFT)
        {
            lbl_remain_time?.Text = TimeLeftOf(AdventureEventData.SeasonExpireDateNFT - ServerTime.UtcNow);
            yield return new WaitForSecondsRealtime(Second);
        }

        UIStateManager.SendEventMessage("ClosePopup");
        UIManager.Instance.AlertPopupState(SeasonEndedText.ToText(eSTRING_TYPE.UI));
    }

    /// <summary>The season's time left: its days, hours and minutes, or that it runs for over a year past 365 whole days.</summary>
    public static string TimeLeftOf(TimeSpan left) =>
        left.Days > DaysInAYear
            ? OverAYearText.ToText(eSTRING_TYPE.UI)
            : string.Format(
                CultureInfo.CurrentCulture,
                TimeLeftText.ToText(eSTRING_TYPE.UI),
                left.Days,
                left.Hours,
                left.Minutes
            );

    public void ChangeNormalPoint()
    {
        if (!canNormalReward)
            return;

        if (hasPremiumNFT)
            NetworkManager.Instance.RequestMvpPointReward(1).WrapNetworkErrors();
        else
            Alert(NeedsPremiumText);
    }

    public void ChangePassPoint()
    {
        // No premium check is needed as in the normal claim, since canPassReward already includes
        // holding the current pass.
        if (canPassReward)
            NetworkManager.Instance.RequestMvpPointReward(2).WrapNetworkErrors();
    }

    public void ChangePavoPoint() => NetworkManager.Instance.RequestMvpPointReward(0).WrapNetworkErrors();

    public void OnClickDailyPointIcon() => Describe(eREWARD_TYPE.NFT_DAILY_POINT);

    /// <summary>
    /// Follows the type that Init read for the pass reward, so this description changes with the
    /// reward constant, while the other icons name fixed types.
    /// </summary>
    public void OnClickPavoPointIcon() => Describe(passReward.RewardType);

    public void OnClickSharePoint() => Describe(eREWARD_TYPE.MINT_POINT);

    public void OnClickMintToken() => Describe(eREWARD_TYPE.MINT_TOKEN);

    public void ShortcutPavoPass()
    {
        UIStateManager.SendEventMessage("CloseAllPopupTown");
        UIStateManager.SendEventMessage("OpenGrowEventPopup", eGROW_EVENT_TYPE.NFT);
    }

    public void RefreshPavoPoint() => lbl_owned_mintToken?.Text = ImmutableManager.GetDisplayMyToken() ?? "";

    public void OnClickHelpMVP() => GameUtility.SetActive(goHelp, true);

    public void OnCloseHelpMVP() => GameUtility.SetActive(goHelp, false);

    public void OnClickClose() => UIStateManager.SendEventMessage("ClosePopup");

    /// <summary>A reward of the constant's line: its type, value and count apart by commas; none when unreadable.</summary>
    public static RewardData RewardOf(int seq)
    {
        // A text of "5,0,100" gives type 5, value 0 and count 100. Fewer than three cells give
        // RewardData.Zero, and cells past the third are ignored. A cell that is not a number
        // becomes 0 by itself and leaves the others standing, so "5,x,100" reads the same as the
        // first example.
        var cells = BasisType.RewardPavoPointByDailyPoint.GetString(seq).Split(RewardSeparator);
        if (cells.Length < 3)
            return RewardData.Zero;

        var numbers = cells
            .Select(cell => int.TryParse(cell.Trim(), CultureInfo.InvariantCulture, out var n) ? n : 0)
            .ToArray();
        return new RewardData(numbers[0], numbers[1], numbers[2], 0);
    }

    private static void Describe(eREWARD_TYPE type) =>
        UIUtility.OpenAlertPopupItemDescription(type, IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc, 0, false);

    private static void Alert(int text) => UIManager.Instance.AlertPopupState(text.ToText());
}
