namespace Aldmere;

/// <summary>The provider through which an account signs in.</summary>
public enum LoginType
{
    NONE,
    GOOGLE,
    GOOGLEPLAY,
    FACEBOOK,
    PORTAL,
    GAMECENTER,
    TWITTER,
    LINE,
    APPLE,
    GUEST,
    THIRDPARTYSDK,
    STANDALONE,
}
