namespace Aldmere.Journeys;

// A hand leaves the words of what the next step points at to be read, where they stand beside it: a hand on a skill's
// price that lies over the Raise below it hides the word that the player is sent to next. The words of the buttons
// that no step points at, as the town's Daily above Knights, are left to the hand where its own words allow no other
// place.
internal static partial class TutorialMarks
{
    /// <summary>How far, in pixels, a word may stand from where it stood under the hand before to count as unmoved.</summary>
    private const float UnmovedWord = 2;

    /// <summary>
    /// The hand of the last step checked, in its tutorial: what of the screen its picture covered, and where the
    /// words of the screens and popups about it stood.
    /// </summary>
    private sealed record SeenHand(
        TutorialFocusPanel Panel,
        object? Tutorial,
        string Page,
        Box[] Covering,
        Dictionary<Label, Box> Words
    );

    private static SeenHand? lastHand;

    /// <summary>
    /// The words of what this step names are not hidden by the hand of the step before it in the same tutorial, where
    /// they stood beside that hand, unmoved, as much as its own words may be by its own hand.
    /// </summary>
    private static void AssertTheHandBeforeLeftTheWords(string where, TutorialFocusPanel panel, List<GameObject> named)
    {
        if (lastHand is not { } before || before.Panel == panel || before.Tutorial != RunningTutorial())
            return;

        foreach (var label in named.SelectMany(widget => widget.GetComponentsInChildren<Label>()).Distinct())
        {
            if (!label.IsVisible || label.Text.Length == 0 || PrintedOnScreen(label) is not { } word)
                continue;

            if (!before.Words.TryGetValue(label, out var then) || !IsUnmoved(then, word))
                continue;

            var hidden = before.Covering.Sum(part => part.Shared(word)) / (word.Width * word.Height);
            var (letter, share) = MostCoveredLetter(before.Covering, label.Text, word);
            Assert.True(
                hidden <= HiddenWordShare && share <= HiddenLetterShare,
                $"{where}: the hand of {before.Page} before it covered {hidden:P0} of \"{label.Text}\" at {word} "
                    + $"(the letter '{letter}' {share:P0}), which this step points at"
            );
        }
    }

    /// <summary>Keeps the hand of the step on show, when it shows, for the step after it.</summary>
    private static void RememberTheHand(string where, TutorialFocusPanel panel)
    {
        if (ShownHand(panel)?.SpriteHand.OrNull() is not { } picture)
            return;

        var words = new Dictionary<Label, Box>();
        var roots = new[] { TutorialPages.Screens, TutorialPages.Popups }.OfType<Transform>();
        foreach (var label in roots.SelectMany(root => root.GameObject.GetComponentsInChildren<Label>()))
        {
            if (label.IsVisible && label.Text.Length > 0 && PrintedOnScreen(label) is { } word)
                words[label] = word;
        }

        lastHand = new SeenHand(panel, RunningTutorial(), where, Covering(Box.Of(picture), picture.Flip), words);
    }

    /// <summary>The row of the tutorial that plays, by which a hand is told from one of another tutorial.</summary>
    private static object? RunningTutorial() => TutorialManager.Instance.CutSceneTutorialPlayer?.CurTable;

    private static bool IsUnmoved(Box then, Box now) =>
        MathF.Abs(then.Left - now.Left) <= UnmovedWord
        && MathF.Abs(then.Right - now.Right) <= UnmovedWord
        && MathF.Abs(then.Bottom - now.Bottom) <= UnmovedWord
        && MathF.Abs(then.Top - now.Top) <= UnmovedWord;
}
