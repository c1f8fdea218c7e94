namespace Aldmere.Journeys;

/// <summary>
/// The sparks of the interface's effects keep the interface's size: none grows over the screen, as sparks sized in
/// the world's units would, in a flash of white.
/// </summary>
internal static class InterfaceSparks
{
    /// <summary>A spark of an interface effect is smaller than this share of the screen's height.</summary>
    private const float LargestSpark = 0.5f;

    /// <summary>Checks every spark on the interface now.</summary>
    public static void AssertFit()
    {
        var root = Scenes.AllRoots().Select(found => found.GetComponent<UIRoot>()).First(found => found is not null)!;
        var screenHeight = root.Transform.LossyScale.Y * root.ActiveSize.Y;
        var sparks = root.GetComponentsInChildren<ParticleSystem>()
            .Where(particles => particles.GameObject.ActiveInHierarchy && particles.ParticleCount > 0);
        foreach (var particles in sparks)
            Assert.True(
                particles.Bounds.Size.Y < LargestSpark * screenHeight,
                $"{particles.GameObject.Name} is {particles.Bounds.Size.Y} high on a screen {screenHeight} high."
            );
    }

    /// <summary>Plays on for a while, checking the sparks after every frame.</summary>
    public static Journey WaitFitting(this Journey journey, float gameSeconds)
    {
        journey.Stepped += AssertFit;
        try
        {
            return journey.Wait(gameSeconds);
        }
        finally
        {
            journey.Stepped -= AssertFit;
        }
    }
}
