namespace Aldmere;

public partial class CutscenePlayer
{
    /// <summary>The click of the dialogue window that last acted on a player.</summary>
    public enum eClickType
    {
        None = 0,
        Stop = 1,
        Next = 2,
        Reward = 3,
    }
}
