namespace Aldmere;

/// <summary>What a unit is to the player.</summary>
[Flags]
public enum GameUnitType
{
    None = 0,
    Player = 1,
    Monster = 2,
    Boss = 4,
    EnemyPlayer = 8,
    AllyPlayer = 16,
    Env = 32,
    DropItem = 64,
    Bullet = 128,
    CollectionObj = 256,
    GuildWarTower = 512,
    All = -1,
}
