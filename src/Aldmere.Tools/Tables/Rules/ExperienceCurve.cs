namespace Aldmere.Tools;

/// <summary>The total experience at which each level begins.</summary>
public sealed class ExperienceCurve : TableRule
{
    /// <summary>One past the highest level, because the experience bar asks where the next level begins.</summary>
    private const int LastLevel = 61;

    private const int FirstStep = 100;
    private const double Steepness = 1.6;
    private const int RoundedTo = 10;

    public override IEnumerable<SourceRow> Rows(ContentPaths paths)
    {
        var total = 0;
        for (var level = 1; level <= LastLevel; level++)
        {
            yield return Constant(BasisType.NeedExp, level, total);
            total += (int)Math.Round(FirstStep * Math.Pow(level, Steepness) / RoundedTo) * RoundedTo;
        }
    }
}
