/*
 * Static defeat-popup type; neither Init nor SetDungeonResult stores the type that DefeatType
 * gives.
 */
namespace Aldmere;

public static partial class GlowStrongPopupManager
{
    public static ePOPUP_TYPE DefeatType => Unbuilt.Reached(ePOPUP_TYPE.NONE);

    public static void Init(ePOPUP_TYPE defeatType) => Unbuilt.Reached();

    public static void SetDungeonResult(ePOPUP_TYPE defeatType) => Unbuilt.Reached();
}
