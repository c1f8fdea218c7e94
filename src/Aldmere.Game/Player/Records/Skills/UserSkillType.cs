namespace Aldmere;

/// <summary>The slots of a hero's skill map.</summary>
public enum UserSkillType
{
    None = 0,
    BasePassive = 1,
    JobPassive = 2,
    ActiveA = 3,
    ActiveB = 4,
    All = 5,
}
