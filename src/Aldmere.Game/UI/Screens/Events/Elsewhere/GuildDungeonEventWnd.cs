using System.Globalization;

namespace Aldmere;

/// <summary>The guild dungeon's event page: the player's guild points, and the way to the guild's dungeon.</summary>
public sealed class GuildDungeonEventWnd : EventPanelBase
{
    [Bind]
    public Label? lbl_userGuildPoiint;

    [Bind]
    public Label? lbl_needGuildPoiint;

    [Bind]
    public Sprite? spr_ShortcutDim;

    public EventMainData? EventTableData { get; private set; }

    /// <summary>The draw that the page's help describes; none is named by the event.</summary>
    public ItemGachaInfoData? gachaInfoData { get; private set; }

    public ItemInfoData? itemInfoData { get; private set; }

    public override void Init(EventPanelData eventPanelData)
    {
        base.Init(eventPanelData);
        if (CurrentEventPanelData is null)
            return;

        EventTableData = CurrentEventPanelData.EventTableData;
        lbl_userGuildPoiint?.Text = VData.Instance.UserData.GuildPoint.ToString(CultureInfo.CurrentCulture);
        lbl_needGuildPoiint?.Text = "0";
        setShortcutDim();
    }

    /// <summary>The shortcut is never dimmed: the guild's gate says itself why it does not open.</summary>
    public void setShortcutDim() => GameUtility.SetActive(spr_ShortcutDim?.GameObject, false);

    public void OnClickGoGuild() => EventShortcuts.GoGuild();

    public void OnClickHelp() => UIStateManager.SendEventMessage("OnClickHelpBtn", gachaInfoData);
}

/// <summary>The guild dungeon's page state: its help shows the draw's odds when the page names one.</summary>
public sealed class GuildDungeonEventState : EventBaseState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "OnClickHelpBtn" && msg.Params?.ElementAtOrDefault(0) is not null)
            CloseAddPopup(typeof(ShopGachaInfoPopupState), typeof(ShopGachaInfoPopupState), msg.Params);
    }
}
