/*
 * Handles a mail retrieval request, touching only the clicked row's state before passing a
 * completed task.
 */
using AldNet;

namespace Aldmere;

public sealed partial class NetworkManager
{
    public Task RequestNFTMailGet(CMailListInfo mailListInfo, MailWindowItem mailScrollViewItem)
    {
        // Cleared first, so the row no longer counts as clicked once the call ends.
        mailScrollViewItem.IsAlreadyClicked = false;
        return Unbuilt.Reached(Task.CompletedTask);
    }
}
