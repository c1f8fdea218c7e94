/*
 * Takes the controller's on or off flag, and only calls Unbuilt.Reached.
 */
namespace Aldmere;

public partial class CharUnit
{
    public void SetEnableController(bool enable) => Unbuilt.Reached();
}
