/*
 * Boss and player panels that may be null, plus a named switch for the auto-play frame.
 */
namespace Aldmere;

public partial class GameUIManager
{
    public BossInfo? bossInfo => Unbuilt.Reached<BossInfo?>(null);

    /// <summary>
    /// The holder string names the caller, but it is not recorded here.
    /// </summary>
    public void DisableAutoPlayFrame(bool isDisable, string holder) => Unbuilt.Reached();

    public PlayerInfo? playerInfo => Unbuilt.Reached<PlayerInfo?>(null);
}
