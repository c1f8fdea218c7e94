namespace Aldmere;

public partial class TutorialManager
{
    /// <summary>Set while the victory panel exists.</summary>
    public static bool IsExistsVictoryPanel { get; set; }

    /// <summary>Set while the level-up popup exists.</summary>
    public static bool IsExistsLevelUpPopup { get; set; }

    public CutscenePlayer? CutSceneTutorialPlayer { get; set; }
}
