namespace Aldmere;

public static partial class GameUtility
{
    /// <summary>Swaps the animator's controller for another, and plays one of its clips.</summary>
    public static bool PlayAnimation(Animator? animator, AnimatorController? runtimeAniCtr, int clipIndex)
    {
        if (animator == null || animator.Controller == null || runtimeAniCtr == null)
            return false;

        animator.Controller = runtimeAniCtr;
        return PlayAnimation(animator, clipIndex, normalizedTime: 0, layerIndex: 0);
    }

    /// <summary>Plays a clip by its place in the controller. An animator has a single layer.</summary>
    public static bool PlayAnimation(Animator? animator, int clipIndex, float normalizedTime, int layerIndex)
    {
        if (animator.OrNull()?.Controller?.Clips.ElementAtOrDefault(clipIndex) is not { } clip)
            return false;

        animator!.Play(clip.Name, normalizedTime);
        return true;
    }

    /// <summary>Plays the current state again, from the given point.</summary>
    public static bool PlayAnimation(Animator? animator, float normalizedTime, int layerIndex = 0)
    {
        if (animator == null || animator.Controller == null)
            return false;

        animator.Play(animator.CurrentState.ShortNameHash, normalizedTime);
        return true;
    }

    /// <summary>Enables the animator and plays the clip of this name, in any letter case.</summary>
    public static bool PlayAnimation(Animator? animator, string name, float normalizedTime = 0, int layerIndex = 0)
    {
        var clips = animator.OrNull()?.Controller?.Clips;
        if (clips?.FirstOrDefault(clip => clip.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) is not { } match)
            return false;

        animator!.Enabled = true;
        animator.Play(match.Name, normalizedTime);
        return true;
    }

    /// <summary>The unit's method that a clip calls for this event; empty when there is none.</summary>
    public static string GetAnimationClipEventCallbackName(AnimEvent type) => AniClipEvent.FunctionName(type);
}
