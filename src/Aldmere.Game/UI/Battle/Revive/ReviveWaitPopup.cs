using System.Globalization;

namespace Aldmere;

/// <summary>The revive wait popup's view: the line that names who made the kill, and the seconds left.</summary>
public sealed class ReviveWaitPopup : Behaviour
{
    private const int KillerLine = 66101;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public Label? LblTime;

    public void Init(string killerName) =>
        LblTitle?.Text = string.Format(CultureInfo.InvariantCulture, KillerLine.ToText(eSTRING_TYPE.UI), killerName);

    /// <summary>The whole seconds left, counted up, and never below nothing.</summary>
    public void SetTime(float time) =>
        LblTime?.Text = ((int)MathF.Ceiling(MathF.Max(time, 0))).ToString(CultureInfo.InvariantCulture);
}
