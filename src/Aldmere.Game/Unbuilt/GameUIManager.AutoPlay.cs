/*
 * The auto-play frame may be null, so check it before use.
 */
namespace Aldmere;

public partial class GameUIManager
{
    public DungeonAutoPlayFrame? AutoPlayFrame => Unbuilt.Reached<DungeonAutoPlayFrame?>(null);
}
