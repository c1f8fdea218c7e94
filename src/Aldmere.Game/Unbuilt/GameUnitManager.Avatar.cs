/*
 * Refreshing the info avatar takes no input and only calls Unbuilt.Reached.
 */
namespace Aldmere;

public partial class GameUnitManager
{
    public void UpdateInfoAvatar() => Unbuilt.Reached();
}
