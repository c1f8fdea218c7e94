/*
 * Compares the user's current daily points with the cached earlier count and shows the difference.
 * OnEnter loads the limit and the points, has Renewal fill the gauges and labels from them, then
 * starts the fade. The close lock is taken as the fade starts and given back when it ends or at a
 * tap, whichever comes first.
 */
namespace Aldmere;

/// <summary>The day's points before and after the run as two gauges, with the gain; closing is locked while it fades in.</summary>
public sealed class MvpRewardEffect : Behaviour
{
    private const int OpenSound = 126;
    private const float SoundVolume = 0.8f;
    private const int FullText = 20010;
    private const int NothingGainedText = 8938;
    private const int GainedText = 9209;

    [Bind]
    public TweenAlpha? TweenAlpha;

    /// <summary>The points before the run.</summary>
    [Bind]
    public ProgressBar? ProgressRewardOrigin;

    /// <summary>The points after it.</summary>
    [Bind]
    public ProgressBar? ProgressRewardGain;

    [Bind]
    public Label? LabelRewardPer;

    [Bind]
    public Label? lbl_GainMsg;

    [Bind]
    public Label? lbl_GainReward;

    [Bind]
    public GameObject? go_effMvpReward;

    /// <summary>
    /// True while the fade holds the close lock, which tells a tap whether there is a lock to
    /// release.
    /// </summary>
    public bool isPlayStartDelay { get; private set; }

    public int nftDailyMaxPoint { get; private set; }

    public int nftDailyPoint { get; private set; }

    public void OnEnter()
    {
        GameUtility.SetActive(go_effMvpReward, true);
        nftDailyMaxPoint = BasisType.NftDailyMaxPoint.GetInt();
        var user = VData.Instance.UserData;
        nftDailyPoint = user.NftDailyPoint;
        // Renewal reads both point properties, so they must be set before this call.
        Renewal(nftDailyPoint - user.CachedNftDailyPoint);
        StartRoutine(StartAnimation());
        SoundManager.Instance.PlaySFX(OpenSound, SoundVolume);
    }

    public void Renewal(int addPoint)
    {
        // A negative difference, from a cached count above the current one, lands here as well as
        // zero.
        if (addPoint < 1)
        {
            SetGauges(1, 0);
            SetText(LabelRewardPer, FullText.ToText(eSTRING_TYPE.UI));
            SetText(lbl_GainMsg, NothingGainedText.ToText(eSTRING_TYPE.UI));
            SetText(lbl_GainReward, "");
            return;
        }

        // At least 1, so a limit of zero cannot divide by zero; the float keeps the divisions
        // below from truncating.
        var max = (float)Math.Max(nftDailyMaxPoint, 1);
        // With 70 points, 20 of them gained, and a limit of 100, the gauges stand at 0.5 and 0.7.
        SetGauges((nftDailyPoint - addPoint) / max, nftDailyPoint / max);
        SetText(LabelRewardPer, $"{nftDailyPoint}/{nftDailyMaxPoint}");
        SetText(lbl_GainMsg, GainedText.ToText(eSTRING_TYPE.UI));
        SetText(lbl_GainReward, $"+ {addPoint}");
    }

    public IEnumerator StartAnimation()
    {
        RewardFxBase.LockClose(true);
        isPlayStartDelay = true;
        yield return FadeIn();
        RewardFxBase.LockClose(false);
        isPlayStartDelay = false;
    }

    public IEnumerator FadeIn()
    {
        // Without a tween the fade ends at once, and StartAnimation goes straight on to unlock.
        if (TweenAlpha == null)
            yield break;

        TweenAlpha.ResetToBeginning();
        TweenAlpha.PlayForward();
        // PlayForward does not wait, so the routine waits out the tween's duration itself.
        yield return new WaitForSeconds(TweenAlpha.Duration);
    }

    /// <summary>One tap closes, also while it fades in.</summary>
    public void OnClickClosePopup()
    {
        // The lock is released before the message goes out, so that the close it asks for is not
        // held back.
        if (isPlayStartDelay)
        {
            isPlayStartDelay = false;
            RewardFxBase.LockClose(false);
        }

        UIStateManager.SendEventMessage("OnSkipClosePopup");
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    private void SetGauges(float origin, float gain)
    {
        if (ProgressRewardOrigin != null)
            ProgressRewardOrigin.Value = origin;

        if (ProgressRewardGain != null)
            ProgressRewardGain.Value = gain;
    }
}
