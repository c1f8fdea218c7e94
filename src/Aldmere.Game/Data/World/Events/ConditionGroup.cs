namespace Aldmere;

/// <summary>
/// One condition of an event. What its values mean is up to the event's page; the default value is an empty place.
/// </summary>
public readonly record struct ConditionGroup(
    int value1,
    int value2,
    int value3,
    int value4,
    int value5,
    int value6,
    int value7
) : ISelfComparer<ConditionGroup>
{
    public int[] Conditions => [value1, value2, value3, value4, value5, value6, value7];
}
