/*
 * Show and Hide have no visible effect, so they may be called in any order.
 */
namespace Aldmere;

public static partial class TargetingEffectManager
{
    public static void Show(Vector3 pos, bool isGen) => Unbuilt.Reached();

    public static void Hide() => Unbuilt.Reached();
}
