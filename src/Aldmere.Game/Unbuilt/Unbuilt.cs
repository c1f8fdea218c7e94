using System.Runtime.CompilerServices;

namespace Aldmere;

/// <summary>Marks members that are declared for their callers but have no behaviour yet.</summary>
public static class Unbuilt
{
    private static readonly SortedSet<string> reached = [];

    /// <summary>Raised the first time each unbuilt member is called.</summary>
    public static event Action<string>? FirstReached;

    /// <summary>Every unbuilt member that this run has called.</summary>
    public static IReadOnlyCollection<string> ReachedMembers => reached;

    public static void Reached([CallerFilePath] string file = "", [CallerMemberName] string member = "")
    {
        var name = $"{Path.GetFileNameWithoutExtension(file)}.{member}";
        if (reached.Add(name))
            FirstReached?.Invoke(name);
    }

    /// <summary>The same, for a member that has to give its caller something.</summary>
    [OverloadResolutionPriority(1)]
    public static T Reached<T>(T fallback, [CallerFilePath] string file = "", [CallerMemberName] string member = "")
    {
        Reached(file: file, member: member);
        return fallback;
    }
}
