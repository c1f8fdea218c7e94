/*
 * Reports the season as off, while MyInfo stays null until assigned.
 */
namespace Aldmere;

public partial class RecvWorldBossData
{
    public CWorldBossHeroInfo? MyInfo { get; set; }

    public bool IsSeasonOff => Unbuilt.Reached(true);
}
