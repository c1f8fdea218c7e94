/*
 * Single chapter entry by episode and chapter index; the victory button frame may be null.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task EnterSingleChapter(int episodeIdx, int chapterIdx, VictoryBasicButtonFrame? frame) =>
        Unbuilt.Reached(Task.CompletedTask);
}
