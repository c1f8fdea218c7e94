namespace Aldmere.Widgets.Tests;

/// <summary>
/// A panel whose tree has not changed keeps what it drew; each kind of change must still show in the very next frame,
/// exactly as a panel that looked at everything again would draw it.
/// </summary>
public class PanelChangeTests : WidgetScene
{
    private readonly Panel panel;
    private readonly Sprite face;
    private readonly Label caption;
    private readonly Widget group;
    private readonly Sprite inner;

    public PanelChangeTests()
    {
        panel = AddPanel(Root, 1);
        face = AddSprite(panel.GameObject, x: -200);
        caption = AddLabel("Ready");
        caption.Transform.SetParent(panel.Transform);
        group = Add<Widget>(panel.GameObject, x: 150);
        inner = AddSprite(group.GameObject, width: 30, height: 30);
    }

    [Theory]
    [InlineData("a widget moves")]
    [InlineData("a group above widgets moves")]
    [InlineData("a widget is resized")]
    [InlineData("the window is resized")]
    [InlineData("the panel moves")]
    [InlineData("the panel turns")]
    [InlineData("the panel moves inside one that clips")]
    [InlineData("a text changes")]
    [InlineData("a text changes to one as long")]
    [InlineData("a picture changes")]
    [InlineData("two widgets of one batch change")]
    [InlineData("a widget is hidden")]
    [InlineData("a hidden widget is shown")]
    [InlineData("a widget is switched off")]
    [InlineData("a child is added")]
    [InlineData("a child is taken away")]
    [InlineData("a widget fades")]
    [InlineData("a widget goes behind another")]
    [InlineData("a widget moves over one of another batch")]
    [InlineData("a widget moves off one of another batch")]
    [InlineData("a picture turns grey")]
    [InlineData("a group above the panel fades")]
    [InlineData("a widget is anchored to one outside the panel that moves")]
    [InlineData("an edge of a widget is tied to one outside the panel")]
    public void EachChangeShowsInTheNextFramesDraw(string change)
    {
        Widget outside = Add<Widget>(Root, x: 300);
        if (change == "a widget is anchored to one outside the panel that moves")
            face.SetAnchor(outside.Transform, left: -10, right: 10);

        if (change == "a hidden widget is shown")
            inner.GameObject.SetActive(false);

        if (change == "the panel moves inside one that clips")
            panel.Transform.SetParent(AddPanel(Root, 0, new Vector2(300, 100)).Transform);

        // Above the caption, it shares the face's batch only while it does not overlap the caption.
        if (change.Contains("one of another batch", StringComparison.Ordinal))
            inner.Depth = caption.Depth + 1;

        Settle();
        var before = Drawn();

        switch (change)
        {
            case "a widget moves":
                face.Transform.LocalPosition += new Vector3(12, 0, 0);
                break;
            case "a group above widgets moves":
                group.Transform.LocalPosition += new Vector3(0, 20, 0);
                break;
            case "a widget is resized":
                face.Width = 140;
                break;
            case "the window is resized":
                Screen.Resize(1024, 768);
                break;
            case "the panel moves":
                panel.Transform.LocalPosition += new Vector3(30.5f, -8, 0);
                break;
            case "the panel moves inside one that clips":
                panel.Transform.LocalPosition += new Vector3(100, 0, 0);
                break;
            case "the panel turns":
                panel.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
                break;
            case "a text changes":
                caption.Text = "Go";
                break;
            case "a text changes to one as long":
                caption.Text = "Roads";
                break;
            case "a picture changes":
                inner.SpriteName = "other";
                break;
            case "two widgets of one batch change":
                inner.Alpha = 0.5f;
                face.Transform.LocalPosition += new Vector3(0, 12, 0);
                break;
            case "a widget is hidden":
                inner.GameObject.SetActive(false);
                break;
            case "a hidden widget is shown":
                inner.GameObject.SetActive(true);
                break;
            case "a widget is switched off":
                face.Enabled = false;
                break;
            case "a child is added":
                AddSprite(group.GameObject, x: 40, width: 20, height: 20);
                break;
            case "a child is taken away":
                EngineObject.DestroyImmediate(inner.GameObject);
                break;
            case "a widget fades":
                face.Alpha = 0.5f;
                break;
            case "a widget goes behind another":
                inner.Transform.LocalPosition = face.Transform.LocalPosition - group.Transform.LocalPosition;
                Settle();
                before = Drawn();
                inner.Depth = face.Depth - 1;
                break;
            case "a widget moves over one of another batch":
                inner.Transform.LocalPosition = caption.Transform.LocalPosition - group.Transform.LocalPosition;
                break;
            case "a widget moves off one of another batch":
                inner.Transform.LocalPosition = caption.Transform.LocalPosition - group.Transform.LocalPosition;
                Settle();
                before = Drawn();
                inner.Transform.LocalPosition = Vector3.Zero;
                break;
            case "a picture turns grey":
                face.IsGrayScale = true;
                break;
            case "a group above the panel fades":
                Widget holder = Add<Widget>(Root);
                panel.Transform.SetParent(holder.Transform);
                Settle();
                before = Drawn();
                holder.Alpha = 0.5f;
                break;
            case "a widget is anchored to one outside the panel that moves":
                outside.Transform.LocalPosition += new Vector3(25, 0, 0);
                break;
            case "an edge of a widget is tied to one outside the panel":
                face.LeftAnchor.Target = outside.Transform;
                break;
        }

        EngineLoop.Step();
        var after = Drawn();

        Assert.NotEqual(before, after);
        Assert.Equal(DrawnAfresh(), after);

        // Looking at everything once more in the same frame must not draw it otherwise.
        Assert.Equal(DrawnAfresh(), after);
    }

