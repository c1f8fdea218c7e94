namespace Aldmere.Wire;

/// <summary>Why a login was refused: one of the codes below, and the server's message.</summary>
public sealed record LoginError(short ErrorCode, string ErrorMessage)
{
    public const short UnknownZone = 2;
    public const short UnknownUser = 4;
    public const short AlreadyLoggedIn = 6;

    /// <summary>A refusal of the game's own; the message is a result code, a comma and a text.</summary>
    public const short Custom = 28;

    private const string CodeKey = "code";
    private const string UnknownUserStart = "User name ";
    private const string UnknownUserEnd = " is not recognized";

    /// <summary>The game's result code, which a server states in place of the unknown user's name.</summary>
    public int? RefusalCode =>
        int.TryParse(ErrorMessage.Replace(UnknownUserStart, "").Replace(UnknownUserEnd, ""), out var code)
            ? code
            : null;

    /// <summary>The error code in words, with the server's message.</summary>
    public string Description =>
        ErrorCode switch
        {
            UnknownZone => $"There is no zone {ErrorMessage}",
            UnknownUser => ErrorMessage,
            AlreadyLoggedIn => $"Already logged in to {ErrorMessage}",
            _ => $"Login error {ErrorCode}: {ErrorMessage}",
        };

    public static LoginError Refusal(int resultCode) =>
        new(UnknownUser, $"{UnknownUserStart}{resultCode}{UnknownUserEnd}");

    internal static LoginError Read(WireMessage message) => new(message.Field<short>(CodeKey), message.Name);

    internal WireMessage ToMessage() =>
        new(MessageKind.LoginRefused, ErrorMessage, new WireObject { [CodeKey] = ErrorCode });
}
