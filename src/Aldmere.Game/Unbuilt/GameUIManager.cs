/*
 * Preparing today's collection only calls Unbuilt.Reached and stores nothing.
 */
namespace Aldmere;

public sealed partial class GameUIManager
{
    public void InitTodayCollect() => Unbuilt.Reached();
}
