/*
 * Looks up objects by component type or by name, handing null to Unbuilt.Reached, so callers must
 * check the result.
 */
namespace Aldmere;

public partial class BattleStatusManager : MonoSingleton<BattleStatusManager>
{
    public T? GetObject<T>()
        where T : Component => Unbuilt.Reached<T?>(null);

    public GameObject? GetObject(string name) => Unbuilt.Reached<GameObject?>(null);

    public void ReleaseObject<T>(T gauge)
        where T : Component => Unbuilt.Reached();
}
