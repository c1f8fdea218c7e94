namespace Aldmere;

/// <summary>
/// A stand-alone scene that holds the opening screen's object as it is laid out, so that it can be looked at without
/// the title flow; it starts nothing of its own. Nothing in the game opens it.
/// </summary>
public sealed class OpeningTest : Behaviour
{
    /// <summary>The opening screen's object, as the scene places it.</summary>
    public GameObject? OpeningMain { get; set; }
}
