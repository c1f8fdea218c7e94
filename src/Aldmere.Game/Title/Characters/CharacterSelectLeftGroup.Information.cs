/*
 * Fills the information panel of a class from BasisType rows keyed by the class number.
 * SelectClass calls ShowClassInformation for a class the account does not own, and FirstSkill
 * finds the skill whose icon and name go with it.
 */
namespace Aldmere;

// What a class that the account does not own yet offers: its description, its weapon and its first skill.
public sealed partial class CharacterSelectLeftGroup
{
    private const string WeaponImageFormat = "JobIcon/{0}";
    private const string SkillImageFormat = "Skillicon/{0}";
    private const int FirstSkillGroupOfClass = 15;
    private const int SkillGroupsPerClass = 1000;

    [Bind]
    public Picture? Tex_Weapon;

    [Bind]
    public Label? Lb_WeaponName;

    [Bind]
    public Label? Lb_WeaponDesc;

    [Bind]
    public Picture? Tex_Skill;

    [Bind]
    public Label? Lb_SkillName;

    [Bind]
    public Label? Lb_SkillDesc;

    private void ShowClassInformation(eREQUIREMENT_CLASS shownClass)
    {
        var seq = (int)shownClass;
        Lb_SelectClassName?.Text = shownClass.ToClassName();
        Lb_SelectClassDesc?.Text = BasisType.ClassDescString.GetInt(seq).ToText();
        Tex_Weapon?.TexturePath = string.Format(WeaponImageFormat, BasisType.AWeaponIconName.GetString(seq));
        Lb_WeaponName?.Text = BasisType.ClassUseWeaponString1.GetInt(seq).ToText();
        Lb_WeaponDesc?.Text = BasisType.ClassWeaponDesc1.GetInt(seq).ToText();

        var skill = FirstSkill(shownClass);
        // Without a skill the icon path and name are blanked, so nothing of the last class stays;
        // the description below is keyed by class and is set either way.
        Tex_Skill?.TexturePath = skill is null ? "" : string.Format(SkillImageFormat, skill.icon);
        Lb_SkillName?.Text = skill is null ? "" : skill.name_string.ToText();
        Lb_SkillDesc?.Text = BasisType.CharacterSelectRePanelClassSkillDesc.GetInt(seq).ToText();
    }

    // The class's first active skill: the first skill of its opening skill group.
    private static SkillActiveData? FirstSkill(eREQUIREMENT_CLASS shownClass)
    {
        // Class 2 gives 2 * 1000 + 15 = 2015 as the row number.
        var groupSeq = (int)shownClass * SkillGroupsPerClass + FirstSkillGroupOfClass;
        var groupId = BasisType.NewActiveSkillA.GetInt(groupSeq);
        // The pattern fails alike for a missing group, a null list and an empty one, so skillId is
        // bound only when a first entry exists.
        if (SkillGroupDataManager.Instance.Get(groupId) is not { skill_group: [var skillId, ..] })
            return null;

        return SkillActiveDataManager.Instance.Get(skillId);
    }
}
