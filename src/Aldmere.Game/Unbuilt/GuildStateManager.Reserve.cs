/*
 * Static slot for a state's Type; null means none is reserved.
 */
namespace Aldmere;

public partial class GuildStateManager
{
    public static Type? ReserveState { get; set; }
}
