namespace Aldmere;

/// <summary>A range of numbers that includes both ends.</summary>
public class RangeVector
{
    public float Start;
    public float End;

    public void SetRange(float start, float end) => (Start, End) = (start, end);

    public bool IsRange(float value) => Start <= value && value <= End;

    /// <summary>A random whole number between the truncated ends.</summary>
    public int GetRand() => Rng.Range((int)Start, (int)End + 1);
}
