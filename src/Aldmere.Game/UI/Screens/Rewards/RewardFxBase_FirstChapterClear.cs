/*
 * Builds a hidden slot and a burst for each reward under a shared holder, then plays the opening
 * as nested coroutines. The inherited Init calls Renewal and then StartAnimation, which fades the
 * popup in and waits on StartSlotEffect; that starts one SlotEffect per burst. SlotEffect reads
 * EffectList and SlotList by the same index, so an entry must stand at the same place in both.
 * IsAnimation goes with the close lock, which either the opening's end or the base class releases.
 */
namespace Aldmere;

/// <summary>The staged presentation of a chapter's first-clear rewards: each one bursts in after the last.</summary>
public sealed class RewardFxBase_FirstChapterClear : RewardFxBase
{
    public const string SlotEffectTemplate = "UI/Scene/FX_UI_last1";
    private const float SlotGapSeconds = 0.3f;
    private const float LingerSeconds = 3f;
    private const int BurstSound = 182;
    private const int ShownSound = 183;
    private const float SoundVolume = 0.8f;

    public List<CommonRewardEffectSlotFX>? EffectList { get; private set; } = [];

    public override void Renewal()
    {
        if (RewardMng.Grid is not { } grid)
            return;

        for (var i = 0; i < RewardList.Count; i++)
        {
            if (RewardList[i] is not { } reward || CreateSlot(i, grid.Transform, reward) is not { } slot)
                continue;

            // The inherited IsShownWhole tests whether each slot's object is active, so it stays
            // false while this slot waits for its burst.
            slot.GameObject.SetActive(false);
            var effect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, SlotEffectTemplate);
            if (effect?.GetComponent<CommonRewardEffectSlotFX>() is not { } fx)
                continue;

            GameUtility.AddChild(effect.Transform, slot.Transform.Parent, position: Vector3.Zero);
            fx.OnEnter(reward.m_reward_Type);
            EffectList?.Add(fx);
        }

        GridFit.IntoHolder(grid, RewardList.Count);
    }

    public override IEnumerator StartAnimation()
    {
        LockClose(true);
        IsAnimation = true;
        yield return FadeIn();
        yield return StartSlotEffect();
        LockClose(false);
        IsAnimation = false;
    }

    /// <summary>
    /// Bursts may overlap, since the next starts 0.3 seconds after the last without waiting for its
    /// end. Four of them give 4 x 0.3 + 3 = 4.2 seconds before StartAnimation unlocks closing.
    /// </summary>
    public IEnumerator StartSlotEffect()
    {
        for (var i = 0; i < (EffectList?.Count ?? 0); i++)
        {
            StartRoutine(SlotEffect(i));
            yield return new WaitForSeconds(SlotGapSeconds);
        }

        yield return new WaitForSeconds(LingerSeconds);
    }

    public IEnumerator SlotEffect(int index)
    {
        SoundManager.Instance.PlaySFX(BurstSound, SoundVolume);
        if (EffectList?[index] is { } effect)
            yield return effect.OnEffect();

        if (SlotList?.ElementAtOrDefault(index) is { } slot)
            slot.ActiveEffect();

        SoundManager.Instance.PlaySFX(ShownSound, SoundVolume);
    }

    public override void OnSkipClick()
    {
        // This must precede the base call, which clears IsAnimation. CompleteEffect stops
        // StartAnimation before it can unlock closing, so the base call does that instead.
        if (IsAnimation)
            CompleteEffect();

        base.OnSkipClick();
    }

    /// <summary>Shows every slot and hides every burst at once.</summary>
    public void CompleteEffect()
    {
        StopAllRoutines();
        foreach (var slot in SlotList ?? [])
            slot.GameObject.SetActive(true);

        foreach (var effect in EffectList ?? [])
            effect.GameObject.SetActive(false);
    }

    public override void Clear()
    {
        base.Clear();
        foreach (var effect in EffectList ?? [])
        {
            if (effect != null)
                ResManager.Destroy(effect.GameObject);
        }

        EffectList = null;
    }
}
