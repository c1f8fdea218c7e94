/*
 * Setting the speed only reports to Unbuilt.Reached; isSave is not read.
 */
namespace Aldmere;

public partial class DungeonTimeScaleManager
{
    public void SetGameSpeed(bool isSave) => Unbuilt.Reached();
}
