namespace Aldmere;

/// <summary>A flag that independent holders push and pop by id; the latest push still held decides.</summary>
public class StackableBoolean<T>(bool init = false, bool isError = true)
{
    private const string DefaultID = "-1";

    // The newest entry comes first.
    private readonly List<BooleanInfo> BooleanValues = [new(DefaultID, init)];

    public bool IsError { get; } = isError;

    public bool Value => BooleanValues.Count > 0 && BooleanValues[0].Value;

    /// <summary>The ids of the present holders, newest first, for diagnostics.</summary>
    public IEnumerable<string> Holders => BooleanValues.Select(entry => entry.ID).Where(id => id != DefaultID);

    /// <summary>Ids are compared by this text.</summary>
    public string GetConverIDType(T id) => Convert.ToString(id) ?? "";

    /// <summary>Adds a holder and gives the resulting value. A holder that is already there changes nothing.</summary>
    public bool Push(T id, bool value)
    {
        var text = GetConverIDType(id);
        var count = BooleanValues.Count(entry => entry.ID == text);
        if (count > 0)
            PrintLog($"Already exist ID : {text}, Count : {count}");
        else
            BooleanValues.Insert(0, new BooleanInfo(text, value));

        return Value;
    }

    /// <summary>Removes a holder, wherever it stands, and gives the resulting value.</summary>
    public bool Pop(T id, bool printLog = true)
    {
        var text = GetConverIDType(id);
        var count = BooleanValues.RemoveAll(entry => entry.ID == text);
        if (printLog && count != 1)
            PrintLog($"Invalid ID : {text}, Count : {count}");

        if (printLog && BooleanValues.Count == 0)
            PrintLog("StackableBoolean is empty.");

        return Value;
    }

    /// <summary>Hears of unbalanced pushes and pops. They are routine, so nothing is written.</summary>
    protected virtual void PrintLog(string error) { }

    private readonly record struct BooleanInfo(string ID, bool Value);
}
