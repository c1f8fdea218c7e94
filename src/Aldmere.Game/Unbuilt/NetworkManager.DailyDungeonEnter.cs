/*
 * Daily dungeon entry, chosen by a day and a difficulty; neither is checked here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestDailyDungeonEnter(DAILY day, Difficulty level) => Unbuilt.Reached(Task.CompletedTask);
}
