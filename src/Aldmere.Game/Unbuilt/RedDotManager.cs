namespace Aldmere;

public static partial class RedDotManager
{
    public static void UpdateRedDotByServerRedDotType(ServerRedDotType type, bool value) => Unbuilt.Reached();
}
