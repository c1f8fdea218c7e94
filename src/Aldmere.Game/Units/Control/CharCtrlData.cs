namespace Aldmere;

/// <summary>The skill just used, and when, so that a following state can chain from it for a short while.</summary>
public sealed record PrevCharCtrlData(SkillNum skill, float time)
{
    private const float ActiveSeconds = 4;

    public PrevCharCtrlData(SkillNum skill)
        : this(skill, Time.RealtimeSinceStartup) { }

    public bool IsEnableActiveSkill() => skill != SkillNum.None && Time.RealtimeSinceStartup - time < ActiveSeconds;
}

/// <summary>A skill to use next, and on whom.</summary>
public sealed record ReservedCharCtrlData(SkillNum skill, GameUnit? target);
