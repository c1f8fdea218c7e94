namespace Aldmere.Journeys;

// The town's action points as the server holds them, at every town entry of the road.
internal sealed partial class Road
{
    /// <summary>
    /// The top bar shows the points that the server holds, over the level's maximum: a count that the game made up by
    /// itself would be gone at the next launch, as points never spent.
    /// </summary>
    private void CheckPointsShown(string where)
    {
        var held = ServerTimeJourney.ServerCount(journey).Points;
        var expected = $"{held}/{VData.Instance.UserData.MaxActionPoint}";
        var shown = TownMainManager.Instance!.MenuActionPoint?.LabelCount?.Text;
        if (shown != expected)
            faults.Add($"{where}: the top bar showed {shown} action points where the server holds {expected}");
    }
}
