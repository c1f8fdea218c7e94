namespace Aldmere.LocalServer.Tests;

/// <summary>The battlefields' towers as the content places them against the walls that the server holds heroes to.</summary>
public sealed class GuildWarTowerPlacesTests : BuiltTablesTest
{
    private const float Hundredth = 0.01f;

    /// <summary>
    /// A tower's body stands clear of every wall of its battlefield by more than a hero is wide: a tower set close to a
    /// wall leaves a slot that looks like a way through, in which a hero that walks on wedges and stands still.
    /// </summary>
    [Fact]
    public void Every_tower_leaves_a_way_wider_than_a_hero_between_itself_and_the_walls()
    {
        var heroWidth = 2 * GuildWarGround.BodyGirth;
        var rows = GuildwarMapDataManager.Instance.EntireItems;
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            (int Object, Vector3 Place)[] towers =
            [
                (row.crystaltower_object_1, row.crystaltower_position_1),
                (row.crystaltower_object_2, row.crystaltower_position_2),
                (row.crystaltower_object_3, row.crystaltower_position_3),
                (row.crystaltower_object_4, row.crystaltower_position_4),
            ];
            foreach (var (tower, place) in towers.Where(tower => tower.Object > 0))
            {
                var body = MobDataManager.Instance.Get(tower)!.radius * Hundredth;
                var walls = GuildWarGround.MapWallsOf(row.id);
                Assert.False(
                    walls.Any(wall => wall.Reaches(place, body + heroWidth)),
                    $"the tower at {place} on battlefield {row.id} leaves less than a hero's width to a wall"
                );
            }
        }
    }
}
