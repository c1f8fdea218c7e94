/*
 * UpdateUser records the call and refreshes nothing in the town display.
 */
namespace Aldmere;

public partial class TownMainManager : MonoSingleton<TownMainManager>
{
    public void UpdateUser() => Unbuilt.Reached();
}
