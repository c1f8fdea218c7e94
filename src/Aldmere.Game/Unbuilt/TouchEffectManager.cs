/*
 * Finds no pooled object for any name, so callers must handle null.
 */
namespace Aldmere;

public partial class TouchEffectManager : MonoSingletonWithCreateDontDestroy<TouchEffectManager>
{
    public GameObject? GetObject(string name) => Unbuilt.Reached<GameObject?>(null);
}
