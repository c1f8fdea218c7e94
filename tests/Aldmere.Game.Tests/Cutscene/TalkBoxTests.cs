/*
 * Checks how a TalkBox with nothing but a label types out its line, and how TalkName splits a
 * talker's text. The typing is a routine started on the box itself, so the tests run frames to
 * move it on and read IsPrinting to see whether it has ended.
 */
namespace Aldmere.Tests;

public class TalkBoxTests : SceneTest
{
    [Fact]
    public void TypingWritesAMarkupTagInOneStepAndNeverHalfOfIt()
    {
        var box = Add<TalkBox>("Box");
        box.Text = Add<Label>("Text", box.Transform);
        box.Text.Markup = true;
        const string Line = "ab[ff0000]c[-]";
        List<string> seen = [];

        box.StartRoutine(box.OnStartTalk(Line, box));
        // The cap of 100 samples ends the loop even if the typing never does; the whole-line check
        // below then decides.
        while (box.IsPrinting && seen.Count < 100)
        {
            seen.Add(box.Text.Text);
            Frames(1);
        }

        Assert.Equal(Line, box.Text.Text);
        // A tag cut short, such as "ab[ff", would hold one opening bracket and no closing one.
        Assert.All(seen, text => Assert.Equal(text.Count(c => c == '['), text.Count(c => c == ']')));
        Assert.Contains("ab[ff0000]", seen);
    }

    [Fact]
    public void CompletingALineShowsItWholeAndTheTypingStops()
    {
        var box = Add<TalkBox>("Box");
        box.Text = Add<Label>("Text", box.Transform);
        box.StartRoutine(box.OnStartTalk("A whole line at once", box));
        Frames(2);

        box.OnComplteText();
        Frames(5);

        Assert.False(box.IsPrinting);
        Assert.Equal("A whole line at once", box.Text.Text);
    }

    /// <summary>
    /// A single line is a name with an empty class name, and a third line is dropped.
    /// </summary>
    [Theory]
    [InlineData("Captain\nBrenna Vale", "Captain", "Brenna Vale")]
    [InlineData("Tamsin", "", "Tamsin")]
    [InlineData("One\nTwo\nThree", "One", "Two")]
    public void ANameOfTwoLinesIsAClassNameOverAName(string text, string className, string name) =>
        Assert.Equal((className, name), TalkName.Split(text));
}
