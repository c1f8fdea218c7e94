/*
 * Fills one row's items with consecutive records of a flat list.
 */
namespace Aldmere;

/// <summary>One row of the server list.</summary>
public sealed class ServerSelectListItemLine : Behaviour
{
    [Bind]
    public ServerSelectListItem[] ServerSelectListItems = [];

    public void OnEnter(int realIndex, List<CLobbyInfo> lobbyInfoList)
    {
        for (var slot = 0; slot < ServerSelectListItems.Length; slot++)
        {
            // With two slots, row 3 covers indexes 6 and 7; in a list of seven records index 7 is
            // past the end, so the second slot is hidden.
            var index = realIndex * ServerSelectListItems.Length + slot;
            var item = ServerSelectListItems[slot];
            var info = index < lobbyInfoList.Count ? lobbyInfoList[index] : null;
            item.GameObject.SetActive(info is not null);
            if (info is not null)
                item.OnEnter(info);
        }
    }
}
