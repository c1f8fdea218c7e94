namespace Aldmere;

public partial class GameMain : MonoSingleton<GameMain>
{
    public bool IsBossSpawning { get; set; }
}
