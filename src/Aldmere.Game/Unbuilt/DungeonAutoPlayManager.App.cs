namespace Aldmere;

public partial class DungeonAutoPlayManager
{
    /// <summary>Empties TableID2DungeonFlag1 and TableID2DungeonFlag2.</summary>
    public static void ClearDungeonClearFlags() => Unbuilt.Reached();
}
