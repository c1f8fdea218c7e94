namespace Aldmere;

/// <summary>A timed trigger function that is running on a unit, and the seconds it still has.</summary>
public sealed class FunctionInfo(eTRIGGER_FUNCTION_TYPE type, float time)
{
    public eTRIGGER_FUNCTION_TYPE Type { get; } = type;

    public float Time { get; set; } = time;
}
