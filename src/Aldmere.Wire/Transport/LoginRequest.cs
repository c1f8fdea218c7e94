namespace Aldmere.Wire;

/// <summary>A client's request to enter a zone.</summary>
public sealed class LoginRequest(string userName, string password, string zone, ISFSObject parameters)
{
    private const string UserKey = "user";
    private const string PasswordKey = "password";
    private const string ParametersKey = "params";

    public string UserName => userName;

    public string Password => password;

    public string Zone => zone;

    public ISFSObject Parameters => parameters;

    internal static LoginRequest Read(WireMessage message) =>
        new(
            message.Field<string>(UserKey),
            message.Field<string>(PasswordKey),
            message.Name,
            message.Field<ISFSObject>(ParametersKey)
        );

    internal WireMessage ToMessage() =>
        new(
            MessageKind.Login,
            zone,
            new WireObject
            {
                [UserKey] = userName,
                [PasswordKey] = password,
                [ParametersKey] = SFSDataWrapper.Of(parameters),
            }
        );
}
