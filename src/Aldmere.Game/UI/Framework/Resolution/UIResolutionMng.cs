namespace Aldmere;

/// <summary>Fits the 16:9 interface to the screen: a narrower one gets more height, a wider one more width.</summary>
public class UIResolutionMng : MonoSingleton<UIResolutionMng>
{
    public const float StandardRatio = 16f / 9f;
    public const float MinimumRatio = 1.6623377f;
    public const float MaximumRatio = 1.882353f;

    private const float NotchRatio = 1.926f;

    private static int initialManualWidth;
    private static int initialManualHeight;

    private UIRoot? uiRoot;

    public static float CurrentRatio => Screen.Aspect;

    public static bool IsNotchDevice => CurrentRatio > NotchRatio;

    public static bool IsChangeResolution => IsChangeResolutionMinimum || IsChangeResolutionMaximum;

    public static bool IsChangeResolutionMinimum => CurrentRatio < StandardRatio;

    public static bool IsChangeResolutionMaximum => CurrentRatio > StandardRatio;

    /// <summary>The factor by which screens shrink their content on a narrow screen.</summary>
    public static float ResolutionRatio => MathF.Min(CurrentRatio / StandardRatio, 1);

    public static float GetInitialManualHeight() => initialManualHeight;

    /// <summary>Forgets the first root's size, so that the next root's is taken.</summary>
    internal static void ForgetInitialSize() => (initialManualWidth, initialManualHeight) = (0, 0);

    public void SetResolution()
    {
        if (uiRoot == null)
            return;

        if (IsChangeResolutionMinimum)
            uiRoot.ManualHeight = (int)(StandardRatio / CurrentRatio * uiRoot.MinimumHeight);
        else if (initialManualHeight != 0)
            uiRoot.ManualHeight = initialManualHeight;

        if (IsChangeResolutionMaximum)
            uiRoot.ManualWidth = (int)(CurrentRatio / StandardRatio * initialManualWidth);
        else if (initialManualWidth != 0)
            uiRoot.ManualWidth = initialManualWidth;
    }

    protected override void Start()
    {
        uiRoot = GetComponent<UIRoot>();
        if (uiRoot == null)
            return;

        if (initialManualWidth == 0)
            initialManualWidth = uiRoot.ManualWidth;

        if (initialManualHeight == 0)
            initialManualHeight = uiRoot.ManualHeight;

        SetResolution();
    }
}
