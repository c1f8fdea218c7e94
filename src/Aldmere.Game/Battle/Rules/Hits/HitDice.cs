namespace Aldmere;

/// <summary>
/// Where the draws of a hit come from. A scene draws from the game's one random source; a battle room on the server
/// draws from a source of its own, seeded by the room, so that a fight repeats exactly.
/// </summary>
public abstract class HitDice
{
    private const int FloatSteps = 1 << 24;

    /// <summary>The draws of the game's one random source.</summary>
    public static HitDice Shared { get; } = new SharedDice();

    /// <summary>From the first number to the second, both included.</summary>
    public abstract float Range(float from, float to);

    /// <summary>From the first number up to, but without, the second.</summary>
    public abstract int Range(int from, int to);

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => Range(0f, 1f);

    /// <summary>Draws of a source of their own, the same for the same seed.</summary>
    public static HitDice Seeded(int seed) => new SeededDice(seed);

    private sealed class SharedDice : HitDice
    {
        public override float Range(float from, float to) => Rng.Range(from, to);

        public override int Range(int from, int to) => Rng.Range(from, to);
    }

    /// <summary>Draws as the game's source makes them, from a generator of its own.</summary>
    private sealed class SeededDice(int seed) : HitDice
    {
        private readonly Random source = new(seed);

        public override float Range(float from, float to) =>
            Mathf.Lerp(from, to, source.Next(FloatSteps + 1) / (float)FloatSteps);

        public override int Range(int from, int to) => from <= to ? source.Next(from, to) : source.Next(to, from) + 1;
    }
}
