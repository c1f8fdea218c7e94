/*
 * Runs the daily dungeon result as a timed sequence over the title, reward and button frames.
 * OnEnter prepares the frames while they are hidden, OnEffect then starts the reveal, and OnSkip
 * can end it early; both ends go through CompleteEffect, which also invokes the menu callback
 * given to OnEffect. IsCompleteEffect in VictoryStateManager tells whether the reveal is over, and
 * GoProtector stays active until then.
 */
namespace Aldmere;

/// <summary>
/// The result of a daily dungeon run: the basic result's title, rewards and buttons, without its records and level.
/// </summary>
public sealed class VictoryDailyFrame : Behaviour
{
    private const float StepSeconds = 2f;

    [Bind]
    public GameObject? GoProtector;

    [Bind]
    public Sprite? SpriteDim;

    [Bind]
    public VictoryBasicTitleFrame TitleFrame = null!;

    [Bind]
    public VictoryBasicRecordFrame? RecordFrame;

    [Bind]
    public VictoryBasicRewardFrame RewardFrame = null!;

    [Bind]
    public VictoryBasicButtonFrame ButtonFrame = null!;

    public Action? ShowMenuItem { get; private set; }

    private static VictoryStateManager States => VictoryStateManager.Instance;

    /// <summary>
    /// RecordFrame is left out, so CompleteEffect does not show it and it stays as OnEnter hid it.
    /// </summary>
    private IEnumerable<Behaviour> ShownFrames => [TitleFrame, RewardFrame, ButtonFrame];

    public void OnEnter()
    {
        States.IsCompleteEffect = false;
        GameUtility.SetActive(GoProtector, true);
        foreach (var frame in ShownFrames)
            GameUtility.SetActive(frame, false);

        GameUtility.SetActive(RecordFrame, false);
        TitleFrame.OnEnter();
        RewardFrame.OnEnter();
        ButtonFrame.OnEnter();
    }

    public void OnEffect(Action? showMenuItem)
    {
        ShowMenuItem = showMenuItem;
        StartRoutine(CorEffect());
    }

    public void OnSkip()
    {
        // A finished reveal has already run CompleteEffect, so the test keeps a late skip from
        // invoking the menu callback again.
        if (!States.IsCompleteEffect)
            CompleteEffect();

        UIStateManager.SendEventMessage("OnPassPopopEffectEnd");
        States.IsCompleteEffect = true;
        GameUtility.SetActive(GoProtector, false);
    }

    /// <summary>Brings every part to its final look at once, and then the menu buttons.</summary>
    public void CompleteEffect()
    {
        // The effects of the title and reward frames are started on this frame, so this stops
        // them; the burst runs on RewardFrame itself and is stopped by that frame's
        // OnCompleteEffect.
        StopAllRoutines();
        TitleFrame.OnCompleteEffect();
        RewardFrame.OnCompleteEffect();
        ButtonFrame.OnCompleteEffect();
        foreach (var frame in ShownFrames)
            GameUtility.SetActive(frame, true);

        ShowMenuItem?.Invoke();
    }

    public void SetDimActive(bool isActive) => GameUtility.SetActive(SpriteDim, isActive);

    public void SetRewardScrollViewSize(float x, float y) => RewardFrame.SetRewardScrollViewSize(new Vector2(x, y));

    public void SetRewardScrollViewLocalPosition(float x, float y, float z) =>
        RewardFrame.SetScrollViewLocalPosition(new Vector3(x, y, z));

    public void SetRecordLocalPosition(float x, float y, float z)
    {
        if (RecordFrame != null)
            RecordFrame.Transform.LocalPosition = new Vector3(x, y, z);
    }

    private IEnumerator CorEffect()
    {
        yield return new WaitForSeconds(StepSeconds);
        GameUtility.SetActive(TitleFrame, true);
        yield return StartRoutine(TitleFrame.CorEffect());
        yield return new WaitForSeconds(StepSeconds);
        GameUtility.SetActive(ButtonFrame, true);
        GameUtility.SetActive(RewardFrame, true);
        yield return StartRoutine(RewardFrame.CorEffect());
        States.IsCompleteEffect = true;
        UIStateManager.SendEventMessage("OnPassPopopEffectEnd");
        GameUtility.SetActive(GoProtector, false);
        // Comes last because it stops this frame's routines, this one included.
        CompleteEffect();
    }
}
