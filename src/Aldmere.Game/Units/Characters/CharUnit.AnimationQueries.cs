namespace Aldmere;

public partial class CharUnit
{
    /// <summary>When set, a skill input may cut into any animation; nothing in the game sets it.</summary>
    public bool CanChangeDamageAniFrom { get; set; }

    public bool IsCompletedAnim(bool checkLoop) => GetCurrentState()?.IsCompletedAnim(checkLoop) == true;

    /// <summary>The current animation has opened a window in which control may cut it short.</summary>
    public bool IsSkipAnimation() => GetCurrentState() is { IsCtrlLock: false };

    /// <summary>The current animation has passed its hit.</summary>
    public bool IsHit() => GetCurrentState()?.IsHit == true;
}
