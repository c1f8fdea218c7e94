/*
 * Hides GameUnit's GetCurrentState with new, so a call through a GameUnit reference does not reach
 * this version.
 */
namespace Aldmere;

public partial class CharUnit : GameUnit
{
    public bool IsAutoMode { get; set; }

    public new CharUnitState? GetCurrentState() => Unbuilt.Reached<CharUnitState?>(null);
}
