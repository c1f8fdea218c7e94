/*
 * Two static 64-bit flag values, shared across the process and zero until assigned.
 */
namespace Aldmere;

public partial class DungeonAutoPlayManager
{
    public static long DungeonClearFlags1 { get; set; }

    public static long DungeonClearFlags2 { get; set; }
}
