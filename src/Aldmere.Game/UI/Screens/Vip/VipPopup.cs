/*
 * Fills in two stages: SetInfo reads the player's standing and turns the popup to the own grade,
 * then SetRewardInfo draws the reward half for rewardLevel. Paging moves only rewardLevel and runs
 * the second stage again. On the own grade that stage starts the CountDown routine, whose dimming
 * of the button decides whether OnClickReward sends a request. VipPopupState calls SetInfo on
 * entering and again on "RefreshVipInfo", and passes the page events on.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The VIP popup's view: the grade's emblem and caption, the score against the next grade's, and one grade's daily
/// reward at a time, paged from no grade to the top. On the own grade the claim button counts down the wait and is
/// lit once the reward may be taken.
/// </summary>
public sealed class VipPopup : UIBase
{
    private const int LevelText = 100101132;
    private const int OtherGradeText = 100101134;
    private const int ReadyText = 100001255;
    private const float CountdownSeconds = 1;

    [Bind]
    public GameObject? go_help;

    [Bind]
    public Label? lbl_Level;

    [Bind]
    public Picture? tex_Icon;

    [Bind]
    public ProgressBar? prog_Score;

    [Bind]
    public Label? lbl_gauge;

    [Bind]
    public Label? lbl_default;

    [Bind]
    public GameObject? go_RewardInfo;

    [Bind]
    public ItemSlot? slot_Reward;

    [Bind]
    public VButton? btn_Reward;

    [Bind]
    public Label? lbl_Reward;

    [Bind]
    public Label? lbl_NotReward;

    [Bind]
    public GameObject? go_PreDim;

    [Bind]
    public GameObject? go_NextDim;

    public int minLevel { get; private set; }

    public int maxLevel { get; private set; }

    public int myLevel { get; private set; }

    /// <summary>The grade whose reward is shown.</summary>
    public int rewardLevel { get; private set; }

    /// <summary>
    /// The routine started last, kept so that SetRewardInfo can stop it before it starts another.
    /// </summary>
    private Routine? countdown;

    protected override void Awake()
    {
        base.Awake();
        btn_Reward?.SetCallback(OnClickReward);
        GameUtility.SetActive(go_help, false);
    }

    /// <summary>
    /// Also serves as the refresh while the popup is open, and then brings a player who had paged
    /// away back to the own grade.
    /// </summary>
    public void SetInfo()
    {
        var grades = NftVipDataManager.Instance;
        var user = VData.Instance.UserData;
        minLevel = 0;
        maxLevel = grades.GetMaxLevel();
        // No known grade counts as 0, which equals minLevel, so the popup then opens on the
        // default text without a reward.
        myLevel = user.VipLevel ?? 0;
        var next = grades.GetNextScore(myLevel);
        lbl_Level?.Text = string.Format(CultureInfo.CurrentCulture, LevelText.ToText(), myLevel);
        var icon = grades.GetIconName(myLevel);
        tex_Icon
            .OrNull()
            ?.Texture = IconTextureManager.Instance.GetTexture(
                IconTexCategory.Item,
                icon,
                loaded => tex_Icon.OrNull()?.Texture = loaded
            );
        // A score of 150 towards 200 fills 0.75 of the bar, and a score past the target stops at
        // 1. A next score of 0 or less gives a full bar and avoids the division.
        prog_Score?.Value = next > 0 ? Math.Clamp((float)user.VipScore / next, 0, 1) : 1;
        lbl_gauge?.Text = $"{user.VipScore} / {next}";
        rewardLevel = myLevel;
        SetRewardInfo();
    }

    public void SetRewardInfo()
    {
        GameUtility.SetActive(go_PreDim, rewardLevel == minLevel);
        GameUtility.SetActive(go_NextDim, rewardLevel == maxLevel);
        if (rewardLevel == minLevel)
        {
            GameUtility.SetActive(lbl_default, true);
            GameUtility.SetActive(go_RewardInfo, false);
            return;
        }

        GameUtility.SetActive(lbl_default, false);
        GameUtility.SetActive(go_RewardInfo, true);
        if (
            ItemInfoDataManager.Instance.Get(NftVipDataManager.Instance.Get(rewardLevel)?.daily_free_reward ?? 0) is
            { } item
        )
            slot_Reward?.Init(item, ItemSlot.StateMode.Idle);

        // Paging away leaves the routine running, so coming back stops it first; otherwise two
        // routines would write the same label.
        if (rewardLevel == myLevel)
        {
            lbl_NotReward?.Text = "";
            GameUtility.SetActive(btn_Reward, true);
            StopRoutine(countdown);
            countdown = StartRoutine(CountDown());
            return;
        }

        lbl_NotReward?.Text = string.Format(CultureInfo.CurrentCulture, OtherGradeText.ToText(), rewardLevel);
        GameUtility.SetActive(btn_Reward, false);
    }

    public void OnClickReward()
    {
        // The dim is the only sign checked here that the wait still runs; CountDown sets it and
        // takes it off.
        if (btn_Reward is { IsDimActive: true })
            return;

        NetworkManager.Instance.RequestVipReward().WrapNetworkErrors();
    }

    public void OnClickPre()
    {
        if (rewardLevel - 1 < minLevel)
            return;

        rewardLevel--;
        SetRewardInfo();
    }

    public void OnClickNext()
    {
        // Together with the check in OnClickPre this keeps rewardLevel within minLevel and
        // maxLevel: at a top grade of 5, 6 is refused.
        if (rewardLevel + 1 > maxLevel)
            return;

        rewardLevel++;
        SetRewardInfo();
    }

    public void OnClickHelp() => GameUtility.SetActive(go_help, true);

    public void CloseHelp() => GameUtility.SetActive(go_help, false);

    /// <summary>The wait as hours, minutes and seconds; the hours may pass a day.</summary>
    public static string WaitText(TimeSpan remaining) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0:00}:{1:00}:{2:00}",
            (int)remaining.TotalHours,
            remaining.Minutes,
            remaining.Seconds
        );

    private IEnumerator CountDown()
    {
        btn_Reward?.SetActiveDim(true);
        while (true)
        {
            // Read anew on each pass, so a changed unlock time counts from the next tick. Without
            // one, the current time stands in, nothing remains and the button lights at once.
            var unlockAt = VData.Instance.UserData.VipRewardUnlockAt ?? ServerTime.UtcNow;
            var remaining = unlockAt - ServerTime.UtcNow;
            if (remaining.TotalSeconds <= 0)
            {
                btn_Reward?.SetActiveDim(false);
                lbl_Reward?.Text = ReadyText.ToText();
                yield break;
            }

            // 26 hours, 3 minutes and 4.9 seconds read "26:03:04": fractions are dropped, so the
            // last second shows "00:00:00" with the button still dimmed.
            lbl_Reward?.Text = WaitText(remaining);
            yield return new WaitForSeconds(CountdownSeconds);
        }
    }
}
