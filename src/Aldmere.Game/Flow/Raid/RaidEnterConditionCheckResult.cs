namespace Aldmere;

/// <summary>The answer to a request to play a raid again: only <see cref="OK"/> takes the party back to its room.</summary>
public enum RaidEnterConditionCheckResult
{
    OK = 0,
    FAIL = 1,
}
