namespace Aldmere.Host;

/// <summary>
/// Which frame's picture the player sees. A slow frame goes up late, while the next one updates, so a press read at
/// the start of a frame may have been made while an older picture showed: a press of Escape that waits in the queue
/// when a picture goes up was made on the picture before it.
/// </summary>
internal static class ShownPicture
{
    private static int? escapeSeen;

    /// <summary>The frame whose picture is on the screen.</summary>
    public static int Frame { get; private set; }

    /// <summary>Notes that the picture of a frame has gone up.</summary>
    public static void Shows(int frame)
    {
        if (X11Keys.IsEscapeWaiting())
            escapeSeen ??= Frame;

        Frame = frame;
    }

    /// <summary>The frame that showed when the press of Escape read now was made.</summary>
    public static int TakeEscapeSeen()
    {
        var seen = escapeSeen ?? Frame;
        escapeSeen = null;
        return seen;
    }

    public static void Forget()
    {
        escapeSeen = null;
        Frame = 0;
    }
}
