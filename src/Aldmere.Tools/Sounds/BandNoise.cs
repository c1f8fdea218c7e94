namespace Aldmere.Tools;

/// <summary>White noise through a band-pass filter whose centre may move. It is the same on every build.</summary>
internal sealed class BandNoise(float width)
{
    /// <summary>Above this the filter would run away.</summary>
    private const float HighestCentre = Signal.Rate / 6f;

    private readonly Random random = new(1);
    private float low;
    private float band;

    public float Next(float centre)
    {
        var pull = 2 * MathF.Sin(MathF.PI * Math.Min(centre, HighestCentre) / Signal.Rate);
        low += pull * band;
        band += pull * (random.NextSingle() * 2 - 1 - low - Math.Min(width, 1) * band);

        // A low band lets less energy through; evening that out makes gains mean the same at any pitch.
        return band / MathF.Sqrt(pull);
    }
}
