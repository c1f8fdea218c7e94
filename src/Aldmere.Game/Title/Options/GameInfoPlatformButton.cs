/*
 * Captions a platform's link button by turning its Type into a LoginType and asking LoginManager
 * whether that account is linked; the linking itself is started in GameOptionState.ToggleLink.
 */
namespace Aldmere;

/// <summary>A button that links the account to a platform account, or removes the link.</summary>
public sealed class GameInfoPlatformButton : Behaviour
{
    public GameInfoFrame.PlatformType Type;

    [Bind]
    public Label? Label;

    /// <summary>
    /// GameCenter falls to NONE, for which GetTextString finds the text id 0 and returns an empty
    /// caption.
    /// </summary>
    private LoginType LoginKind =>
        Type switch
        {
            GameInfoFrame.PlatformType.Google => LoginType.GOOGLE,
            GameInfoFrame.PlatformType.Facebook => LoginType.FACEBOOK,
            GameInfoFrame.PlatformType.Apple => LoginType.APPLE,
            _ => LoginType.NONE,
        };

    public static string GetTextString(LoginType type, bool isLinked)
    {
        // The linked text has the lower id for Apple but the higher one for the other two, so one
        // id cannot be reckoned from the other.
        var text = type switch
        {
            LoginType.APPLE => isLinked ? 8569 : 8570,
            LoginType.FACEBOOK => isLinked ? 10124 : 10122,
            LoginType.GOOGLE => isLinked ? 10123 : 10121,
            _ => 0,
        };
        return text == 0 ? "" : text.ToText(eSTRING_TYPE.UI);
    }

    public void SetState() => Label?.Text = GetTextString(LoginKind, LoginManager.Instance.IsLinked(LoginKind));
}
