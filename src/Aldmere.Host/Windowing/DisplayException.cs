namespace Aldmere.Host;

/// <summary>No window can be opened on this machine. The message is one line, meant for the player.</summary>
public sealed class DisplayException(string message) : Exception(message)
{
    internal const string NoDisplay = "Aldmere cannot open its window: there is no display.";
    internal const string NoOpenGl = "Aldmere cannot open its window: it needs OpenGL 3.3, which this display lacks.";
}
