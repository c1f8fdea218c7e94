/*
 * Builds small templates from inline XML against the checkout's real kit, shows them under one UI
 * root and works them with simulated pointer input. The constructor runs before each test: it
 * builds the content, resets the engine loop, and only then opens the workshop and creates the
 * root that Show attaches views to. Input is only fed in; the engine loop has to run before its
 * effects can be asserted, which ClickOn and Show do themselves.
 */
namespace Aldmere.Tools.Tests;

/// <summary>Works the parts of the real kit with the pointer.</summary>
public sealed class KitTests
{
    private static readonly ContentPaths Paths = CheckoutContent.Paths;

    private readonly UIRoot root;

    public KitTests()
    {
        CheckoutContent.Build();
        EngineLoop.Reset();
        TemplateWorkshop.Open(Paths);
        root = UIRoot.Create(Layers.UI);
    }

    [Fact]
    public void EachPopupCoversAllThatWasOpenBeforeIt()
    {
        const string popup =
            "<Kit.Popup title='Title'><Kit.Scroll h='200' grow='0'><Kit.Button text='OK' /></Kit.Scroll></Kit.Popup>";
        var screen = Show("<Kit.Screen><Kit.Button text='Go' /></Kit.Screen>");
        var go = screen.GetComponentInChildren<VButton>()!;
        var clicks = 0;
        go.btnSoundIdx = 0;
        go.SetCallback(() => clicks++);
        var (first, second) = (Show(popup), Show(popup));
        // The flags stand for screen, first and second in that order, so only the popup opened
        // last can be reached.
        Assert.Equal([false, false, true], Reachable());
        // The click goes to the button's place on the screen, not to the button itself, so a popup
        // lying over it keeps the callback from running.
        ClickOn(go);

        second.SetActive(false);
        Assert.Equal([false, true, false], Reachable());
        ClickOn(go);
        Assert.Equal(0, clicks);

        first.SetActive(false);
        Assert.Equal([true, false, false], Reachable());
        ClickOn(go);
        Assert.Equal(1, clicks);

        bool[] Reachable() =>
            [
                .. new[] { screen, first, second }.Select(view =>
                    UICamera.IsReachable(view.Transform.FindDescendant("Button")!.GameObject)
                ),
            ];
    }

    [Fact]
    public void AListCopiesItsRow_AndScrollsByTheWheelAnywhereOverIt()
    {
        var list = Show("<Kit.List size='400 300' rowHeight='92'><Kit.Card /></Kit.List>")
            .GetComponentInChildren<WrapList>()!;
        var furthest = 0;
        list.OnInitializeItem = (_, _, index) => furthest = Math.Max(furthest, index);
        list.MaxIndex = 9999;
        list.ResetToStart();
        // The pointer rests at the middle of the screen and aims at no particular row, since the
        // wheel must work anywhere over the list.
        InputFeed.MoveMouse(new(Screen.Width / 2f, Screen.Height / 2f));
        InputFeed.Scroll(new(0, -20));
        EngineLoop.Run(seconds: 2);

        // 300 / 92 is about 3.3 rows in view, so five copies of the card serve all the entries,
        // and rows are reused as the list moves.
        Assert.Equal(5, list.Transform.ChildCount);
        // The lower bound proves that the wheel moved the list well past its first rows; the upper
        // one that it did not run away.
        Assert.InRange(furthest, 15, 30);
    }

    [Fact]
    public void ARecyclingListOfTheGameTakesThePlaceOfTheToolkits()
    {
        var view = Show("<Kit.List size='400 300' list='UIRecycle' item='UI/Gallery/GalleryIcons' rowHeight='92' />");

        Assert.Null(view.GetComponentInChildren<WrapList>());
        Assert.Equal(3, view.GetComponentInChildren<UIRecycle>()!.VisibleCount);
    }

    [Fact]
    public void ATabFillsWhicheverTabClassItIsGiven()
    {
        var tabs = Show("<Kit.Tabs w='400'><Kit.Tab text='A' /><Kit.Tab as='UICommonTabNew' text='B' /></Kit.Tabs>");
        var usual = tabs.GetComponentInChildren<UICommonTabNewWithMultiText>()!;
        var other = tabs.GetComponentInChildren<UICommonTabNew>()!;
        var clicks = 0;
        usual.OffButton!.btnSoundIdx = 0;
        usual.OffButton.SetCallback(() => clicks++);
        // The callback sits on the OffButton, so the tab is clicked before SetEnable(true) brings
        // up its on caption.
        ClickOn(usual);
        usual.SetString("One");
        usual.SetEnable(true);
        other.SetString("Two");
        other.SetEnableNew(true);

        Assert.Equal(1, clicks);
        // Only the first tab was enabled, so the other still shows its off caption; SetEnableNew
        // affects the New mark checked below.
        Assert.Equal(
            ["OnCaption One", "OffCaption Two"],
            tabs.GetComponentsInChildren<Label>().Select(label => $"{label.Name} {label.Text}")
        );
        Assert.True(other.Transform.Find("New")!.GameObject.ActiveSelf);
    }

    private static void ClickOn(Component target)
    {
        // A target without a point on the screen makes Value throw, so the test stops here instead
        // of clicking somewhere else.
        InputFeed.Click(UICamera.ScreenPointOf(target.GameObject)!.Value);
        EngineLoop.Run(seconds: 0.2f);
    }

    /// <summary>
    /// The lower bound of 1 keeps a gallery that draws nothing from passing.
    /// </summary>
    [Fact]
    public void TheGalleryIsDrawnInFewCalls() => Assert.InRange(new GalleryBenchmark().Measure().Single().Value, 1, 40);

    private GameObject Show(string xml)
    {
        var problems = new List<TemplateProblem>();
        var kit = new TemplateSources(Paths);
        // The name "Test" gives the inline XML, any other name is looked up in the kit's sources,
        // and null marks a name that neither holds.
        var library = new TemplateLibrary(name =>
            name == "Test" ? new(name, xml)
            : kit.Find(name) is { } source ? new(name, File.ReadAllText(source.File))
            : null
        );
        var template = new TemplateBuilder(problems).Build(
            new TemplateExpander(library, problems).Expand("Test")!,
            "Test"
        );
        Assert.Empty(problems);
        var shown = EngineObject.Instantiate(template, root.Transform);
        EngineLoop.Run(seconds: 0.5f);
        return shown;
    }
}
