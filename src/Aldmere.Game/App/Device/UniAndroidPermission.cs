/*
 * Turns permission enums into Android permission names, asks the platform about them, and routes
 * the one answer to one of three callbacks. The enum overloads all end in the string overload,
 * which stores the callbacks in static fields and starts Deliver; Deliver awaits the answer and
 * picks the matching On method. Whichever runs, all three callbacks are then cleared, so a request
 * is answered once.
 */
namespace Aldmere;

/// <summary>Asks the system for run-time permissions. Only the callbacks of the latest request are held.</summary>
public sealed class UniAndroidPermission : Behaviour
{
    private static Action? onAllowCallback;
    private static Action? onDenyCallback;
    private static Action? onDenyAndNeverAskAgainCallback;

    /// <summary>
    /// The enum member's name goes into the string unchanged, so its spelling must match the
    /// system's constant.
    /// </summary>
    public static string GetPermissionStr(AndroidPermission permission) => $"android.permission.{permission}";

    public static string[] GetPermissionStrs(AndroidPermission[] permissions) =>
        [.. permissions.Select(GetPermissionStr)];

    /// <summary>
    /// True only when every permission is granted; an empty list therefore counts as permitted.
    /// </summary>
    public static bool IsPermitted(params AndroidPermission[] permissions) =>
        GetPermissionStrs(permissions).All(Platform.Permissions.IsGranted);

    /// <summary>How the permissions stand together, as the number of a <see cref="PermissionAnswer"/>.</summary>
    public static int IsPermittedState(AndroidPermission[] permissions) =>
        (int)(IsPermitted(permissions) ? PermissionAnswer.Allowed : PermissionAnswer.Denied);

    public static void RequestPermission(
        AndroidPermission permission,
        Action? onAllow,
        Action? onDeny,
        Action? onDenyAndNeverAskAgain
    ) => RequestPermissions([permission], onAllow, onDeny, onDenyAndNeverAskAgain);

    public static void RequestPermissions(
        AndroidPermission[] permissions,
        Action? onAllow,
        Action? onDeny,
        Action? onDenyAndNeverAskAgain
    ) => RequestPermissions(GetPermissionStrs(permissions), onAllow, onDeny, onDenyAndNeverAskAgain);

    public static void RequestPermissions(
        string[] permissions,
        Action? onAllow,
        Action? onDeny,
        Action? onDenyAndNeverAskAgain
    )
    {
        // The request is made before the fields are replaced, so if it throws, the earlier
        // callbacks stay in place. The fields must in turn be set before Deliver, which runs
        // straight through when the answer is already there.
        var answer = Platform.Permissions.RequestAsync(permissions);
        (onAllowCallback, onDenyCallback, onDenyAndNeverAskAgainCallback) = (onAllow, onDeny, onDenyAndNeverAskAgain);
        Deliver(answer).Forget();
    }

    public static void OnAllow() => RunAndReset(onAllowCallback);

    public static void OnDeny() => RunAndReset(onDenyCallback);

    public static void OnDenyAndNeverAskAgain() => RunAndReset(onDenyAndNeverAskAgainCallback);

    public static void ResetAllCallBacks() => onAllowCallback = onDenyCallback = onDenyAndNeverAskAgainCallback = null;

    private static async Task Deliver(Task<PermissionAnswer> answer)
    {
        Action handler = await answer switch
        {
            PermissionAnswer.Allowed => OnAllow,
            PermissionAnswer.Denied => OnDeny,
            _ => OnDenyAndNeverAskAgain,
        };
        handler();
    }

    /// <summary>
    /// A null callback is allowed and only leads to the clearing.
    /// </summary>
    private static void RunAndReset(Action? callback)
    {
        callback?.Invoke();
        ResetAllCallBacks();
    }
}
