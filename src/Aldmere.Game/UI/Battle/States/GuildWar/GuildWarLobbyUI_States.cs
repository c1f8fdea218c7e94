namespace Aldmere;

/// <summary>The guild war lobby's loading: it shows nothing of its own.</summary>
public sealed class GuildWarLobbyUI_Ready : UISubState_Base;

/// <summary>
/// The guild war's lobby: on the guild-war server it shows the war's map, and the war's end replaces the
/// battlefield's result with the total result. It has no HUD of its own.
/// </summary>
public sealed class GuildWarLobbyUI_Running : DungeonUI_Running
{
    private const int NothingToCloseSound = 141;
    private const float NothingToCloseVolume = 0.8f;

    public override void OnEnter()
    {
        if (NetworkManager.Instance.IsSameServer(AldNet.Launcher.ServerMode.ServerMode_GuildWar))
            SetPopup(typeof(GuildWarsMapState));
    }

    public override void OnNothingPopupToClose()
    {
        base.OnNothingPopupToClose();
        SoundManager.Instance.PlaySFX(NothingToCloseSound, NothingToCloseVolume);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NOTI_GuildWarEndResult")
            CloseAddPopup(
                typeof(GuildWarsMapResultState),
                typeof(GuildWarsTotalResultState),
                msg.Param<GuildWarsResultData>(0)
            );
    }
}
