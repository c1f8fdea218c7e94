/*
 * Checks which way VictoryShot.Facing turns the shot when walls stand near the hero. Each test
 * sets up its walls, asks for the facing with the same starting direction, and compares the result
 * with that direction or with a quarter turn of it.
 */
namespace Aldmere.Tests;

// The battle's camera stood to the south of a hero at the origin; the walls are the map's edges about him.
public class VictoryShotTests : SceneTest
{
    private static readonly Vector3 TowardCamera = -Vector3.UnitZ;

    [Fact]
    public void InTheOpenTheShotKeepsTheCamerasSide() =>
        AssertSameWay(TowardCamera, VictoryShot.Facing(Vector3.Zero, TowardCamera));

    [Fact]
    public void AWallCloseBehindTheHeroTurnsTheShotToTheNearestOpenSide()
    {
        // The wall's near face is at Z 4.5, behind the hero as the camera sees him.
        Wall(center: new Vector3(0, 0, 5), size: new Vector3(100, 4, 1));

        var facing = VictoryShot.Facing(Vector3.Zero, TowardCamera);

        // The quarter turn takes (0, 0, -1) to (-1, 0, 0). The opposite side is just as open, so
        // this also settles which of the two is tried first.
        AssertSameWay(Quaternion.Euler(0, 90, 0) * TowardCamera, facing);
    }

    [Fact]
    public void AWallWhereTheCameraWouldStandTurnsTheShotToo()
    {
        Wall(center: new Vector3(0, 0, -4), size: new Vector3(100, 4, 1));

        var facing = VictoryShot.Facing(Vector3.Zero, TowardCamera);

        AssertSameWay(Quaternion.Euler(0, 90, 0) * TowardCamera, facing);
    }

    [Fact]
    public void ARoomTooSmallForAnySideKeepsTheCamerasSide()
    {
        // The four inner faces are 2.5 units from the hero, so no turn finds more room.
        Wall(center: new Vector3(0, 0, 3), size: new Vector3(8, 4, 1));
        Wall(center: new Vector3(0, 0, -3), size: new Vector3(8, 4, 1));
        Wall(center: new Vector3(3, 0, 0), size: new Vector3(1, 4, 8));
        Wall(center: new Vector3(-3, 0, 0), size: new Vector3(1, 4, 8));

        AssertSameWay(TowardCamera, VictoryShot.Facing(Vector3.Zero, TowardCamera));
    }

    private void Wall(Vector3 center, Vector3 size)
    {
        var wall = Add<BoxCollider>();
        wall.GameObject.Layer = GameConf.layer_Wall;
        // Raised by one, a box 4 high spans heights -1 to 3.
        wall.Transform.Position = center + new Vector3(0, 1, 0);
        wall.Size = size;
    }

    /// <summary>
    /// The rotation leaves small rounding errors, so exact equality would be too strict.
    /// </summary>
    private static void AssertSameWay(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"expected {expected}, was {actual}");
}
