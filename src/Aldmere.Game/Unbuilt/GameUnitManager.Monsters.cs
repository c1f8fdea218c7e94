/*
 * Monster creation can yield null, so callers must check the result.
 */
namespace Aldmere;

public partial class GameUnitManager
{
    public MonsterUnit? CreateMonster(string id, int code, bool isNetwork, bool async) =>
        Unbuilt.Reached<MonsterUnit?>(null);
}
