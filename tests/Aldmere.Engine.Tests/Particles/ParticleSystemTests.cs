/*
 * Checks how many particles are emitted, how long nested effects live and how manual simulation
 * gives way to the engine loop. The constructor resets the static EngineLoop before it makes the
 * system, so no test starts from another's scene or time. Each test then advances time and looks
 * at the particles.
 */
namespace Aldmere.Engine.Tests;

public sealed class ParticleSystemTests
{
    private readonly ParticleSystem system;

    public ParticleSystemTests()
    {
        EngineLoop.Reset();
        system = new GameObject("Effect").AddComponent<ParticleSystem>();
    }

    [Theory]
    [InlineData(false, 3 + 4 + 10)]
    [InlineData(true, 9 + 8 + 22)]
    public void RateAndBurstsEmitOnceForEachRun(bool loop, int expected)
    {
        (system.Loop, system.StartLifetime, system.RateOverTime) = (loop, 99, 10.01f);
        system.Bursts = [new(0, 3), new(0.5f, 4)];

        EngineLoop.Run(2.25f);

        // The lifetime of 99 keeps all particles alive, so this counts emissions. When looping,
        // bursts at 0, 1 and 2 seconds give 9, those at 0.5 and 1.5 give 8, and 2.25 * 10.01
        // rounds down to 22.
        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void AnEffectLivesAsLongAsItsChildrenAndPlaysAgainWhenReactivated()
    {
        system.Duration = 0.1f;
        var child = new GameObject("Smoke", system.Transform).AddComponent<ParticleSystem>();
        (child.Duration, child.Bursts) = (0.1f, [new(0, 5)]);

        EngineLoop.Run(0.5f);
        Assert.Equal((false, true), (system.HasLife(withChildren: false), system.HasLife()));

        EngineLoop.Run(0.6f);
        Assert.False(system.HasLife());

        system.GameObject.SetActive(false);
        system.GameObject.SetActive(true);
        EngineLoop.Step();
        Assert.Equal(5, child.ParticleCount);
    }

    [Fact]
    public void ASimulatedSystemWaitsUntilItIsPlayed()
    {
        (system.Bursts, system.StartSpeed, system.ShapeAngle) = ([new(0, 1)], 2, 0);

        system.Simulate(0.5f);
        EngineLoop.Run(2);
        Assert.Equal(1, system.Particles[0].Position.Y, 0.1);

        system.Play();
        EngineLoop.Run(0.6f);
        Assert.Equal(0, system.ParticleCount);
    }
}
