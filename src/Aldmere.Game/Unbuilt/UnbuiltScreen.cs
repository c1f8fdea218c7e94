namespace Aldmere;

/// <summary>Stands in for a popup or sub screen that is not built: it says so, closes, and lets its opener go on.</summary>
/// <remarks>
/// One line declares a screen: <c>public sealed class MailState : UnbuiltScreen;</c> or, when something waits for it,
/// <c>public sealed class NoticeState() : UnbuiltScreen(resumesPopupQueue: true);</c>
/// </remarks>
/// <param name="resumesPopupQueue">Raises "OpenReserveState" on closing, even if the opener did not ask.</param>
/// <param name="closeCallbackParam">The position of the parameter that the screen calls when it has closed.</param>
/// <param name="closeEvent">The event that the screen raises when it has closed, for the UI and the game flow.</param>
/// <param name="isQuiet">Closes without a word, for a screen that opens by itself rather than at the player's asking.</param>
public abstract class UnbuiltScreen(
    bool resumesPopupQueue = false,
    int closeCallbackParam = -1,
    string? closeEvent = null,
    bool isQuiet = false
) : UISubState_Base
{
    public const string Notice = "Not available yet";

    private bool isOpen;

    /// <summary>Tells the player that a screen is missing. For declared members that would open one.</summary>
    public static void Announce(string screen)
    {
        Unbuilt.Reached(file: screen, member: "Open");
        UIManager.Instance.SetToast(Notice);
    }

    public override void OnEnter()
    {
        isOpen = true;
        OpenReserveState |= resumesPopupQueue;
        if (IsQuietNow())
            Unbuilt.Reached(file: GetType().Name, member: "Open");
        else
            Announce(GetType().Name);
    }

    // A popup is linked to its parent only after it has been entered, so this is its first chance to close.
    public override void OnUpdate()
    {
        if (!isOpen)
            return;

        if (Parent is null)
            RemoveStateImmediately();
        else
            SelfRemove(isActive: true);
    }

    public override bool IsPossibleClose() => true;

    /// <summary>Whether this opening closes without a word: one that the player did not ask for.</summary>
    protected virtual bool IsQuietNow() => isQuiet;

    public override void OnExit()
    {
        var closeCallback = GetParam<Delegate>(closeCallbackParam);
        isOpen = false;
        base.OnExit();
        closeCallback?.DynamicInvoke();
        if (closeEvent is null)
            return;

        UIStateManager.SendEventMessage(closeEvent);
        GameStateManager.SendEventMessage(closeEvent);
    }
}
