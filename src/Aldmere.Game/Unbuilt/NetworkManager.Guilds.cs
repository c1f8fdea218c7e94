/*
 * Guild screen requests that announce the unbuilt screen they would open, then return a completed
 * task. The screen names differ: GuildMapState for the guild, GuildMainState for donations.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestGuildState(bool isShowPopup, bool isWeekLoveList, int tab)
    {
        UnbuiltScreen.Announce("GuildMapState");
        return Task.CompletedTask;
    }

    public Task RequestGuildMemberDonateState(int tab)
    {
        UnbuiltScreen.Announce("GuildMainState");
        return Task.CompletedTask;
    }
}
