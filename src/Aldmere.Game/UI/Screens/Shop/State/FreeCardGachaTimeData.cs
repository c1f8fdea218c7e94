namespace Aldmere;

/// <summary>When a shop row's free card draw becomes available, on the server's clock.</summary>
public sealed class FreeCardGachaTimeData
{
    public FreeCardGachaTimeData(int index, double remainSeconds)
    {
        Index = index;
        SetTimer(remainSeconds);
    }

    public int Index { get; }

    public DateTime AvailableDate { get; private set; }

    public void SetTimer(double remainSeconds) => AvailableDate = ServerTime.UtcNow.AddSeconds(remainSeconds);
}
