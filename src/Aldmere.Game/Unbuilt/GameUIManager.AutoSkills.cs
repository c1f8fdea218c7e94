namespace Aldmere;

public partial class GameUIManager
{
    /// <summary>Shows the setting mode on the controller module and on every skill button, in index order.</summary>
    public void UpdateUseAutoSkillSetting(bool use) => Unbuilt.Reached();

    /// <summary>Shows one skill's setting on the first skill button that carries the skill.</summary>
    public void UpdateAutoSkillSettings(SkillNum num, bool use) => Unbuilt.Reached();
}
