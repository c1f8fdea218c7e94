using AldNet;

namespace Aldmere;

/// <summary>The world tree that its screen shows; the screen does not exist yet, so neither does this state.</summary>
public sealed class WorldTreeStateManager
{
    public static WorldTreeStateManager Instance => Unbuilt.Reached(new WorldTreeStateManager());

    public CGuildTree? WorldTreeInfo { get; set; }

    public static bool IsValid() => Unbuilt.Reached(false);
}
