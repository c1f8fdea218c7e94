namespace Aldmere;

public partial class GameUIManager
{
    public BossInfo? bossInfo => Unbuilt.Reached<BossInfo?>(null);
}
