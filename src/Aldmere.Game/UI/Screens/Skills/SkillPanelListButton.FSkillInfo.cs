/*
 * Carries the values one skill button displays: the caller fills them, and
 * SkillPanelListButton.Init keeps a copy and looks up the skill row by group and level.
 */
namespace Aldmere;

public partial class SkillPanelListButton
{
    /// <summary>What one list button shows; the all-zero record is no skill at all.</summary>
    public record struct FSkillInfo
    {
        public int ButtonIndex;
        public int SkillGroupID;
        public int SkillLevel;
        public eSKILL_TYPE SkillType;
        public string? TitleString;
        public string? DescriptionString;
        public string? TypeString;
        public string? LimitString;
        public Color TypeStringColor;
        public State UpgradeState;

        public enum State
        {
            None = 0,
            CanUpgrade = 1,
            Locked = 2,
            LockedKnightsSkill = 3,
        }

        /// <summary>
        /// Record equality compares all fields, so even an empty string in place of null counts as
        /// filled.
        /// </summary>
        public readonly bool IsEmpty => this == default;
    }
}
