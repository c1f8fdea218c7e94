/*
 * Announces "QuestState" as an unbuilt screen and completes; episode, tab and index are unused.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestQuestList(int episode, int tab, int index)
    {
        UnbuiltScreen.Announce("QuestState");
        return Task.CompletedTask;
    }
}
