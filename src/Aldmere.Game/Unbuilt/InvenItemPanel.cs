/*
 * Item panel set up by four independent switches, none stored here; InfoAvatar may be null.
 */
namespace Aldmere;

public partial class InvenItemPanel : Behaviour
{
    public PlayerUnit? InfoAvatar => Unbuilt.Reached<PlayerUnit?>(null);

    public void Init(bool isEnable, bool isInfoPopup, bool needChangeTitle, bool isCostumeTap) => Unbuilt.Reached();

    public void SetStat() => Unbuilt.Reached();
}
