namespace Aldmere;

/// <summary>One hit of a skill and the second, from the skill's start, at which it is made.</summary>
public sealed class HitBox(SkillHitDataData hitData, int time)
{
    private const float SecondsPerHundredth = 0.01f;

    public float Time { get; } = time * SecondsPerHundredth;

    public SkillHitDataData HitData { get; } = hitData;
}