    [Fact]
    public void ATweenMovingAWidgetShowsInEachFrame()
    {
        Settle();
        TweenPosition.Begin(face.GameObject, 1, new Vector3(200, 0, 0));
        List<string> frames = [];
        for (int frame = 0; frame < 5; frame++)
        {
            EngineLoop.Step();
            frames.Add(Drawn());
            Assert.Equal(DrawnAfresh(), frames[^1]);
        }

        Assert.Equal(frames.Count, frames.Distinct().Count());
    }

    [Fact]
    public void AnUnchangedPanelIsNotLookedAtAgainUntilSomethingInItChanges()
    {
        WatchedSprite watched = Add<WatchedSprite>(panel.GameObject, y: 100);
        (watched.Atlas, watched.SpriteName) = (Atlas, "plain");
        Panel nested = AddPanel(panel.GameObject, 2);
        Sprite moving = AddSprite(nested.GameObject, y: -100);
        Settle();
        int looks = watched.Looks;

        Settle();
        Assert.Equal(looks, watched.Looks);

        // A panel inside draws its own widgets, so their changes are no concern of the panel around it.
        moving.Transform.LocalPosition += new Vector3(5, 0, 0);
        EngineLoop.Step();
        Assert.Equal(looks, watched.Looks);
        Assert.Equal(DrawnAfresh(), Drawn());
        looks = watched.Looks;

        caption.Text = "Steady";
        EngineLoop.Step();
        Assert.Equal(looks, watched.Looks);
        Assert.Equal(DrawnAfresh(), Drawn());
        looks = watched.Looks;

        // Moving the panel as a whole moves its batches, not the widgets in them.
        panel.Transform.LocalPosition += new Vector3(40, 0, 0);
        EngineLoop.Step();
        Assert.Equal(looks, watched.Looks);
        Assert.Equal(DrawnAfresh(), Drawn());
        looks = watched.Looks;

        panel.Transform.LocalScale = new Vector3(1.5f);
        EngineLoop.Step();
        Assert.Equal(looks + 1, watched.Looks);
    }

    [Fact]
    public void AChangeInOneGroupLeavesTheWidgetsBesideItAsTheyWere()
    {
        Widget beside = Add<Widget>(panel.GameObject, y: 100);
        WatchedSprite watched = Add<WatchedSprite>(beside.GameObject);
        (watched.Atlas, watched.SpriteName) = (Atlas, "plain");
        Settle();
        int looks = watched.Looks;

        inner.Transform.LocalPosition += new Vector3(0, 7, 0);
        EngineLoop.Step();
        Assert.Equal(looks, watched.Looks);
        Assert.Equal(DrawnAfresh(), Drawn());
        looks = watched.Looks;

        beside.Transform.LocalPosition += new Vector3(0, 7, 0);
        EngineLoop.Step();
        Assert.Equal(looks + 1, watched.Looks);
        Assert.Equal(DrawnAfresh(), Drawn());
    }

    private static void Settle()
    {
        for (int frame = 0; frame < 4; frame++)
            EngineLoop.Step();
    }

    /// <summary>
    /// Each draw's texture, place, corners, picture coordinates and colours, as one text that two frames can be
    /// compared by.
    /// </summary>
    private static string Drawn()
    {
        List<string> draws = [];
        foreach (DrawCommand command in Drawing.Collect().Commands)
        {
            IEnumerable<Vector3> corners = command
                .Mesh.Vertices.ToArray()
                .Select(vertex => Vector3.Round(Vector3.Transform(vertex, command.Placement) * 1000f));
            draws.Add(
                $"{command.Material.MainTexture?.GetHashCode()} {command.Material.GetFloat(ShaderProperty.Grey)}: "
                    + string.Join(" ", corners)
                    + " / "
                    + string.Join(" ", command.Mesh.Uvs.ToArray())
                    + " / "
                    + string.Join(" ", command.Mesh.Colors.ToArray())
            );
        }

        return string.Join("\n", draws);
    }

    /// <summary>What the same frame draws when every panel looks at its whole tree again.</summary>
    private static string DrawnAfresh()
    {
        foreach (Panel each in EngineObject.FindObjectsOfType<Panel>())
        {
            each.RebuildAllDrawCalls();
            each.Refresh();
        }

        PanelStack.AssignRenderQueues();
        return Drawn();
    }

    /// <summary>A sprite that counts the frames in which its panel looked at it.</summary>
    private sealed class WatchedSprite : Sprite
    {
        public int Looks { get; private set; }

        protected internal override void OnBeforeDraw(float pixelsPerUnit)
        {
            Looks++;
            base.OnBeforeDraw(pixelsPerUnit);
        }
    }
}
