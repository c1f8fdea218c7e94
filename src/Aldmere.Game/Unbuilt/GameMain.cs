namespace Aldmere;

public partial class GameMain : MonoSingleton<GameMain>
{
    public bool IsBossSpawning { get; set; }

    public void AddRemoveObject(GameObject obj) => Unbuilt.Reached();
}
