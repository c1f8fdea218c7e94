namespace Aldmere.LocalServer;

/// <summary>
/// How MVP points are earned, a rule that only the server keeps, in the content where a designer tunes it: the points
/// that each action point of a chapter cleared gives while a partner season runs, and the partner pass experience that
/// each point earned gives. A missing or unreadable value keeps its default.
/// </summary>
public sealed record PartnerRules(int PointsPerActionPoint, int PassExpPerPoint)
{
    public const string FileName = "server/partner-service.csv";

    public static readonly PartnerRules Default = new(20, 1);

    public static PartnerRules Read(string contentFolder)
    {
        var values = NamedNumbers.Read(Path.Combine(contentFolder, FileName));
        var points = values.GetValueOrDefault("mvp_points_per_action_point");
        var exp = values.GetValueOrDefault("pass_exp_per_mvp_point");
        return new(
            points > 0 ? (int)points : Default.PointsPerActionPoint,
            exp > 0 ? (int)exp : Default.PassExpPerPoint
        );
    }
}
