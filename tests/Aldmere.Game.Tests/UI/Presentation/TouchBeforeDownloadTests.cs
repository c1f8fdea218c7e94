namespace Aldmere.Tests;

/// <summary>A touch on a game that has loaded none of its download yet, as at the title of a launch.</summary>
public sealed class TouchBeforeDownloadTests : SceneTest
{
    public TouchBeforeDownloadTests()
    {
        Aldmere.BuiltContent.MountResources();
        ResManager.Instance.Init(false);
    }

    [Fact]
    public void TheBurstDrawsWithPicturesOfItsOwn()
    {
        var touch = TouchEffectManager.Instance.GetObject(nameof(TouchEffect));

        Assert.NotNull(touch);
        Assert.Empty(Faults.All);
        var parts = touch.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        Assert.NotEmpty(parts);
        Assert.All(parts, part => Assert.NotNull(part.Texture));
    }
}
