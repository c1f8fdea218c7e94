namespace Aldmere;

/// <summary>The battle's interface while the fight runs.</summary>
public partial class DungeonUI_Running : DungeonUI_Base
{
    /// <summary>The popup that hosts the battle's interface.</summary>
    public DungeonUI_Running_Basic? BasicUIState => Unbuilt.Reached<DungeonUI_Running_Basic?>(null);
}
