/*
 * Shows the hero's level, name and experience on the result of a fight. An entry method must run
 * first: it stores the hero and the victory, from which every later step works out its numbers,
 * and draws both gauge layers at the starting experience. CorEffect then sets the layers apart,
 * and OnCompleteEffect puts the final state in place, also when the effect was cut short.
 */
namespace Aldmere;

/// <summary>The hero's name and level over a gauge of two layers: the experience before the fight, and now.</summary>
public sealed class VictoryBasicLevelFrame : Behaviour
{
    private const int MaxLevelText = 20010;
    private const float ToShare = 0.01f;

    [Bind]
    public Label? LabelName;

    [Bind]
    public Label? LabelExpPer;

    /// <summary>The experience now.</summary>
    [Bind]
    public ProgressBar? ProgressExpGain;

    /// <summary>The experience before the fight.</summary>
    [Bind]
    public ProgressBar? ProgressExpOrigin;

    public CBasicVictoryInfo? VictoryInfo { get; private set; }

    public ActorData? PlayerData { get; private set; }

    /// <summary>
    /// Worked backwards, so the hero's experience must already include the reward: 1200 now with
    /// 200 gained gives 1000. Without a victory it equals the present experience.
    /// </summary>
    private long ExpBefore => (PlayerData?.exp ?? 0) - (VictoryInfo?.RewardExp ?? 0);

    private static bool IsMaxLevel(long exp) => DataManagerHelper.GetLevelByExp(exp) == BasisType.MaxLevel.GetInt();

    public void OnEnter()
    {
        VictoryInfo = VictoryStateManager.Instance.BasicVictoryInfo;
        PlayerData = VData.Instance.UserData.GetActor();
        Renewal(ExpBefore);
    }

    /// <summary>Fills the block from the hero alone, with nothing gained.</summary>
    public void DailyOnEnter()
    {
        // Clearing the victory makes ExpBefore equal the present experience, so a later effect
        // shows no gain.
        VictoryInfo = null;
        PlayerData = VData.Instance.UserData.GetActor();
        Renewal(PlayerData.exp);
    }

    /// <summary>
    /// The values jump at once rather than growing; the routine only lasts to the end of the frame.
    /// </summary>
    public IEnumerator CorEffect()
    {
        var exp = PlayerData?.exp ?? 0;
        if (IsMaxLevel(exp))
        {
            SetLayers(origin: 0, gain: 0);
            SetPercentText(MaxLevelText.ToText(eSTRING_TYPE.UI));
        }
        else
        {
            SetOrigin(OriginShare(exp));
            ShowGain(exp);
        }

        yield return new WaitForEndOfFrame();
    }

    public void OnCompleteEffect()
    {
        var exp = PlayerData?.exp ?? 0;
        if (IsMaxLevel(exp))
        {
            SetLayers(origin: 1, gain: 0);
            SetPercentText(MaxLevelText.ToText(eSTRING_TYPE.UI));
            return;
        }

        // The origin layer keeps what Renewal or CorEffect last gave it.
        ShowGain(exp);
    }

    private void Renewal(long expBefore)
    {
        if (PlayerData is null)
            return;

        if (LabelName != null)
            LabelName.Text = $"Lv.{PlayerData.level} {PlayerData.name}";

        var share = PlayerData.expPercentCalc(expBefore) * ToShare;
        SetLayers(share, share);
    }

    // The share of its level that the experience before the fight filled; nothing once the fight crossed a level.
    private float OriginShare(long exp)
    {
        var before = ExpBefore;
        var levelBefore = DataManagerHelper.GetLevelByExp(before);
        if (DataManagerHelper.GetLevelByExp(exp) != levelBefore)
            return 0;

        var start = BasisType.NeedExp.GetInt(levelBefore);
        var next = BasisType.NeedExp.GetInt(levelBefore + 1);
        // With thresholds 1000 and 1500, 1200 before the fight gives 200 / 500 = 0.4. Equal
        // thresholds would divide by zero.
        return next == start ? 0 : (float)(before - start) / (next - start);
    }

    private void ShowGain(long exp)
    {
        var share = (PlayerData?.expPercentCalc(exp) ?? 0) * ToShare;
        if (ProgressExpGain != null)
            ProgressExpGain.Value = share;

        // The gauge takes a share and the label a percentage, so 0.4 reads "40.00%".
        SetPercentText($"{share * 100:F2}%");
    }

    private void SetOrigin(float share)
    {
        if (ProgressExpOrigin != null)
            ProgressExpOrigin.Value = share;
    }

    private void SetLayers(float origin, float gain)
    {
        SetOrigin(origin);
        if (ProgressExpGain != null)
            ProgressExpGain.Value = gain;
    }

    private void SetPercentText(string text)
    {
        if (LabelExpPer != null)
            LabelExpPer.Text = text;
    }
}
