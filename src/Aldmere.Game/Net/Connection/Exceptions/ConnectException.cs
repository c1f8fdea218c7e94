namespace Aldmere;

/// <summary>A connection could not be made, a login was refused, or a send found no connection.</summary>
public sealed class ConnectException(ResultCode resultCode, string? serverErrorMessage) : NetworkException
{
    public ResultCode resultCode { get; } = resultCode;

    public string? serverErrorMessage { get; } = serverErrorMessage;

    public override string Message =>
        string.IsNullOrEmpty(serverErrorMessage) ? resultCode.GetDescription() : serverErrorMessage;

    public override void Execute()
    {
        if (resultCode == ResultCode.DUPLICATION_LOGIN)
            ConnectionManager.Reconnect(0f);
        else if (resultCode != ResultCode.DISCONNECT || string.IsNullOrEmpty(serverErrorMessage))
            resultCode.Execute();
        else
            ConnectionManager.ShowRestartPopup(serverErrorMessage);
    }
}

/// <summary>The server answered a login with a failure.</summary>
public sealed class ResponseException(Response response) : NetworkException
{
    public Response response { get; } = response;

    public ResultCode resultCode { get; } = response.resultCode;

    public override string Message => resultCode.GetDescription();

    public override void Execute()
    {
        if (!resultCode.Execute())
            resultCode.ShowResultCode();
    }
}

/// <summary>The account is logged in elsewhere. The player has been told already.</summary>
public sealed class DuplicateLoginDetectedException : NetworkException
{
    public override void Execute() { }
}
