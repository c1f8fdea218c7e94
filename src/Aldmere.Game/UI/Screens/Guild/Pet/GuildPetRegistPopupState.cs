/*
 * Opens the lending list and carries out the lending. A row's message brings the pet's id to
 * RequestGuildPetRegist; once the server agrees, Remember adds the record to the cached guild and
 * the view is filled again from that cache. The guild is not fetched anew, so the local record is
 * what makes the row show as lent and its worth enter the totals.
 */
namespace Aldmere;

/// <summary>The popup that lends the hero's limited pets to his guild; it asks the server itself.</summary>
public sealed class GuildPetRegistPopupState : UISubState_Base
{
    public const string Template = "/Town/Guild/SubPopup/GuildPetRegistPopup";
    private const int AlreadyLentText = 100100105;
    private const string NftKey = "1";

    public GuildPetRegistPopup? popup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        popup = CreateUI<GuildPetRegistPopup>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        popup?.Init();
    }

    public override void OnExit()
    {
        base.OnExit();
        // A reply can arrive after the popup has closed; the null here makes its refill a no-op.
        popup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "RegistGuildPet":
                RequestGuildPetRegist(msg.Param<string>(0) ?? "").WrapNetworkErrors();
                break;
            case "ClosePetRegistPopup":
                SelfRemove(true);
                break;
        }
    }

    public async Task RequestGuildPetRegist(string nftId)
    {
        var request = Protocol.NewInstance();
        request.PutUtfString(NftKey, nftId);
        var reply = await Protocol.REQUEST_GUILD_PET_REGIST.SendAsync(request);
        if (reply.isSuccess)
        {
            // Has to precede Init, which reads the records to dim the row's button and to sum
            // points and minutes.
            Remember(nftId);
            popup?.Init();
            return;
        }

        // This one refusal has its own text; others go through the general result code display.
        if (reply.resultCode == ResultCode.ALREADY_RECEIVED)
            UIManager.Instance.AlertPopupState(AlreadyLentText.ToText());
        else
            reply.ShowResultCode();
    }

    /// <summary>The pet now stands lent to the hero's own guild, in his name.</summary>
    private static void Remember(string nftId)
    {
        if (GuildStateManager.Instance.InGuildInfo is not { } guild)
            return;

        // The list may be null before the first pet is lent. The guild name is copied from the
        // cached guild because the row's mark and the popup's totals compare exactly these two
        // names.
        guild.m_guildPetPackets ??= [];
        guild.m_guildPetPackets.Add(
            new GuildPetInfoPacket
            {
                nftId = nftId,
                GuildName = guild.m_guildName,
                CharName = VData.Instance.UserData.GetActor().name,
            }
        );
    }
}
