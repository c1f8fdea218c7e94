/*
 * The unit's status can be null here, so check before reading it.
 */
namespace Aldmere;

public partial class GameUnit
{
    public GameUnitStatus? Status { get; set; }
}
