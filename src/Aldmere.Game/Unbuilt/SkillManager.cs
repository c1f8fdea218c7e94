/*
 * Both setters take a weapon group, its skills and an overdrive skill, any of which may be null,
 * and keep none.
 */
namespace Aldmere;

public partial class SkillManager
{
    public void SetGroupSet(SkillWeaponGroupData? ws, CHeroSkillInfo?[] skillArr, CHeroSkillInfo? overDriveSkill) =>
        Unbuilt.Reached();

    public void SetPreviewGroupSet(
        SkillWeaponGroupData? ws,
        CHeroSkillInfo?[] skillArr,
        CHeroSkillInfo? overDriveSkill
    ) => Unbuilt.Reached();
}
