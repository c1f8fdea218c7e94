/*
 * Scene singleton with a stored boss-spawning flag, false at first; its two methods only call
 * Unbuilt.Reached.
 */
namespace Aldmere;

public partial class GameMain : MonoSingleton<GameMain>
{
    public bool IsBossSpawning { get; set; }

    public void AddRemoveObject(GameObject obj) => Unbuilt.Reached();

    public void StartGoldGainEffect(Vector3 position, long gold) => Unbuilt.Reached();
}
