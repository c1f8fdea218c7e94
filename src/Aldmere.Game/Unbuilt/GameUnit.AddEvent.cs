/*
 * Events are named by their Type, with optional parameters passed along.
 */
namespace Aldmere;

public partial class GameUnit
{
    /// <summary>
    /// Omitting nextParams gives an empty array; an explicit null gives a null array.
    /// </summary>
    public void AddEvent(Type type, params object?[]? nextParams) => Unbuilt.Reached();
}
