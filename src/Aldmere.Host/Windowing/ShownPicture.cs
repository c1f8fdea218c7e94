namespace Aldmere.Host;

/// <summary>
/// Which frame's picture the player sees. A slow frame goes up late, while the next one updates, so a press read at
/// the start of a frame may have been made while an older picture showed. The window reads input just before each
/// picture goes up as well as at the start of each frame, so what it reads was made on the picture shown as it reads.
/// </summary>
internal static class ShownPicture
{
    /// <summary>The frame whose picture is on the screen.</summary>
    public static int Frame { get; private set; }

    /// <summary>Notes that the picture of a frame has gone up.</summary>
    public static void Shows(int frame) => Frame = frame;

    public static void Forget() => Frame = 0;
}
