/*
 * Runs the taking of the pet buff from popup to reward effect. OnEnter creates the view and fills
 * it from the cached guild, OnEvent turns the two button messages into a request or a close, and a
 * successful reply updates the local buff and the taken flag before other screens are told.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>The popup that takes the guild's pet buff for the day; it asks the server itself.</summary>
public sealed class GuildPetBuffPopupState : UISubState_Base
{
    public const string Template = "/Town/Guild/SubPopup/GuildPetBuffPopup";
    private const string BuffKey = "1";
    private const int TakenText = 797908;

    public GuildPetBuffPopup? popup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        popup = CreateUI<GuildPetBuffPopup>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        // Without a guild or a buff packet Init receives null, and the view shows no time left.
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
        // A refusal shows its result code and leaves the popup open, with the taken flag
        // untouched.
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        SelfRemove(true);
        // The buff packet is optional in the reply; the buff counts as taken even when it is
        // absent.
        if (reply.ContainsKey(BuffKey) && reply.GetPacket<CostumeAndFoodBuffInfoPacket>(BuffKey) is { } buff)
            PeriodBuffManager.Instance.InitGuildPetBuff(buff);

        // Must come before the refresh message: GuildPetInfo reads this flag to choose its
        // button's text and dimming, so a panel redrawn earlier would still offer the buff.
        VData.Instance.UserData.SetReceiveGuildPetBuff(true);
        UIStateManager.SendEventMessage("RefreshGuildPetInfo");
        var line = string.Format(
            CultureInfo.CurrentCulture,
            TakenText.ToText(eSTRING_TYPE.UI),
            GuildPetValues.BuffName
        );
        UIStateManager.SendEventMessage("OpenGuildEffect", Taken(), line);
    }

    /// <summary>The guild's pet buff as a thing given: its picture and its name.</summary>
    private static AcquireEffectInfo Taken()
    {
        // Without a buff row both the name and the picture name are empty strings, so the effect
        // is still built.
        var name = GuildPetValues.BuffName;
        var icon = new IconSlotInfo(
            IconTexCategory.Item,
            GuildPetValues.BuffRow?.food_icon ?? "",
            name,
            Color.White,
            0,
            true,
            true,
            eRARITY.NONE
        );
        return new AcquireEffectInfo(icon, name, 1, name, "", CommonRewardPopupDescType.None);
    }
}
