/*
 * Switching auto battle only calls Unbuilt.Reached; isAuto is not stored.
 */
namespace Aldmere;

public partial class GameMain
{
    public void ChangeAutoBattle(bool isAuto) => Unbuilt.Reached();
}
