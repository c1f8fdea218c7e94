/*
 * Points passed in here are dropped; OverDrivePoint changes by direct assignment.
 */
namespace Aldmere;

public partial class PlayerUnit
{
    public void CheckSkillActiveHit(int skillUniqNum, float overDrivePoint) => Unbuilt.Reached();

    public void AddOverDrivePoint(int point) => Unbuilt.Reached();
}
