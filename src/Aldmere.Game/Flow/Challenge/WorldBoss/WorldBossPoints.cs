namespace Aldmere;

/// <summary>
/// The two places of a world boss run, stored in hundredths of a unit: where the hero starts and where the boss
/// stands. Both are read in the same unit, so that the hero faces the boss wherever the data puts them.
/// </summary>
public static class WorldBossPoints
{
    private const float Hundredths = 0.01f;
    private const int X = 1;
    private const int Y = 2;
    private const int Z = 3;

    public static Vector3 Start => Read(BasisType.WORLD_BOSS_START_POINT);

    public static Vector3 Boss => Read(BasisType.WORLD_BOSS_BOSS_POINT);

    /// <summary>A point stored as three details in hundredths.</summary>
    public static Vector3 Read(BasisType point) =>
        new(point.GetInt(X) * Hundredths, point.GetInt(Y) * Hundredths, point.GetInt(Z) * Hundredths);

    /// <summary>The monster code of the season's boss by its number; 0 when the season names none.</summary>
    public static int BossCode(int bossNo) =>
        BasisType.WORLD_BOSS_SEASON_BOSS_ID.HasInt(bossNo) ? BasisType.WORLD_BOSS_SEASON_BOSS_ID.GetInt(bossNo) : 0;
}
