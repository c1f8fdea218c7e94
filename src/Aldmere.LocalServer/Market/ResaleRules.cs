using System.Globalization;

namespace Aldmere.LocalServer;

/// <summary>
/// How long goods bought from a resident stay unsold to the residents when their buyer lists them again, kept in
/// the content where a designer tunes it; a week when the file is missing or cannot be read.
/// </summary>
public sealed record ResaleRules(TimeSpan Window)
{
    public const string FileName = "server/resident-resale.csv";

    public static readonly ResaleRules Default = new(TimeSpan.FromDays(7));

    public static ResaleRules Read(string contentFolder)
    {
        var path = Path.Combine(contentFolder, FileName);
        if (!File.Exists(path))
            return Default;

        var line = File.ReadLines(path).Skip(1).FirstOrDefault(text => text.Length > 0 && !text.StartsWith('#'));
        return int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var hours) && hours > 0
            ? new(TimeSpan.FromHours(hours))
            : Default;
    }
}
