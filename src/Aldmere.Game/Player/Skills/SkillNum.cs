namespace Aldmere;

/// <summary>A skill slot of a character or a monster.</summary>
public enum SkillNum
{
    None = -1,
    Attack1 = 0,
    Attack2 = 1,
    Attack3 = 2,
    Attack4 = 3,
    Skill1 = 4,
    Skill2 = 5,
    Skill3 = 6,
    Skill4 = 7,
    Survive = 8,
    OverDrive = 9,

    /// <summary>The knights' overdrive, which is kept apart from the other slots.</summary>
    KnightsOverDrive = 10,
}
