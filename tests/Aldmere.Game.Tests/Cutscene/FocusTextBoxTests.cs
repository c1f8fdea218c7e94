namespace Aldmere.Tests;

public class FocusTextBoxTests : SceneTest
{
    [Theory]
    [InlineData(0, 0, eTextBoxPosition.Auto, 0, -80)]
    [InlineData(0, -300, eTextBoxPosition.Auto, 160, -300)]
    [InlineData(0, 340, eTextBoxPosition.Top, 0, 300)]
    public void TheBoxTakesTheFirstFreeSideAndStaysOnTheScreen(
        float x,
        float y,
        eTextBoxPosition position,
        float expectedX,
        float expectedY
    )
    {
        var box = MakeBox();
        var center = new Vector3(x, y, 0);
        var extents = new Vector3(50, 30, 0);

        box.OnEnter("Look here", position, center - extents, center + extents);
        box.CalculatePosition(position);

        Assert.Equal(new Vector3(expectedX, expectedY, 0), box.Transform.LocalPosition);
    }

    [Fact]
    public void AHandPointingFromTheRightPutsTheBoxOnTheLeftFirst()
    {
        var box = MakeBox();
        var hand = Add<TutorialHand>("Hand", box.Transform.Parent);
        hand.Widget = hand.GameObject.AddComponent<Widget>();
        hand.Widget.Pivot = Pivot.TopLeft;
        box.TutorialHand = hand;

        box.OnEnter("Look here", eTextBoxPosition.Auto, new Vector3(-50, -30, 0), new Vector3(50, 30, 0));
        box.CalculatePosition(eTextBoxPosition.Auto);

        Assert.Equal(new Vector3(-160, 0, 0), box.Transform.LocalPosition);
    }

    /// <summary>
    /// Parts kept clear of, as those that the words name, about an area at the middle, and where the box stands clear of
    /// them: the first side that leaves them, else the side moved the shortest way past them.
    /// </summary>
    public static TheoryData<Box[], float, float> NamedParts =>
        new()
        {
            { [new Box(-150, -200, 150, -50)], 160, 0 },
            {
                [
                    new Box(-120, -300, 120, -45),
                    new Box(60, -35, 640, 360),
                    new Box(-640, -35, -60, 360),
                    new Box(-640, 40, 640, 360),
                ],
                -230,
                -80
            },
        };

    [Theory]
    [MemberData(nameof(NamedParts))]
    public void TheBoxStandsClearOfThePartsKept(Box[] named, float expectedX, float expectedY)
    {
        var box = MakeBox();

        var kept = named.Select(part => (new Vector3(part.Min, 0), new Vector3(part.Max, 0))).ToList();
        box.OnEnter("Look here", eTextBoxPosition.Auto, new Vector3(-50, -30, 0), new Vector3(50, 30, 0), kept);
        box.CalculatePosition(eTextBoxPosition.Auto);

        Assert.Equal(new Vector3(expectedX, expectedY, 0), box.Transform.LocalPosition);
    }

    [Fact]
    public void TheBoxStaysInvisibleForTwoFramesAndAppearsInPlace()
    {
        var box = MakeBox();
        box.OnEnter("Look here", eTextBoxPosition.Auto, new Vector3(-50, -30, 0), new Vector3(50, 30, 0));

        Frames(1);
        Assert.Equal(0, box.BackgroundWidget!.Alpha);
        Frames(2);

        Assert.Equal(1, box.BackgroundWidget.Alpha);
        Assert.Equal(new Vector3(0, -80, 0), box.Transform.LocalPosition);
    }

    /// <summary>
    /// Words in a box made for three lines: fewer lines take a box only as high as they are with its margins, so that
    /// two lines fit where a full box would reach over what stands beside them; the box grows back for the next words,
    /// of three lines, up to its full height.
    /// </summary>
    [Fact]
    public void TheBoxIsAsHighAsItsLines()
    {
        const int FullHeight = 96;
        const int Margins = 24;
        var box = MakeBox();
        box.BackgroundWidget!.SetDimensions(360, FullHeight);
        var label = Add<Label>("Words", box.Transform);
        label.SetDimensions(320, FullHeight - Margins);
        label.MaxLines = 3;
        box.TextLabel = label;

        int HeightFor(string words, int lines)
        {
            box.OnEnter(words, eTextBoxPosition.Auto, -Vector3.One, Vector3.One);
            Frames(3);
            Assert.Equal(lines, label.LineCount);
            return box.BackgroundWidget.Height;
        }

        var twoLines = HeightFor("Once you can pay it, the raise is one press away.", 2);
        Assert.Equal((int)MathF.Ceiling(label.PrintedSize.Y) + Margins, twoLines);
        Assert.True(twoLines < FullHeight, $"words of two lines stand in a box {twoLines} high, made for three");
        var threeLines = HeightFor(string.Join(' ', Enumerable.Repeat("A hero grows with every road walked.", 3)), 3);
        Assert.InRange(threeLines, twoLines + 1, FullHeight);
    }

    private static TutorialFocusTextBox MakeBox()
    {
        var root = Add<UIRoot>("Root");
        var box = Add<TutorialFocusTextBox>("Box", root.Transform);
        box.BackgroundWidget = box.GameObject.AddComponent<Widget>();
        box.BackgroundWidget.SetDimensions(200, 80);
        return box;
    }
}
