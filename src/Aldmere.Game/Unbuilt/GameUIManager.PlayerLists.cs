namespace Aldmere;

public sealed partial class GameUIManager
{
    /// <summary>The raid, player-versus-player or knights list of the current mode shows a hero's HP.</summary>
    public void UpdatePlayerListHp(string id, float ratio, int current, int maximum) => Unbuilt.Reached();
}
