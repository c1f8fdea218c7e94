/*
 * Dungeon-wide queries on a self-creating singleton, which end in Unbuilt.Reached: DungeonType
 * passes None and the yes-or-no checks pass false.
 */
namespace Aldmere;

public partial class DungeonManager : MonoSingletonWithCreate<DungeonManager>
{
    public static DungeonType DungeonType => Unbuilt.Reached(DungeonType.None);

    /// <summary>
    /// The type argument plays no part in the answer.
    /// </summary>
    public static bool IsDungeon(DungeonType type) => Unbuilt.Reached(false);

    public static bool UseUnscaledTime => Unbuilt.Reached(false);

    public void Clear() => Unbuilt.Reached();

    public static bool IsClear => Unbuilt.Reached(false);

    public static bool IsUseHpSpRegeneration() => Unbuilt.Reached(false);
}
