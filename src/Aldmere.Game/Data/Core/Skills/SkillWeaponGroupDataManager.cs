namespace Aldmere;

/// <summary>The skills of each kind of weapon by id.</summary>
public sealed class SkillWeaponGroupDataManager()
    : PreviewTable<SkillWeaponGroupDataManager, SkillWeaponGroupData, PreviewSkillWeaponGroupData>(
        ResourceType.SkillWeaponGroupDataDB,
        row => row.id,
        "Json/PREVIEW_SKILL_WEAPON_GROUP"
    )
{
    protected override bool IsPreviewOptional => true;
}
