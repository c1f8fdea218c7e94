namespace Aldmere;

/// <summary>
/// A stand-alone scene for the guild screens without a server: Home opens the guild screen of a hero in no guild, C its
/// create popup, and E gives the popup a made guild called "Guild" with the reply's default result. Nothing in the game
/// opens it.
/// </summary>
public sealed class GuildTest : Behaviour
{
    private const string MadeGuildName = "Guild";

    protected override void Awake()
    {
        VData.Instance.Init();
        UIStateManager.Instance.SetNextState(typeof(TownUI_Running));
    }

    /// <summary>One key a frame, Home first.</summary>
    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Home))
        {
            GuildStateManager.Instance.GuildInfo = new CGuildInfo { m_guildID = 0 };
            UIStateManager.SendEventMessage("OpenGuildPopup");
        }
        else if (Input.GetKeyUp(KeyCode.C))
        {
            UIStateManager.SendEventMessage("ClickCreateGuild");
        }
        else if (Input.GetKeyUp(KeyCode.E))
        {
            GuildStateManager.Instance.GuildInfo!.m_guildName = MadeGuildName;
            UIStateManager.SendEventMessage("RES_GuildMake");
        }
    }
}
