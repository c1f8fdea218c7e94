/*
 * Hands true to Unbuilt.Reached whatever the value of checkLastSpwanGroup.
 */
namespace Aldmere;

public partial class ChapterSingleState
{
    public bool IsAutoUseOverDriveSkillSector(bool checkLastSpwanGroup) => Unbuilt.Reached(true);
}
