namespace Aldmere;

public partial class DungeonManager
{
    /// <summary>The running chapter of a story dungeon, when there is one.</summary>
    public ChapterSingleState? ChapterProcessor => Unbuilt.Reached<ChapterSingleState?>(null);
}
