namespace Aldmere;

/// <summary>Turns one received server time into a running clock. The game's own is <see cref="ServerTime"/>.</summary>
public class ServerTimeManager : MonoSingletonWithCreateDontDestroy<ServerTimeManager>
{
    private DateTime RecvTime;
    private float InitTime;

    public DateTime Now => RecvTime == default ? Time.Now : RecvTime.AddSeconds(Time.RealtimeSinceStartup - InitTime);

    public void Init(DateTime time)
    {
        RecvTime = time;
        InitTime = Time.RealtimeSinceStartup;
    }
}
