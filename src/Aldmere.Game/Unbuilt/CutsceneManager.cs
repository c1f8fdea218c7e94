/*
 * Accepts a null message in OnEvent, and only calls Unbuilt.Reached.
 */
namespace Aldmere;

public partial class CutsceneManager : MonoSingletonWithCreateDontDestroy<CutsceneManager>
{
    public void OnEvent(EventMessage? msg, bool isAutoRemove) => Unbuilt.Reached();
}
