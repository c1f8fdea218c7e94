/*
 * Runs the founding of a guild from the form to the server's answer. The "ClickCreateGuildConfirm"
 * event leads to SendCreateGuild, which shows the first refusal from RefusalOf or sends the
 * request. The answer comes back as the "RES_GuildMake" event, and CreateGuild then either reports
 * a taken name or hands over to GuildCreateEffectState. The view exists between OnEnter and
 * OnExit, so the steps that use it allow for null.
 */
namespace Aldmere;

/// <summary>Founding a guild: its name, an optional notice and the rubies it costs, checked before it is asked.</summary>
public sealed class GuildCreatePopupState : UISubState_Base
{
    public const string Template = "/Town/Guild/SubPopup/CreatePopup";
    private const int InGuildText = 100001363;
    private const int NameLengthText = 100050209;
    private const int LevelText = 100001391;
    private const int RubiesText = 100001390;
    private const int BannedText = 100050233;
    private const int NameTakenText = 100001592;
    private const string CheatNotice = "Check the developer command";

    public GuildCreateWnd? popup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        popup = CreateUI<GuildCreateWnd>(Template, UIManager.Instance.PanelVell2);
        popup?.Open();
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
            case "ClickCreateGuildConfirm":
                SendCreateGuild();
                break;
            case "RES_GuildMake":
                CreateGuild(msg.Param<GuildMakeResult>(0));
                break;
            case "CloseGuildCreatePopup":
                SelfRemove();
                break;
            case "RefeshCheckNeedItems":
                UIManager.Instance.AlertPopupState(CheatNotice);
                break;
        }
    }

    public void SendCreateGuild()
    {
        if (popup is null)
            return;

        var name = popup.GuildName.Value;
        var notice = popup.GuildNoti.Value;
        if (RefusalOf(name) is { } refusal)
        {
            UIManager.Instance.AlertPopupState(refusal);
            return;
        }

        // Nothing in the popup changes here; it stays open until the answer arrives, so a taken
        // name can be corrected and sent again.
        NetworkManager.Instance.RequestGuildMake(name, notice).WrapNetworkErrors();
    }

    /// <summary>The first founding rule that the name or the hero breaks, in the order the player is told.</summary>
    public static string? RefusalOf(string name)
    {
        var user = VData.Instance.UserData;
        var shortest = BasisType.GUILD_NAME_MIN_CHARACTERS.GetInt();
        var longest = BasisType.GUILD_NAME_MAX_CHARACTERS.GetInt();
        // The order of the checks is what the player sees: a hero who is in a guild and also lacks
        // rubies is told about the guild alone.
        if (user.GetActor().IsGuild)
            return InGuildText.ToText();
        // Both bounds are allowed lengths. Length counts UTF-16 units, so a character outside the
        // basic plane counts as two.
        if (name.Length > longest || name.Length < shortest)
            return string.Format(NameLengthText.ToText(), shortest, longest);
        if (user.GetActor().level < BasisType.GuildMakeLv.GetInt())
            return LevelText.ToText();
        if (user.Ruby < BasisType.GuildMakeRuby.GetInt())
            return RubiesText.ToText();
        if (DataManagerHelper.IsBanned(name, eTEXT_BAN_TYPE.NAME))
            return BannedText.ToText();

        return null;
    }

    public void CreateGuild(GuildMakeResult res)
    {
        // Results other than these two change nothing in this state.
        switch (res)
        {
            case GuildMakeResult.OVERLAP_NAME:
                UIManager.Instance.AlertPopupState(NameTakenText.ToText());
                break;
            case GuildMakeResult.OK:
                ShowFounded();
                break;
        }
    }

    /// <summary>The founding is done, so its popup makes way for the guild's banner, which then opens its page.</summary>
    private void ShowFounded()
    {
        // The picture on show is handed on, so the effect can display the same banner without
        // loading it again.
        var banner = popup?.tex_Emlbem.Texture;
        // The form is hidden rather than removed, because this state still lies beneath the effect
        // that it opens next.
        GameUtility.SetActive(popup?.GameObject, false);
        // The order matters: SetParams of the effect state reads the name first and the texture
        // second. A null banner fails its type pattern and counts as no banner.
        AddPopup(typeof(GuildCreateEffectState), GuildStateManager.Instance.GuildName, banner);
    }
}
