/*
 * Checks how a ScufflesBuffUnit takes its id, status and collider from a table row.
 * SetScufflesBuffObjectInfo must come first, as SetCollider builds the shape from the row it was
 * given; a new row of another shape switches the old collider off.
 */
namespace Aldmere.Tests.Units.Heroes;

public sealed class ScufflesBuffUnitTests : SceneTest
{
    [Fact]
    public void The_pick_up_takes_a_box_or_an_upright_capsule_sized_from_centimetres()
    {
        var pickUp = Add<ScufflesBuffUnit>("Buff");
        pickUp.SetScufflesBuffObjectInfo("77", Row(shape: 1));
        pickUp.SetCollider();

        var box = pickUp.GetComponent<BoxCollider>()!;
        Assert.True(box.Enabled);
        // The radius gives X, 200 / 100 = 2, and the height gives Z, 100 / 100 = 1; the 3 comes
        // from no field set in Row.
        Assert.Equal(new Vector3(2, 3, 1), box.Size);
        Assert.Equal("77", pickUp.Status!.ID);

        pickUp.SetScufflesBuffObjectInfo("77", Row(shape: 2));
        pickUp.SetCollider();
        var capsule = pickUp.GetComponent<CapsuleCollider>()!;
        Assert.False(box.Enabled);
        Assert.True(capsule.Enabled);
        // The centre is raised by half the height, 1 / 2 = 0.5.
        Assert.Equal((2f, 1f, 0.5f), (capsule.Radius, capsule.Height, capsule.Center.Y));
    }

    [Fact]
    public void Without_a_row_the_pick_up_stays_bare_and_has_no_expiry_effect()
    {
        var pickUp = Add<ScufflesBuffUnit>("Buff");
        pickUp.SetScufflesBuffObjectInfo("78", null);

        Assert.Null(pickUp.TableInfo);
        Assert.Null(pickUp.Status);
        Assert.Null(pickUp.MakeDestroyEffect(null));
    }

    private static ScufflesBuffGroupData Row(int shape) =>
        new()
        {
            id = 5,
            collision_shape = shape,
            radius = 200,
            height = 100,
        };
}
