/*
 * Offers a static tutorial flag that falls back to false when read.
 */
namespace Aldmere;

public partial class VictoryStateManager
{
    public static bool IsTutorial
    {
        get => Unbuilt.Reached(false);
        set => Unbuilt.Reached();
    }
}
