namespace Aldmere;

/// <summary>The hits by id.</summary>
public sealed class SkillHitDataDataManager()
    : PreviewTable<SkillHitDataDataManager, SkillHitDataData, PreviewSkillHitDataData>(
        ResourceType.SkillHitDataDataDB,
        row => row.id,
        "Json/PREVIEW_SKILL_HIT_DATA"
    );
