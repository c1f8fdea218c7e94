namespace Aldmere;

// The way from the raid's own screen to the raid enter view: the raids' tabs with the chosen raid's frames, and
// then its room list, shown in place of the raid's own panel while either is open. The list shows no rooms, for the
// game asks the server for none; it says that quick entry and invitations are the ways into a room.
public sealed partial class RaidOutRoomState
{
    private void OpenRoomList()
    {
        if (!IsPossibleClose())
            return;

        RaidEnterObject ??= CreateEnterView();
        if (RaidEnterObject is not { } view)
            return;

        view.SetRaidType(Raid.RaidDic);
        SetPopup(typeof(RaidSelectDungeonState), view);
        ShowPanels();
    }

    private RaidEnterPopup? CreateEnterView()
    {
        var made = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.UI,
            EnterTemplate,
            isLocalLoad: false,
            isManaged: true
        );
        if (made == null)
            return null;

        GameUtility.AddChild(made.Transform, UIManager.Instance.PanelVell1);
        var view = made.GetComponent<RaidEnterPopup>();
        view?.OnCreate(Owner);
        return view;
    }

    /// <summary>The raid enter view while the dungeon selection or the room list is open, else the raid's panel.</summary>
    private void ShowPanels()
    {
        var isChoosing = IsChoosingRoom();
        RaidInfoEnterObject?.GameObject.SetActive(!isChoosing);
        RaidEnterObject?.GameObject.SetActive(isChoosing);
    }

    private bool IsChoosingRoom()
    {
        for (var popup = Popup; popup is not null; popup = popup.PreState)
        {
            if (popup is RaidSelectDungeonState or RaidSelectRoomState)
                return true;
        }

        return false;
    }
}
