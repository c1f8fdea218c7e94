namespace Aldmere;

/// <summary>
/// Turns a seed into a number that looks drawn at random: neighbouring seeds come out far apart, so that one draw says
/// nothing of the next, and the same seed always gives the same number.
/// </summary>
public static class SeedMix
{
    public static ulong Spread(ulong value)
    {
        unchecked
        {
            value += 0x9E3779B97F4A7C15;
            value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9;
            value = (value ^ (value >> 27)) * 0x94D049BB133111EB;
            return value ^ (value >> 31);
        }
    }
}
