/*
 * Builds interfaces from markup, lets the engine run a frame and compares where the widgets end up
 * with figures worked out by hand. Most tests go through Show, which builds the markup with the
 * shared TemplateSet, instantiates it under the scene's Root and steps the engine once; Places
 * then flattens the result to four numbers a widget. The window is static state, so a test sizes
 * it before Show, or resizes it later and steps again before reading. Positions count from the
 * centre of the parent, with y pointing up.
 */
using Aldmere.Engine.Tests;

namespace Aldmere.Widgets.Tests;

public sealed class LayoutTests : WidgetScene
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so the problems gathered by one
    /// case never reach another.
    /// </summary>
    private readonly TemplateSet set = [];

    /// <summary>Each case places X in a frame of 200 by 100, and gives its centre and size.</summary>
    [Theory]
    [InlineData("pad='10'", "<Widget name='X' />", "0 0 180 80")]
    [InlineData("", "<Widget name='X' size='20 50%' at='top-right' x='-5' y='5' />", "85 30 20 50")]
    [InlineData(
        "layout='row' gap='10'",
        "<Widget w='40' /><Widget name='X' grow='2' /><Widget grow='1' />",
        "-3.5 0 93 100"
    )]
    [InlineData(
        "layout='row' justify='end' align='top'",
        "<Widget name='X' size='20' margin='0 4 6 0' />",
        "84 36 20 20"
    )]
    [InlineData("layout='column' justify='between'", "<Widget h='10' /><Widget name='X' h='20' />", "0 -40 200 20")]
    [InlineData("columns='2' gap='20 4'", "<Widget h='30' repeat='3' /><Widget name='X' />", "55 1 90 30")]
    [InlineData("layout='row' pad='30'", "<Widget w='fill' /><Widget name='X' size='10' at='left' />", "-95 0 10 10")]
    [InlineData(
        "align='left'",
        "<Widget name='X' layout='row' pad='5' gap='2'><Widget size='10' repeat='2' /></Widget>",
        "-84 0 32 20"
    )]
    [InlineData(
        "",
        "<Column pad='10'><Row h='20'><Widget name='X' w='30' pivot='top-left' /></Row></Column>",
        "-75 30 30 20"
    )]
    [InlineData(
        "",
        "<Grid columns='2' gap='10'><Widget size='40' repeat='2' /><Widget name='X' size='40' /></Grid>",
        "-52.5 -20 40 40"
    )]
    public void AChildLiesWhereTheRulesSay(string rules, string children, string expected)
    {
        // In the row with grow, the 200 units lose 40 for the first widget and 20 for two gaps. X
        // gets two thirds of the remaining 140, which is 93 in whole units. It starts at -100 + 40
        // + 10 = -50, so its centre lies near -3.5.
        var frame = Show($"<Widget size='200 100' {rules}>{children}</Widget>");
        var widget = frame.Transform.FindDescendant("X")!.GetComponent<Widget>()!;
        // Taking the centre rather than the position makes the figures independent of the pivot.
        // The case with pivot='top-left' has its left edge at -90 and its top at 40, and still
        // expects the centre of a 30 by 20 box, -75 and 30.
        var center = frame.Transform.InverseTransformPoint(widget.WorldCenter);

        float[] found = [center.X, center.Y, widget.Width, widget.Height];
        // Sizes are whole units, so a centre can fall half a unit from the exact quotient; 0.51
        // admits that half and little more. The margin case also fixes the order of the four
        // sides: X ends 6 short of the right edge and 4 below the top, so they run left, top,
        // right, bottom.
        Assert.Equal(Arithmetic.Numbers(expected), found, (wanted, actual) => MathF.Abs(wanted - actual) <= 0.51f);
    }

    [Fact]
    public void ALabelIsAsHighAsItsText_AndKeepsToItsSide()
    {
        var labels = Show(
                """
                <Column w="120">
                  <Label text="One" /><Label text="Words that need three lines or more" /><Label lines="2" align="right" />
                </Column>
                """
            )
            .GetComponentsInChildren<Label>();

        // The long text must wrap in the 120 units of the column. The next check makes sure that
        // it did so at its full font size instead of being shrunk to fit.
        Assert.True(labels[1].LineCount >= 3);
        Assert.Equal(labels[1].FontSize, labels[1].FinalFontSize);
        // The third label has no text, so its height can only come from lines="2"; it must be
        // twice that of the one-line label, give or take 2 units.
        Assert.InRange(labels[2].Height, labels[0].Height * 2 - 2, labels[0].Height * 2 + 2);
        // A label's position is on the side its text keeps to: the column's left edge at -60 for
        // the first two, its right edge at 60 for the third.
        Assert.Equal([-60, -60, 60], labels.Select(label => label.Transform.LocalPosition.X));
    }

    [Fact]
    public void MereLayoutLeavesNoObjects_AndDepthFollowsTheDocument()
    {
        var root = Show(
            """
            <Panel depth="5">
              <Row><Widget name="A" /><Column><Widget name="B" depth="-9"><Widget /></Widget></Column></Row>
              <Row name="Kept"><Widget /><Panel /></Row>
            </Panel>
            """
        );

        // The unnamed Row and Column place their children and then vanish, so A and B hang
        // directly from the panel. The second Row has a name and keeps its object.
        Assert.Equal(["A", "B", "Kept"], root.Transform.Children.Select(child => child.Name));
        // A takes 0. B sets -9 itself and the widget inside it counts on from there to -8, while
        // the count outside is not disturbed and gives 1 to the widget in Kept.
        Assert.Equal([0, -9, -8, 1], root.GetComponentsInChildren<Widget>().Select(widget => widget.Depth));
        // The inner panel states no depth and lands one above the panel around it.
        Assert.Equal([5, 6], root.GetComponentsInChildren<Panel>().Select(panel => panel.Depth));
    }

    [Fact]
    public void APartsPanelsLieOverThePanelThatHoldsIt_WhereverItIsPut()
    {
        // The gap between 20 and 40 matters: the part's panels must fit above their holder without
        // rising over the later panel.
        var (holder, later) = (AddPanel(Root, 20), AddPanel(Root, 40));
        var part = set.Build("<Column><Panel name='View' size='200 100' /><Panel name='Inner' depth='3' /></Column>");
        var shown = EngineObject.Instantiate(part, holder.Transform);
        var (view, inner) = (Find("View"), Find("Inner"));
        EngineLoop.Step();
        Assert.Equal([holder, view, inner, later], Drawn());

        // Only the parent changes, not the depths written in the markup, so the new order shows
        // that these count from the panel that now holds the part.
        shown.Transform.SetParent(later.Transform);
        EngineLoop.Step();
        Assert.Equal([holder, later, view, inner], Drawn());

        Panel Find(string name) => shown.Transform.FindDescendant(name)!.GetComponent<Panel>()!;
        // Root carries a panel of its own, which is left out so that the lists name only the
        // panels of this test.
        List<Panel> Drawn() => [.. PanelStack.InOrder().Where(panel => panel.GameObject != Root)];
    }

    [Fact]
    public void AnchorsAndStretchesFollowTheWindow()
    {
        // A window of 1024 by 768 is narrower in shape than 1280 by 720, so the interface keeps
        // its width of 1280 and grows to 960 high.
        Screen.Resize(1024, 768);
        var root = Show(
            "<Panel><Widget stretch='both' margin='10' /><Widget size='40' anchor='top-left' x='8' /></Panel>"
        );
        var widgets = root.GetComponentsInChildren<Widget>();

        // A margin of 10 on each side takes 20 from both 1280 and 960.
        Assert.Equal((1260, 940), (widgets[0].Width, widgets[0].Height));
        // The top left corner is at -640, 480. Half the size of 40 brings the centre to -620, 460,
        // and x='8' moves it on to -612.
        Assert.Equal(new Vector3(-612, 460, 0), Vector3.Round(widgets[1].Transform.LocalPosition));
    }

    /// <summary>
    /// At 1280 by 720 the margin leaves 1240 by 680. Head, Foot and two gaps take 120 of the
    /// height, so the row grows to 560; Side and a gap take 210 of the width, so Body grows to
    /// 1030. Its left edge is then at -410 and its centre at 105.
    /// </summary>
    private const string FullScreen = """
        <Panel>
          <Widget name="Back" stretch="both" />
          <Column margin="20" gap="10">
            <Widget name="Head" h="40" />
            <Row grow="1" gap="10"><Widget name="Side" w="200" /><Widget name="Body" grow="1" /></Row>
            <Widget name="Foot" h="60" />
          </Column>
          <Widget name="Corner" size="40" anchor="bottom-right" x="-10" y="10" />
        </Panel>
        """;

    /// <summary>Each case gives the centre and size of each widget of the screen above, in interface units.</summary>
    [Theory]
    [InlineData(
        1280,
        720,
        "0 0 1280 720; 0 320 1240 40; -520 10 200 560; 105 10 1030 560; 0 -310 1240 60; 610 -330 40 40"
    )]
    [InlineData(
        1024,
        768,
        "0 0 1280 960; 0 440 1240 40; -520 10 200 800; 105 10 1030 800; 0 -430 1240 60; 610 -450 40 40"
    )]
    [InlineData(
        1280,
        1024,
        "0 0 1280 1024; 0 472 1240 40; -520 10 200 864; 105 10 1030 864; 0 -462 1240 60; 610 -482 40 40"
    )]
    [InlineData(
        2160,
        1080,
        "0 0 1440 720; 0 320 1400 40; -600 10 200 560; 105 10 1190 560; 0 -310 1400 60; 690 -330 40 40"
    )]
    public void AFullScreenFillsAWindowOfAnyShape_AndItsCornersKeepToTheirEdges(int width, int height, string expected)
    {
        // The scale is the smaller of width / 1280 and height / 720, so the interface never falls
        // below that size. For 2160 by 1080 it is 1.5, not 1.69, which gives 1440 by 720.
        Screen.Resize(width, height);
        var screen = Show(FullScreen);

        // The semicolons only part the widgets for the reader. The groups must follow document
        // order: Back, Head, Side, Body, Foot, Corner.
        Assert.Equal(
            Arithmetic.Numbers(expected.Replace(";", "")),
            Places(screen),
            (wanted, actual) => MathF.Abs(wanted - actual) <= 0.51f
        );
    }

    [Fact]
    public void AResizedWindowLaysTheScreenOutAgain_KeepingWhatCodeMoved()
    {
        var screen = Show(FullScreen);
        var body = screen.Transform.FindDescendant("Body")!;
        body.LocalPosition += new Vector3(7, 0, 0);
        // Taken after the move, so the 7 units belong to what the last check wants back.
        var designed = Places(screen);

        Screen.Resize(1024, 768);
        EngineLoop.Step();
        // The layout puts Body at x 105 in both windows, so 112 means that the new layout kept the
        // 7 units added by code.
        Assert.Equal(new Vector3(112, 10, 0), body.LocalPosition);
        Assert.Equal(800, body.GetComponent<Widget>()!.Height);

        // This size gives an interface of about 1280.6 by 720. The fraction would show up as drift
        // if each layout started from the rounded result of the one before, and the last check
        // allows no tolerance.
        Screen.Resize(1366, 768);
        EngineLoop.Step();
        Screen.Resize(1280, 720);
        EngineLoop.Step();
        Assert.Equal(designed, Places(screen));
    }

    [Fact]
    public void AListThatGrowsWithTheWindowGetsRowsEnoughToFillIt_FromItsStart()
    {
        // The name hides the engine's Screen class inside this method, which is why the resize
        // below spells out the full name.
        const string Screen = """
            <Panel>
              <Column margin="20">
                <ScrollView name="View" grow="1"><WrapList itemSize="100" h="100"><Widget h="100" /></WrapList></ScrollView>
              </Column>
            </Panel>
            """;
        var rows = Show(Screen).GetComponentInChildren<WrapList>()!.Transform;
        // The markup holds one row and the rest are copies. The view is 720 - 40 = 680 high, which
        // seven rows cover, and the pool has two more.
        Assert.Equal(9, rows.ChildCount);

        Aldmere.Engine.Screen.Resize(1280, 1024);
        var taller = Show(Screen);
        var view = taller.GetComponentInChildren<ScrollView>()!;
        rows = taller.GetComponentInChildren<WrapList>()!.Transform;
        // The taller view has 1024 - 40 = 984 units, which ten rows cover, again with two more in
        // the pool.
        Assert.Equal((984, 12), (view.Panel.ClipSize.Y, rows.ChildCount));
        Assert.Equal(Vector2.Zero, view.Panel.ClipOffset);
        // Twelve rows spaced 100 apart from 0 end at -1100, so the copies continue downwards
        // without a hole or a double.
        Assert.Equal(-1100, rows.Children.Min(row => row.LocalPosition.Y));

        // A row's position is its centre, so half its height of 100 is added to get the top edge,
        // which must meet the top of the clipped box.
        var viewTop = view.Transform.InverseTransformPoint(rows.GetChild(0).Position).Y + 50;
        Assert.Equal(view.Panel.LocalBox.Max.Y, viewTop, 0.51f);
    }

    /// <summary>A pool that the view's design needs gets copies for a taller window; a pool made larger keeps its rows.</summary>
    [Theory]
    [InlineData(1, 12, 9)]
    [InlineData(14, 14, 14)]
    public void AListThatGrewWithTheWindowGivesItsCopiedRowsUpWhenTheWindowShrinksAgain(int made, int tall, int back)
    {
        var screen = $"""
            <Panel>
              <Column margin="20">
                <ScrollView name="View" grow="1">
                  <WrapList itemSize="100" h="100"><Widget h="100" repeat="{made}" /></WrapList>
                </ScrollView>
              </Column>
            </Panel>
            """;
        var rows = Show(screen).GetComponentInChildren<WrapList>()!.Transform;

        Aldmere.Engine.Screen.Resize(1280, 1024);
        EngineLoop.Step();
        Assert.Equal(tall, rows.ChildCount);

        Aldmere.Engine.Screen.Resize(1280, 720);
        EngineLoop.Step();
        // A single made row drops from 12 back to the 9 that the smaller window needs; fourteen
        // made rows all stay, though fewer would do.
        Assert.Equal(back, rows.ChildCount);
        // The lowest remaining row must be the last of an unbroken run from 0, for example -800
        // for nine rows.
        Assert.Equal(-100 * (back - 1), rows.Children.Min(row => row.LocalPosition.Y));
    }

    /// <summary>The centre and size of every widget, in the root's space.</summary>
    private List<float> Places(GameObject screen) =>
        [
            .. screen
                .GetComponentsInChildren<Widget>()
                .SelectMany(widget =>
                {
                    var center = screen.Transform.InverseTransformPoint(widget.WorldCenter);
                    return new float[] { center.X, center.Y, widget.Width, widget.Height };
                }),
        ];

    [Theory]
    [InlineData("1")]
    [InlineData("12,500 gold")]
    public void ACentredRowKeepsAnIconBesideATextThatCameLater(string text)
    {
        var row = Show(
            "<Row script='CentredRow' spacing='10' w='400'><Widget name='Icon' size='20' />"
                + "<Label name='Amount' text='0' w='200' /></Row>"
        );
        var icon = row.Transform.FindDescendant("Icon")!.GetComponent<Widget>()!;
        var amount = row.Transform.FindDescendant("Amount")!.GetComponent<Label>()!;

        // The text changes after the row was first laid out, so the centring has to be done again
        // in the next frame.
        amount.Text = text;
        EngineLoop.Step();
        var iconLeft = icon.Transform.LocalPosition.X - icon.Width / 2f;
        var textLeft = amount.Transform.LocalPosition.X;
        // The printed width is used because the label's own 200 units are mostly empty and would
        // push the visible pair off centre.
        var textRight = textLeft + amount.PrintedSize.X;

        // Equal distances from 0 mean a centred pair. With a text 50 wide the whole is 20 + 10 +
        // 50 = 80, so the icon starts at -40 and the text ends at 40.
        Assert.Equal(-textRight, iconLeft, 0.5f);
        Assert.Equal(10, textLeft - (iconLeft + icon.Width), 0.5f);
    }

    [Fact]
    public void ACentredRowGivesNoRoomToALabelWithoutText()
    {
        var row = Show(
            "<Row script='CentredRow' spacing='10' w='400'><Label name='Message' text='0' w='300' />"
                + "<Label name='Amount' text='0' w='100' /></Row>"
        );
        var message = row.Transform.FindDescendant("Message")!.GetComponent<Label>()!;
        var amount = row.Transform.FindDescendant("Amount")!.GetComponent<Label>()!;

        message.Text = "Nothing more today";
        amount.Text = "";
        EngineLoop.Step();
        var textLeft = message.Transform.LocalPosition.X;

        // If the empty label still cost its spacing of 10, the message would start 5 units further
        // left, well outside the tolerance.
        Assert.Equal(-message.PrintedSize.X / 2, textLeft, 0.5f);
    }

    /// <summary>A clock's plate keeps its width for "02:41" and widens, text on one line, for a longer sentence.</summary>
    [Theory]
    [InlineData("02:41", false)]
    [InlineData("The guild war begins in 09:47.", true)]
    public void ATextPillHoldsItsTextOnOneLine(string text, bool widens)
    {
        var plate = Show(
            "<Widget w='148' h='44' script='TextPill' room='18'><Label name='Clock' text='00:00' /></Widget>"
        );
        var pill = plate.GetComponent<Widget>()!;
        var clock = plate.Transform.FindDescendant("Clock")!.GetComponent<Label>()!;

        clock.Text = text;
        EngineLoop.Step();

        Assert.Equal(1, clock.LineCount);
        Assert.Equal(widens, pill.Width > 148);
        // The 36 is room='18' on both sides of the text.
        Assert.True(
            pill.Width >= clock.PrintedSize.X + 36,
            $"{clock.PrintedSize.X} of text in a plate of {pill.Width}"
        );
        Assert.Equal(0, clock.Transform.LocalPosition.X, 0.5f);
    }

    /// <summary>A clock that its mode leaves unwritten shows no empty plate, and shows it again with a time.</summary>
    [Fact]
    public void ATextPillWithoutTextDrawsNoPlate()
    {
        var plate = Show("<Widget w='148' h='44' script='TextPill'><Label name='Clock' text='00:00' /></Widget>");
        var pill = plate.GetComponent<Widget>()!;
        var clock = plate.Transform.FindDescendant("Clock")!.GetComponent<Label>()!;

        clock.Text = "";
        EngineLoop.Step();
        // Only the Widget component is switched off; the object and its script remain, so the next
        // text can bring the plate back.
        Assert.False(pill.Enabled);

        clock.Text = "00:12";
        EngineLoop.Step();
        Assert.True(pill.Enabled);
    }

    [Theory]
    [InlineData("<Row w='100'><Widget w='60' repeat='2' /></Row>", "20 too wide")]
    [InlineData("<Row><Label /></Row>", "has no width")]
    [InlineData("<Column><ScrollView /></Column>", "has no room")]
    [InlineData("<Sprite size='9' sprite='nowhere' />", "unknown sprite 'nowhere'")]
    [InlineData("<Button size='9' onClick='Nothing' />", "unknown method 'Nothing'")]
    [InlineData("<Button size='9' onClick='OnClick' />", "unknown method 'OnClick'")]
    [InlineData("<Widget at='middle' />", "unknown Pivot 'middle'")]
    public void AMistakeIsReportedWithItsLine(string element, string message)
    {
        set.TryBuild($"<Panel>\n{element}</Panel>");
        // Dispose fails a test that leaves faults behind, so any raised by the intended mistake
        // are cleared first.
        Faults.Clear();

        // One mistake must give exactly one problem. In the first case two widgets of 60 in a row
        // of 100 are 20 too wide.
        Assert.Contains(message, Assert.Single(set.Problems).Message);
        Assert.Equal(2, set.Problems[0].Place.Line);
    }

    /// <summary>
    /// The frame run here means that callers get a finished layout, but whatever they change
    /// afterwards needs another step before it can be read.
    /// </summary>
    private GameObject Show(string xml)
    {
        var shown = EngineObject.Instantiate(set.Build(xml), Root.Transform);
        EngineLoop.Step();
        return shown;
    }
}
