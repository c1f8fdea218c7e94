namespace Aldmere.Journeys;

/// <summary>Looks at every frame as it is drawn while a journey's steps play, and fails it on the first fault seen.</summary>
internal static class DrawnFrames
{
    /// <summary>
    /// Plays the steps with each drawn frame looked at until a look tells a fault, and fails the journey with that
    /// fault once they have played.
    /// </summary>
    public static void Watch(Action play, Func<string?> faultOf)
    {
        string? fault = null;
        void Look() => fault ??= faultOf();

        EngineLoop.Hook(FramePhase.Drawing, Look);
        try
        {
            play();
        }
        finally
        {
            EngineLoop.Unhook(FramePhase.Drawing, Look);
        }

        if (fault is not null)
            throw new JourneyFailure(fault);
    }
}
