/*
 * A GameUnit with a table code, for which 0 is passed.
 */
namespace Aldmere;

public partial class GuildWarUnit : GameUnit
{
    public int TableCode => Unbuilt.Reached(0);
}
