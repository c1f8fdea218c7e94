/*
 * Records the level-up and prepares no package for it.
 */
namespace Aldmere;

public partial class SuddenPackageDataManager
{
    public void OnLevelUp() => Unbuilt.Reached();
}
