/*
 * Creates a slot and a burst per reward, plays them in turn and closes itself through an event to
 * the screen. OnEnter fills the lists in Renewal and starts StartSlotAnimation, which fades the
 * view in and runs SlotSequence. Both the natural end and a tap go through CompleteEffect, which
 * stops the running coroutines, sets the final state and starts FadeOutAndClose. The slot, effect
 * and holder lists are only added to, so a view is meant to be entered with one reward list.
 */
namespace Aldmere;

/// <summary>
/// A reward list as a row of slots that light up one after another, each with its burst, then a line of text that
/// fades in; a tap jumps to the end. When it has faded out, it asks the screen to close its popup.
/// </summary>
public sealed class RewardListEffect : Behaviour
{
    public const string SlotEffectTemplate = "UI/Scene/FX_UI_questreward";
    private const float SlotGapSeconds = 0.3f;
    private const float LingerSeconds = 3f;
    private const float DescFadeSeconds = 1f;

    [Bind]
    public Label? LabelTitle;

    [Bind]
    public Label? LabelDesc;

    [Bind]
    public Grid? Grid;

    [Bind]
    public TweenAlpha? TweenAlpha;

    [Bind]
    public CommonRewardEffectSlot RewardSlot = null!;

    [Bind]
    public Sprite? SpriteBG;

    /// <summary>The entries of the list shown: the record's own list.</summary>
    public List<CRewardData> RewardList { get; private set; } = [];

    public List<GameObject> OffsetList { get; } = [];

    public List<CommonRewardEffectSlot> SlotList { get; } = [];

    public List<CommonRewardEffectSlotFX> EffectList { get; } = [];

    public bool IsAnimation { get; private set; }

    public void OnEnter(CRewardList rewardList)
    {
        RewardList = rewardList.m_lstReward;
        Renewal();
        StartRoutine(StartSlotAnimation());
    }

    public void SetTitle(string text)
    {
        if (LabelTitle == null)
            return;

        LabelTitle.GameObject.SetActive(false);
        LabelTitle.Text = text;
    }

    public void SetDesc(string text) => LabelDesc.OrNull()?.Text = text;

    public void OnClick()
    {
        // CompleteEffect clears IsAnimation, so further taps during the fade-out do nothing and
        // the closing sequence is not started twice.
        if (IsAnimation)
            CompleteEffect();
    }

    /// <summary>The line under the rewards fades in.</summary>
    public void ActiveTitleBGEffect()
    {
        if (LabelDesc == null)
            return;

        // The label is made transparent before it is activated, so it does not flash at full
        // strength ahead of the fade.
        LabelDesc.Alpha = 0;
        // Begin is the static method of the TweenAlpha type and puts its tween on the label's
        // object; the field of the same name, which fades the view, is not touched.
        TweenAlpha.Begin(LabelDesc.GameObject, DescFadeSeconds, 1).Method = TweenMethod.EaseInOut;
        LabelDesc.GameObject.SetActive(true);
    }

    public IEnumerator StartSlotAnimation()
    {
        IsAnimation = true;
        RewardFxBase.LockClose(true);
        if (TweenAlpha != null)
        {
            TweenAlpha.PlayForward();
            yield return new WaitForSeconds(TweenAlpha.Duration);
        }

        yield return SlotSequence();
        // This has to stay the last step, because CompleteEffect stops all routines, this one
        // included.
        CompleteEffect();
    }

    /// <summary>Every slot in its final state at once.</summary>
    public void CompleteEffect()
    {
        IsAnimation = false;
        // Bursts still to come, the delayed text and the linger all end here. FadeOutAndClose must
        // be started after this call, or it would be stopped with them.
        StopAllRoutines();
        RewardFxBase.LockClose(false);
        for (var index = 0; index < RewardList.Count; index++)
        {
            // Slots or effects that could not be created leave these lists shorter than
            // RewardList, so an index past the end yields null instead of throwing.
            GameUtility.SetActive(SlotList.ElementAtOrDefault(index), true);
            GameUtility.SetActive(EffectList.ElementAtOrDefault(index), false);
        }

        GameUtility.SetActive(LabelDesc, true);
        StartRoutine(FadeOutAndClose());
    }

    protected override void Awake()
    {
        base.Awake();
        GameUtility.SetActive(LabelDesc, false);
    }

    private void Renewal()
    {
        for (var index = 0; index < RewardList.Count; index++)
        {
            var reward = RewardList[index];
            var holder = new GameObject($"Offset_{index}");
            OffsetList.Add(holder);
            GameUtility.AddChild(holder.Transform, Grid.OrNull()?.Transform, position: Vector3.Zero);
            var slot = GameUtility.Instantiate<CommonRewardEffectSlot>(RewardSlot.GameObject, holder.Transform);
            if (slot != null)
            {
                slot.Transform.LocalPosition = Vector3.Zero;
                slot.OnEnter(reward, isCardSmallSlot: false);
                SlotList.Add(slot);
            }

            var effect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, SlotEffectTemplate);
            if (effect?.GetComponent<CommonRewardEffectSlotFX>() is not { } fx)
                continue;

            GameUtility.AddChild(effect.Transform, holder.Transform, position: Vector3.Zero);
            fx.OnEnter(reward.m_reward_Type);
            EffectList.Add(fx);
        }

        if (Grid != null)
            GridFit.IntoHolder(Grid, RewardList.Count);
    }

    private IEnumerator SlotSequence()
    {
        for (var index = 0; index < EffectList.Count; index++)
        {
            StartRoutine(SlotEffect(index));
            yield return new WaitForSeconds(SlotGapSeconds);
        }

        // The loop has already waited 0.3 seconds since the last burst began, so that part is
        // taken off to bring the text in as the burst ends. A burst of 1.2 seconds leaves a delay
        // of 0.9.
        var last = EffectList.LastOrDefault()?.EffectDuration ?? 0;
        StartRoutine(DescAfter(last - SlotGapSeconds));
        // The linger runs alongside the text's delay and does not follow it. With a delay of 0.9
        // and a fade of 1 second, the full text stands for about 1.1 seconds before the fade-out.
        yield return new WaitForSeconds(LingerSeconds);
    }

    private IEnumerator SlotEffect(int index)
    {
        yield return EffectList[index].OnEffect();
        SlotList.ElementAtOrDefault(index)?.ActiveEffect();
    }

    private IEnumerator FadeOutAndClose()
    {
        if (TweenAlpha != null)
        {
            TweenAlpha.PlayReverse();
            yield return new WaitForSeconds(TweenAlpha.Duration);
        }

        // CompleteEffect released the close lock before starting this routine, so the request to
        // close is sent with closing unlocked.
        UIStateManager.SendEventMessage("OnSkipClosePopup");
    }

    private IEnumerator DescAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        ActiveTitleBGEffect();
    }
}
