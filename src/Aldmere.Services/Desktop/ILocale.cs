using System.Text.RegularExpressions;

namespace Aldmere.Services;

/// <summary>The language and country that the user chose for the device.</summary>
public interface ILocale
{
    /// <summary>A code such as <c>en</c>.</summary>
    string Language { get; }

    /// <summary>A code such as <c>US</c>.</summary>
    string Country { get; }
}

/// <summary>Reads the locale from the environment, because the program itself runs in the invariant culture.</summary>
public sealed partial class SystemLocale : ILocale
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    private readonly Match? locale = Variables
        .Select(name => LocaleName().Match(Environment.GetEnvironmentVariable(name) ?? ""))
        .FirstOrDefault(match => match.Success);

    public string Language => locale?.Groups["language"].Value ?? "en";

    public string Country => locale?.Groups["country"].Value ?? "US";

    [GeneratedRegex("^(?<language>[a-z]{2,3})[_-](?<country>[A-Z]{2})")]
    private static partial Regex LocaleName();
}
