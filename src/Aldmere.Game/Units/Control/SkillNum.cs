namespace Aldmere;

/// <summary>A character's skill slot. A skill's animation state code is its slot plus 501.</summary>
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
    KnightsOverDrive = 10,
}
