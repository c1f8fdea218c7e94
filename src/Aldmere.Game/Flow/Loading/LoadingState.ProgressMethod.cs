namespace Aldmere;

public partial class LoadingState
{
    /// <summary>How the bar eases toward its target.</summary>
    public enum ProgressMethod
    {
        None,
        Linear,
        EaseIn,
        EaseOut,
        EaseInOut,
    }
}
