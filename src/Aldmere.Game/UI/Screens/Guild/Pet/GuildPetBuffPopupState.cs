namespace Aldmere;

/// <summary>The popup that takes the guild's pet buff for the day; it asks the server itself.</summary>
public sealed class GuildPetBuffPopupState : UISubState_Base
{
    public const string Template = "/Town/Guild/SubPopup/GuildPetBuffPopup";
    private const string BuffKey = "1";

    public GuildPetBuffPopup? popup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        popup = CreateUI<GuildPetBuffPopup>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        popup?.Init(GuildStateManager.Instance.InGuildInfo?.m_guildBuffPacket);
    }

    public override void OnExit()
    {
        base.OnExit();
        popup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "ConfirmPetBuff":
                RequestGuildPetBuff().WrapNetworkErrors();
                break;
            case "CancelPetBuff":
                SelfRemove(true);
                break;
        }
    }

    public async Task RequestGuildPetBuff()
    {
        var reply = await Protocol.REQUEST_GUILD_PET_BUFF.SendAsync(Protocol.NewInstance());
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        SelfRemove(true);
        if (reply.ContainsKey(BuffKey) && reply.GetPacket<CostumeAndFoodBuffInfoPacket>(BuffKey) is { } buff)
            PeriodBuffManager.Instance.InitGuildPetBuff(buff);

        VData.Instance.UserData.SetReceiveGuildPetBuff(true);
        UIStateManager.SendEventMessage("RefreshGuildPetInfo");
    }
}
