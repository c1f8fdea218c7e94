using System.Globalization;

namespace Aldmere;

/// <summary>
/// The only screen of a game whose own server could not start: a notice that says why, over the logo's ground, and
/// however the player closes it, the game closes with it.
/// </summary>
/// <remarks>Parameters: 0 the server's own line that says why.</remarks>
public sealed class CannotStartState : UIState_Base
{
    private const int CannotStartText = 20040;
    private const int QuitText = 170;

    public override void OnEnter()
    {
        base.OnEnter();
        var why = GetParam<string>(0) ?? "";
        EngineLog.Warning($"The game cannot start, and tells the player why: {why}");
        UIManager.Instance.AlertPopupState(
            string.Format(CultureInfo.InvariantCulture, CannotStartText.ToText(eSTRING_TYPE.APK), why),
            OkCallback: ApplicationManager.Quit,
            okBtnText: QuitText.ToText(eSTRING_TYPE.APK)
        );
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "OpenAlertPopup")
            AlertPopupState.Replace(this, msg);
    }
}
