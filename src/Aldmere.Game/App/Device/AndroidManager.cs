namespace Aldmere;

/// <summary>A bridge to the native side of the application: calls go out by name, and a log text comes back.</summary>
public sealed class AndroidManager : Behaviour
{
    private static AndroidManager? _instance;

    private IActivity? curActivity;

    public string strLog { get; private set; } = "No Java Log";

    public static AndroidManager GetInstance()
    {
        if (_instance == null)
            _instance = new GameObject(nameof(AndroidManager)).AddComponent<AndroidManager>();

        return _instance;
    }

    public void CallJavaFunc(string funcName, string arg) => curActivity?.Call(funcName, arg);

    public void SetJavaLog(string text) => strLog = text;

    protected override void Awake() => curActivity = Platform.Activity;
}
