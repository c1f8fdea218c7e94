namespace Aldmere.Engine;

/// <summary>The clips that an animator can play. Each is a state of the same name; the first plays by itself.</summary>
public sealed class AnimatorController : EngineObject
{
    public AnimationClip[] Clips { get; set; } = [];

    internal AnimationClip? Find(int stateHash)
    {
        foreach (var clip in Clips)
        {
            if (Animator.StringToHash(clip.Name) == stateHash)
                return clip;
        }

        return null;
    }
}

/// <summary>Says how clips find the bones of a skeleton.</summary>
public sealed class Avatar : EngineObject
{
    private Avatar() => Name = nameof(ByName);

    /// <summary>The one way there is: a track moves the node that has its name.</summary>
    public static Avatar ByName { get; } = new();
}
