namespace Aldmere;

/// <summary>Every table manager, in the order of loading.</summary>
public static class TableRegistry
{
    /// <summary>The skill groups read the skills while they load, so the skills must come first.</summary>
    public static IReadOnlyList<ITableFormat> All { get; } =
    [
        AiInfoDataManager.Instance,
        AiSkillConditionDataManager.Instance,
        BotPlayerDataManager.Instance,
        MobDataManager.Instance,
        PetInfoDataManager.Instance,
        BasisDataManager.Instance,
        BasisDetailDataManager.Instance,
        CardAlbumDataManager.Instance,
        CardAlbumInfoDataManager.Instance,
        CardEvolutionDataManager.Instance,
        CardExpDataManager.Instance,
        CardSetInfoDataManager.Instance,
        CardSkillDataManager.Instance,
        ItemAbilityRandomDataManager.Instance,
        ItemCardOptionDataManager.Instance,
        WeaponCardEquipEffectDataManager.Instance,
        AniDataDataManager.Instance,
        AtlasInfoDataManager.Instance,
        EmoticonDataManager.Instance,
        FxInfoDataManager.Instance,
        IntroSoundInfoDataManager.Instance,
        LoadingImageDataManager.Instance,
        PolicyInfoDataManager.Instance,
        SoundInfoDataManager.Instance,
        TextBanDataManager.Instance,
        TutorialDataManager.Instance,
        OptionDataManager.Instance,
        LanguageDataManager.Instance,
        NicknameFilterDataManager.Instance,
        RandomNicknameDataManager.Instance,
        SkillActiveDataManager.Instance,
        SkillGroupDataManager.Instance,
        SkillHitDataDataManager.Instance,
        SkillWeaponGroupDataManager.Instance,
    ];

    /// <summary>The first manager of a kind; null for the few kinds that the game does not load.</summary>
    public static ITableFormat? Of(ResourceType kind) => All.FirstOrDefault(table => table.DataType == kind);
}
