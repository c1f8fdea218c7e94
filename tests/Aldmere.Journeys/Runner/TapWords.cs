namespace Aldmere.Journeys;

/// <summary>The words that ask a player to tap, on a panel that leaves by itself and so must not ask.</summary>
internal static class TapWords
{
    /// <summary>None of the panel's shown words ask for a tap.</summary>
    public static void AssertAskedForNone(GameObject panel, string what)
    {
        var words = panel.GetComponentsInChildren<Label>().Where(label => label.IsVisible).Select(label => label.Text);
        Assert.False(words.Contains(TutorialPages.TapToGoOn()), $"{what} leaves by itself, yet asks for a tap");
    }
}
