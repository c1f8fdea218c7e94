namespace Aldmere;

/// <summary>
/// The road of the opening's pass, as the place lays it: straight north to the bridge, then bending west past the halls
/// to the giant's ring. The walk pages put their guide on its middle.
/// </summary>
public static class OpeningRoad
{
    /// <summary>Where the road's middle lies across it at a distance along it, in metres.</summary>
    public static float MiddleAt(float z)
    {
        if (z <= Bends[0].Z)
            return Bends[0].X;

        for (var i = 1; i < Bends.Length; i++)
        {
            if (z <= Bends[i].Z)
                return float.Lerp(Bends[i - 1].X, Bends[i].X, (z - Bends[i - 1].Z) / (Bends[i].Z - Bends[i - 1].Z));
        }

        return Bends[^1].X;
    }

    private static readonly (float Z, float X)[] Bends = [(68, 0), (84, -3), (100, -5), (120, -6), (150, -7.4f)];
}
