/*
 * A small value type: assigning it copies both numbers, so changing the copy leaves the source
 * alone.
 */
namespace Aldmere;

public partial class SkillPanelListButton
{
    public partial struct FSkillInfo
    {
        public int SkillGroupID;
        public int SkillLevel;
    }
}
