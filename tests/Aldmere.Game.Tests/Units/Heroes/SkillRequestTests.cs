/*
 * Checks that a skill request's type and index name the right skill, and that a skill gives back
 * its type and index. Type 0 stands for Attack1 one way only, since Attack1 itself gives -1.
 */
namespace Aldmere.Tests.Units.Heroes;

public sealed class SkillRequestTests
{
    [Theory]
    [InlineData(0, 0, SkillNum.Attack1)]
    [InlineData(1, 0, SkillNum.Skill1)]
    [InlineData(1, 3, SkillNum.Skill4)]
    [InlineData(2, 0, SkillNum.Survive)]
    [InlineData(3, 0, SkillNum.OverDrive)]
    public void A_refusal_names_the_skill_of_its_request_type_and_index(int type, int index, SkillNum expected) =>
        Assert.Equal(expected, NetworkManager.RefusedSkill(type, index));

    [Fact]
    public void The_request_type_and_index_of_each_skill_follow_its_slot()
    {
        SkillNum[] skills =
        [
            SkillNum.Attack1,
            .. Enumerable.Range(4, 6).Select(n => (SkillNum)n),
            SkillNum.KnightsOverDrive,
        ];
        // The values 4 to 7 share type 1 with indexes 0 to 3.
        Assert.Equal([-1, 1, 1, 1, 1, 2, 3, -1], skills.Select(PlayerSkillInputEvet.GetMainSkillIndex));
        Assert.Equal([-1, 0, 1, 2, 3, 0, 0, -1], skills.Select(PlayerSkillInputEvet.GetSubSkillIndex));
    }
}
