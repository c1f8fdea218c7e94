using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>The checks that a hero's name passes before it is sent: no banned word, and long enough.</summary>
public static class HeroNameCheck
{
    private const int BannedNameText = 50233;
    private const int ShortNameText = 50209;

    public static int MinLength => BasisType.CharacterNameMinCharacters.GetInt();

    public static int MaxLength => BasisType.CharacterNameMaxCharacters.GetInt();

    /// <summary>Shows why a name is refused and returns false, or returns true for a name that may be sent.</summary>
    /// <param name="onBanned">Runs when the name holds a banned word, before the alert opens.</param>
    public static bool Passes(string name, Action onBanned, Method.FunctionVoid closeAlert)
    {
        if (DataManagerHelper.IsBanned(name, eTEXT_BAN_TYPE.NAME))
        {
            onBanned();
            UIManager.Instance.AlertPopupState(BannedNameText.ToText(eSTRING_TYPE.UI), BUTTONTYPE.OK, closeAlert);
            return false;
        }

        if (name.Length >= MinLength)
            return true;

        UIManager.Instance.AlertPopupState(RuleText, BUTTONTYPE.OK, closeAlert);
        return false;
    }

    /// <summary>What a name must be: its lengths, of letters and digits.</summary>
    public static string RuleText => string.Format(ShortNameText.ToText(eSTRING_TYPE.UI), MinLength, MaxLength);

    /// <summary>Whether the server refused a name for not following the rule, which the game then shows.</summary>
    public static bool IsRuleRefusal(ResultCode code) =>
        code == ResultCode.LESS_THAN_TITLE_MIN_LENGTH || code == ResultCode.MORE_THAN_TITLE_MAX_LENGTH;

    /// <summary>Whether a typed character may stand in a name: letters and digits only, so no markup or spaces.</summary>
    public static char Validate(string text, int position, char added) => char.IsLetterOrDigit(added) ? added : '\0';
}
