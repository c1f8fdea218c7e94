namespace Aldmere;

// The loading gate of the battles that the server runs: their pushes wait, or are dropped, until the scene is up.
public partial class NetworkManager
{
    /// <summary>
    /// Whether a battle scene still loads: it counts as loaded only in a running dungeon state with a unit registry
    /// that has the avatar and a dungeon manager whose loading is complete; in any other case it is loading.
    /// </summary>
    public static bool IsSceneLoading
    {
        get
        {
            var isRunning =
                GameStateManager.IsValid() && GameStateManager.Instance.IsCurrentState<DungeonState_Running>();
            var hasAvatar = GameUnitManager.IsValid() && GameUnitManager.Instance.Avatar.OrNull() is not null;
            if (!isRunning || !hasAvatar || !DungeonManager.IsValid())
                return true;

            return !DungeonManager.Instance.IsLoadingComplete;
        }
    }
}
