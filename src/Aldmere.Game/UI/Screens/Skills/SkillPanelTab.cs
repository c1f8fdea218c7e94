namespace Aldmere;

/// <summary>The skill panel's tabs; each keeps the category chosen on it.</summary>
public enum SkillPanelTab
{
    None = 0,
    Passive = 1,
    Active = 2,
    All = 3,
}
