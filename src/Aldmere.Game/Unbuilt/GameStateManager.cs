/*
 * Messages are addressed by name with optional arguments, whose elements may be null.
 */
namespace Aldmere;

public partial class GameStateManager : MonoSingletonWithCreateDontDestroy<GameStateManager>
{
    public void SendEventMessage(string name, params object?[] args) => Unbuilt.Reached();
}
