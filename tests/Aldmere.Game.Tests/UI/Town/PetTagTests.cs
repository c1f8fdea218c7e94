/*
 * Checks where a pet's tag places itself: it looks for the pet's "FX_Head" child and takes its
 * position.
 */
namespace Aldmere.Tests;

public class PetTagTests : SceneTest
{
    [Fact]
    public void ATagFollowsItsPetsHeadOrSitsAtTheDefaultPointWithoutOne()
    {
        var headless = new GameObject("Pet").AddComponent<PetUnit>();
        var pet = new GameObject("Pet").AddComponent<PetUnit>();
        var head = new GameObject("FX_Head", pet.Transform).Transform;
        head.Position = new Vector3(2, 1.5f, -3);
        var (loose, kept) = (Add<PetTag>("Tag"), Add<PetTag>("Tag"));

        loose.Init(7, headless);
        kept.Init(8, pet);
        Frames(1);

        // Without a head the tag falls back to a fixed point, 0.55 above the origin, and Init does
        // not fail.
        Assert.Equal(new Vector3(0, 0.55f, 0), loose.Transform.Position);
        Assert.Equal(head.Position, kept.Transform.Position);
        Assert.Equal(8, kept.PetID);
    }
}
