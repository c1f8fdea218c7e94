/*
 * Identity and health readings that pass zero to Unbuilt.Reached.
 */
namespace Aldmere;

public partial class GameUnitStatus
{
    public long GetID() => Unbuilt.Reached(0L);

    public int CurHp => Unbuilt.Reached(0);
}
