namespace Aldmere;

/// <summary>The kinds of skill slot: the class's passives, the job passives, and the A and B weapon skill sets.</summary>
public enum SkillStateMode
{
    None = 0,
    PlayerClass = 1,
    Job1 = 2,
    Job2 = 3,
    ActiveA = 4,
    ActiveB = 5,
    All = 6,
}
