using System.Collections;
using AldNet;

namespace Aldmere;

// The week's box: shut until the fifteenth donation and open after it, played when a donation comes back and shown
// finished otherwise; the box that opens shows the rewards it brought.
public sealed partial class GuildDonationFrame
{
    private const int RewardTitleText = 100060031;

    private GameObject? ActiveBox => _isNormal ? GoBoxNormalEffect : GoBoxOpenEffect;

    public void SetBoxAnimation(bool isNormal, bool force, CRewardList? reward)
    {
        _isNormal = isNormal;
        GoBoxNormalEffect?.SetActive(isNormal);
        GoBoxOpenEffect?.SetActive(!isNormal);
        if (ActiveBox is not { } box)
            return;

        if (force)
        {
            SetFixedCompleteParticle(box);
            return;
        }

        StartRoutine(PlayBoxAnimation(box, reward));
    }

    /// <summary>Puts a box at the end of its animation at once, its sparkle already running.</summary>
    public static void SetFixedCompleteParticle(GameObject boxObject)
    {
        if (boxObject.GetComponentInChildren<Animator>() is { } animator)
            animator.Play(animator.CurrentState.ShortNameHash, 1);

        foreach (var tween in boxObject.GetComponentsInChildren<Tweener>())
            tween.Sample(1, isFinished: true);

        if (
            boxObject.Transform.ChildCount > 0
            && boxObject.Transform.GetChild(0).GetComponent<ParticleSystem>() is { } sparkle
        )
        {
            sparkle.Simulate(sparkle.Duration, withChildren: true, restart: true);
            sparkle.Play();
        }
    }

    /// <summary>
    /// Plays a box from its start, waits out its animation and then shows the rewards it brought, if any. A box drawn
    /// with tweens rather than an animator plays them from their start and waits out the longest.
    /// </summary>
    public IEnumerator PlayBoxAnimation(GameObject boxObject, CRewardList? rewardList)
    {
        var animator = boxObject.GetComponentInChildren<Animator>();
        animator?.Play(animator.CurrentState.ShortNameHash, 0);
        foreach (var sparkle in boxObject.GetComponentsInChildren<ParticleSystem>())
            sparkle.Play(withChildren: false);

        var tweens = boxObject.GetComponentsInChildren<Tweener>();
        foreach (var tween in tweens)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }

        var length =
            animator?.CurrentState.Length
            ?? tweens.Select(tween => tween.Delay + tween.Duration).DefaultIfEmpty(0).Max();
        yield return new WaitForSeconds(length);
        if (rewardList is not { m_lstReward.Count: > 0 })
            yield break;

        var where = UIUtility.ContainRecvToMailBoxReward(rewardList)
            ? CommonRewardPopupDescType.RecvMail
            : CommonRewardPopupDescType.RecvInven;
        UIStateManager.SendEventMessage(
            "OpenCommonRewardEffect",
            new CommonRewardEffectData(
                RewardTitleText.ToText(),
                "",
                null,
                rewardList,
                CommonRewardEffectType.Default,
                where
            )
        );
    }

    /// <summary>Jumps a box's animation and every sparkle under it to their ends.</summary>
    public static void ForceBoxAnimation(GameObject boxObject)
    {
        if (boxObject.GetComponentInChildren<Animator>() is { } animator)
            animator.Play(animator.CurrentState.ShortNameHash, 1);

        foreach (var sparkle in boxObject.GetComponentsInChildren<ParticleSystem>())
            sparkle.Simulate(sparkle.Duration, withChildren: false, restart: false);
    }
}
