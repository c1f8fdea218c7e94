namespace Aldmere.LocalServer;

/// <summary>One player account, as the authentication and game zones know it.</summary>
/// <param name="GameKey">The user name of its game login, handed out by the authentication zone.</param>
public sealed record Account(long Id, AuthLoginType Kind, string LoginName, string GameKey);

/// <summary>What the authentication zone hands a client for its game login. The password is shown once only.</summary>
public sealed record GameGrant(string GameKey, string Password, int SessionKey);
