/*
 * Plays the result of a cleared floor in two phases: OnEnter fills the sub-frames while they are
 * hidden, and OnEffect then reveals them on a timer. OnSkip cuts the timed reveal short and shows
 * them all at once. Both ways finish in EndEffect, which raises the shared IsCompleteEffect flag,
 * lifts the protector and calls the menu callback that OnEffect stored. OnEnter has to run before
 * OnEffect, because it lowers the flag and hides what the routine shows step by step.
 */
namespace Aldmere;

/// <summary>
/// The result of a cleared floor of the tower: the floor's title, its reward beside the next floor's, the hero's
/// power against the next floor's, and the buttons to leave, keep climbing or go on.
/// </summary>
public sealed class VictoryChallengeFrame : Behaviour
{
    private const int HintText = 151000201;
    private const float StepSeconds = 2f;

    [Bind]
    public GameObject? GoProtector;

    [Bind]
    public VictoryChallengeTitleFrame TitleFrame = null!;

    [Bind]
    public VictoryChallengeRewardFrame RewardFrame = null!;

    [Bind]
    public VictoryChallengeNextInfoFrame NextInfoFrame = null!;

    [Bind]
    public VictoryChallengeButtonFrame ButtonFrame = null!;

    [Bind]
    public ChallengeTowerContinuousFrame? ContinuousFrame;

    [Bind]
    public Label? hint;

    public Action? ShowMenuItem { get; private set; }

    private static VictoryStateManager States => VictoryStateManager.Instance;

    private IEnumerable<Behaviour> SubFrames => [TitleFrame, RewardFrame, NextInfoFrame, ButtonFrame];

    public void OnEnter()
    {
        States.IsCompleteEffect = false;
        foreach (var frame in SubFrames)
            GameUtility.SetActive(frame, false);

        // The control mode effect is destroyed before the check, so entering outside a continuous
        // climb leaves none showing, and entering within one makes it anew.
        if (ContinuousFrame != null)
        {
            ContinuousFrame.DestroyControlModeEffect();
            GameUtility.SetActive(ContinuousFrame, true);
            if (VData.Instance.ChallengeTower.IsContinuousStage)
                ContinuousFrame.MakeControlModeEffect();
        }

        TitleFrame.RenewalChallenge();
        NextInfoFrame.OnEnter();
        RewardFrame.OnEnter();
        ButtonFrame.OnEnter(ContinuousFrame);
        GameUtility.SetActive(GoProtector, true);
    }

    public void OnEffect(Action? showMenuItem)
    {
        ShowMenuItem = showMenuItem;
        StartRoutine(CorEffect());
    }

    public void OnSkip()
    {
        if (!States.IsCompleteEffect)
        {
            // The stamp's routine is started on RewardFrame, not on this frame, so each of the two
            // has to be stopped on its own owner.
            StopAllRoutines();
            RewardFrame.StopAllRoutines();
            foreach (var frame in SubFrames)
                GameUtility.SetActive(frame, true);

            RewardFrame.OnCompleteEffect();
        }

        EndEffect();
    }

    protected override void Awake()
    {
        base.Awake();
        hint?.Text = HintText.ToText();
    }

    /// <summary>
    /// The title appears after 2 seconds and the rest after 4. EndEffect follows one frame later
    /// and does not wait for the stamp, which by default falls for 0.6 seconds.
    /// </summary>
    private IEnumerator CorEffect()
    {
        yield return new WaitForSeconds(StepSeconds);
        GameUtility.SetActive(TitleFrame, true);
        yield return new WaitForSeconds(StepSeconds);
        GameUtility.SetActive(RewardFrame, true);
        RewardFrame.StartRoutine(RewardFrame.RewardItem.CorEffect());
        GameUtility.SetActive(NextInfoFrame, true);
        GameUtility.SetActive(ButtonFrame, true);
        yield return null;
        EndEffect();
    }

    private void EndEffect()
    {
        UIStateManager.SendEventMessage("OnPassPopopEffectEnd");
        States.IsCompleteEffect = true;
        GameUtility.SetActive(GoProtector, false);
        ShowMenuItem?.Invoke();
    }
}
