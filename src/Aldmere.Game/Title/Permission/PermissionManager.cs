/*
 * Decides whether the start-up may go on, and holds the callback that continues it. OnEnter stores
 * the callback and calls it at once if nothing is left to ask; otherwise it shows the window. From
 * there RequestPermission hides the window and asks the system, and ResultAction either runs the
 * callback or leads to OnCancel. OnEnter must come first, since without it there is no callback to
 * run.
 */
namespace Aldmere;

/// <summary>The permission window: explains what the game asks for, asks, and goes on or quits.</summary>
public sealed class PermissionManager : Behaviour
{
    private const int TitleText = 9000024;
    private const int RefusedText = 9000023;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public PermissionComment[] PermissionComments = [];

    [Bind]
    public GameObject? PermissionWnd;

    [Bind]
    public GameObject? PermissionBg;

    [NotCloned]
    private Method.FunctionVoid? ConfirmFunc;

    /// <summary>The permissions that the game needs; none on any platform it runs on.</summary>
    [NotCloned]
    public AndroidPermission[]? AndroidPermissions { get; private set; }

    public void OnEnter(Method.FunctionVoid confirm, int regionCode)
    {
        // Hidden before the check, so the window never stays up when the permissions are already
        // there.
        GameUtility.SetActive(PermissionWnd, false);
        ConfirmFunc = confirm;
        SetPermissions(regionCode);
        if (IsPermission())
        {
            confirm();
            return;
        }

        if (PermissionWnd == null)
            return;

        SetComments();
        GameUtility.SetActive(PermissionWnd, true);
    }

    public void SetPermissions(int regionCode) => AndroidPermissions = GetPermissions();

    public AndroidPermission[]? GetPermissions() => null;

    /// <summary>
    /// A null list means that nothing is needed and passes without asking the system.
    /// </summary>
    public bool IsPermission() => AndroidPermissions is null || UniAndroidPermission.IsPermitted(AndroidPermissions);

    public void SetComments()
    {
        if (LblTitle != null)
            LblTitle.Text = TitleText.ToText(eSTRING_TYPE.APK);

        // Every line learns its position, by which it either fills in its text or hides itself.
        for (var index = 0; index < PermissionComments.Length; index++)
            PermissionComments[index].Init(index);
    }

    public void OnConfirm() => ConfirmFunc?.Invoke();

    public void RequestPermission()
    {
        GameUtility.SetActive(PermissionWnd, false);
        StartRoutine(WaitingRequestPermission());
    }

    public IEnumerator WaitingRequestPermission()
    {
        // Lets one frame pass after the window is hidden before the system is asked.
        yield return null;
        // The first callback reports a grant; the other two both end as a refusal.
        UniAndroidPermission.RequestPermissions(
            [AndroidPermission.READ_EXTERNAL_STORAGE, AndroidPermission.WRITE_EXTERNAL_STORAGE],
            () => ResultAction(true),
            () => ResultAction(false),
            () => ResultAction(false)
        );
    }

    public void ResultAction(bool granted)
    {
        if (granted)
            ConfirmFunc?.Invoke();
        else
            OnCancel();
    }

    /// <summary>Without the permissions the game cannot go on: the player is told so, and it quits.</summary>
    public void OnCancel() =>
        UIManager.Instance.AlertPopupState(RefusedText.ToText(eSTRING_TYPE.APK), OkCallback: ApplicationManager.Quit);

    public void OnNeverAsk() => OnCancel();
}
