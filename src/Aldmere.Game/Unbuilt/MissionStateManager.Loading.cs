/*
 * Keeps a static mission-loading flag, shared process-wide and false until set.
 */
namespace Aldmere;

public partial class MissionStateManager
{
    public static bool IsLoadMission { get; set; }
}
