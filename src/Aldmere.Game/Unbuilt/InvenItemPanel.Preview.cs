/*
 * Two preview avatars that may be null, and a camera call that reads neither.
 */
namespace Aldmere;

public partial class InvenItemPanel
{
    public PlayerUnit? InfoAvatar => Unbuilt.Reached<PlayerUnit?>(null);

    public PlayerUnit? InvenAvatar => Unbuilt.Reached<PlayerUnit?>(null);

    public void SetPlayerCam() => Unbuilt.Reached();
}
