namespace Aldmere;

// The letter to the support team that the account tab's inquiry button starts, with what the team needs to know.
public sealed partial class GameOptionState
{
    public const string InquiryEvent = "OnClickGameInquiry";

    private const string InquirySubject = "Contact Aldmere";
    private const string NoServer = "invalid";

    /// <summary>Opens a letter to the support address of the build in the player's own mail program.</summary>
    public void OnClickGameInquiry()
    {
        if (ApplicationManager.Instance.BuildInfo?.SupportMail is not { Length: > 0 } address)
        {
            EngineLog.Warning("The build names no support address, so no letter was started.");
            return;
        }

        Platform.Browser.ComposeMail(address, InquirySubject, InquiryBody());
    }

    /// <summary>The letter's form, with the server, hero and device that it is about.</summary>
    public static string InquiryBody()
    {
        var server = VData.Instance.ServerData?.GetSelectLobbyName() is { Length: > 0 } name ? name : NoServer;
        return "Please contact us with any questions.\n※ All items below are required.\n\n"
            + "1. Issue* : \n2. Description* : \n\n--------\n"
            + $"Server : {server}\nNickname : {VData.Instance.UserData.GetActor().name}\n"
            + $"Device Model : {Device.Model}\nDevice OS : {Device.OperatingSystem}\n--------";
    }
}
