/*
 * Holds the received world boss data, present from construction until replaced.
 */
namespace Aldmere;

public partial class WorldBossData
{
    public RecvWorldBossData RecvData { get; set; } = new();
}
