namespace Aldmere.Tools;

/// <summary>
/// The events that buttons raise and the game leaves unanswered on purpose, each with the reason. The content check
/// lets these through, and says so when one of them is answered after all.
/// </summary>
internal static class UnansweredEvents
{
    public const string File = "src/Aldmere.Tools/Templates/UnansweredEvents.cs";

    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string> { };
}
