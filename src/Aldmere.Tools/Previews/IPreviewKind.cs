namespace Aldmere.Tools;

/// <summary>
/// Sets the stage for one kind of template or model. Every implementation is found by itself; what none of them
/// takes is shown by <see cref="WorldPreview"/>.
/// </summary>
public interface IPreviewKind
{
    /// <summary>Puts a copy of the template before a camera and returns it, or null if it is of another kind.</summary>
    GameObject? TryStage(GameObject template);

    /// <summary>
    /// Whether the staged copy still waits for something outside the game's clock, such as a server's answer; the
    /// preview plays frames in real time until it does not.
    /// </summary>
    bool IsWaiting(GameObject staged) => false;
}
