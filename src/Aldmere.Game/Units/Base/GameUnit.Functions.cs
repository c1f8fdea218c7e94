namespace Aldmere;

public partial class GameUnit
{
    /// <summary>The running timed trigger functions.</summary>
    [NotCloned]
    public Dictionary<eTRIGGER_FUNCTION_TYPE, FunctionInfo> FunctionDic { get; } = [];

    [NotCloned]
    private List<eTRIGGER_FUNCTION_TYPE> RemoveFunctionList { get; } = [];

    /// <summary>Runs a function for that long; one already running is lengthened, never shortened.</summary>
    public void AddFunction(eTRIGGER_FUNCTION_TYPE type, float time)
    {
        if (!FunctionDic.TryGetValue(type, out var running))
        {
            FunctionDic[type] = new FunctionInfo(type, time);
            return;
        }

        running.Time = MathF.Max(running.Time, time);
    }

    /// <summary>Ends a function; it stays listed until the next frame's countdown.</summary>
    public void RemoveFunction(eTRIGGER_FUNCTION_TYPE type)
    {
        if (FunctionDic.TryGetValue(type, out var running))
            running.Time = 0;
    }

    public bool IsContainFunction(eTRIGGER_FUNCTION_TYPE type) => FunctionDic.ContainsKey(type);

    /// <summary>Counts down by the engine's frame time, not the unit's own.</summary>
    private void CountDownFunctions()
    {
        foreach (var info in FunctionDic.Values)
        {
            info.Time -= Time.DeltaTime;
            if (info.Time <= 0)
                RemoveFunctionList.Add(info.Type);
        }

        foreach (var type in RemoveFunctionList)
            FunctionDic.Remove(type);

        RemoveFunctionList.Clear();
    }
}
