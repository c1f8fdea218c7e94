namespace Aldmere;

/// <summary>A group of developer commands, each named after the operation that handles it.</summary>
public abstract class CheatBase : Behaviour
{
    /// <summary>The player's own hero, which most commands act on.</summary>
    protected static PlayerUnit? Hero => GameUnitManager.IsValid() ? GameUnitManager.Instance.Avatar : null;

    /// <summary>The items of a typed text, split at every single space; none for an empty text.</summary>
    public static string[]? GetParams(string? str) => string.IsNullOrEmpty(str) ? null : str.Split(' ');

    /// <summary>A number as typed; one that does not read counts as 0.</summary>
    protected static int ToInt(string[]? items, int index, int absent = 0) =>
        items == null || index >= items.Length ? absent
        : int.TryParse(items[index], out var value) ? value
        : 0;

    protected void AddCommand(Action handler) => Console?.AddCommand(handler.Method.Name, handler);

    protected void AddCommand(Action<string> handler) => Console?.AddCommand(handler.Method.Name, handler);

    private DevConsole? Console => GetComponent<DevConsole>();
}
