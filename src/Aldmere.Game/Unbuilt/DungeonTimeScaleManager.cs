/*
 * Static check, so callers can ask without creating the singleton; it passes false.
 */
namespace Aldmere;

public partial class DungeonTimeScaleManager : MonoSingletonWithCreate<DungeonTimeScaleManager>
{
    public static bool IsUsableDungeon => Unbuilt.Reached(false);
}
