namespace Aldmere;

/// <summary>Which skills the automatic battle may use, and whether the player limits it to those at all.</summary>
public static class AutoSkillManager
{
    private static readonly SkillNum[] Settable =
    [
        SkillNum.Skill1,
        SkillNum.Skill2,
        SkillNum.Skill3,
        SkillNum.Skill4,
        SkillNum.Survive,
        SkillNum.OverDrive,
    ];

    private static readonly Dictionary<SkillNum, bool> settings = [];
    private static bool useSetting;

    /// <summary>
    /// While set, the automatic battle uses only the skills set to true, and a skill button toggles its setting
    /// instead of using the skill.
    /// </summary>
    public static bool bUseAutoSkillSetting
    {
        get => useSetting;
        set
        {
            useSetting = value;
            if (GameUIManager.IsValid())
                GameUIManager.Instance.UpdateUseAutoSkillSetting(value);
        }
    }

    /// <summary>Per skill, may the automatic battle use it; every settable skill starts allowed.</summary>
    public static Dictionary<SkillNum, bool> AutoSkillSettings
    {
        get
        {
            if (settings.Count == 0)
                ResetAutoSkillSettings();

            return settings;
        }
    }

    /// <summary>Flips one skill's setting; a skill that has none changes nothing.</summary>
    public static void ChangeAutoSkillSetting(SkillNum num)
    {
        if (!AutoSkillSettings.TryGetValue(num, out var allowed))
            return;

        settings[num] = !allowed;
        if (GameUIManager.IsValid())
            GameUIManager.Instance.UpdateAutoSkillSettings(num, !allowed);
    }

    public static void ResetAutoSkillSettings()
    {
        foreach (var skill in Settable)
            settings[skill] = true;
    }

    /// <summary>Whether the automatic battle may use the skill: always while the settings are not consulted.</summary>
    public static bool IsAllowed(SkillNum num) => !bUseAutoSkillSetting || AutoSkillSettings.GetValueOrDefault(num);
}
