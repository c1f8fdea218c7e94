namespace Aldmere.LocalServer;

/// <summary>
/// How long an account waits between the request to close it and its closing, kept in the content where a designer
/// tunes it: a week when the file is missing or its value cannot be read.
/// </summary>
public sealed record ClosingRules(TimeSpan Delay)
{
    public const string FileName = "server/account-closing.csv";

    public static readonly ClosingRules Default = new(TimeSpan.FromDays(7));

    /// <summary>The longest wait that a file may set: a year.</summary>
    private const long MostHours = 24 * 366;

    public static ClosingRules Read(string contentFolder)
    {
        var values = NamedNumbers.Read(Path.Combine(contentFolder, FileName));
        return values.TryGetValue("closing_delay_hours", out var hours) && hours is > 0 and <= MostHours
            ? new(TimeSpan.FromHours(hours))
            : Default;
    }
}
