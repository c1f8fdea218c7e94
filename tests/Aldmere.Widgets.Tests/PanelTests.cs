namespace Aldmere.Widgets.Tests;

public class PanelTests : WidgetScene
{
    [Fact]
    public void AlternatingSpritesAndTextShareBatchesUnlessTheyOverlap()
    {
        List<Widget[]> cells = [];
        for (int cell = 0; cell < 10; cell++)
        {
            Sprite face = AddSprite(Root, x: (cell * 110) - 500);
            Label caption = AddLabel("Equip");
            caption.Transform.Position = face.Transform.Position;
            cells.Add([face, caption, AddSprite(Root, (cell * 110) - 500, 0, 20, 20)]);
        }

        EngineLoop.Step();

        Assert.All(
            cells,
            cell => Assert.Equal([3000, 3001, 3002], cell.Select(widget => widget.DrawCall!.RenderQueue))
        );
    }

    [Fact]
    public void PanelsOrderByDepthAndAReparentedWidgetChangesPanel()
    {
        Panel front = AddPanel(Root, 5);
        Panel back = AddPanel(Root, -5);
        Sprite moved = AddSprite(front.GameObject);
        AddSprite(back.GameObject);
        AddSprite(Root);
        int told = 0;
        Panel.AddOnChangedPanelRenderQueue(new EventDelegate(() => told++) { OneShot = true });
        EngineLoop.Step();
        Assert.Equal(3002, moved.DrawCall!.RenderQueue);

        moved.Transform.SetParent(back.Transform);
        EngineLoop.Step();

        Assert.Equal((3000, 0, 1), (moved.DrawCall!.RenderQueue, front.DrawCalls.Count, told));
        Assert.Equal(6, Panel.NextUnusedDepthInChild(Root));
    }

    /// <summary>
    /// An effect among a screen's widgets may take a late queue to stand in front of them; a popup in front of the
    /// screen still draws after it, and before it again once the effect has gone or is switched off.
    /// </summary>
    [Fact]
    public void APanelInFrontDrawsAfterTheEffectsOfThePanelsBehind()
    {
        Panel screen = AddPanel(Root, 1);
        AddSprite(screen.GameObject);
        Panel popup = AddPanel(Root, 2);
        AddSprite(popup.GameObject);
        MeshRenderer effect = WidgetTools.AddChild<MeshRenderer>(AddSprite(screen.GameObject).GameObject);
        effect.SharedMaterial = new Material(Shader.UnlitTransparent) { RenderQueue = 4000 };
        EngineLoop.Step();
        Assert.Equal(4001, popup.StartingRenderQueue);

        effect.Enabled = false;
        EngineLoop.Step();
        Assert.Equal(3001, popup.StartingRenderQueue);

        effect.Enabled = true;
        EngineLoop.Step();
        Assert.Equal(4001, popup.StartingRenderQueue);

        effect.GameObject.SetActive(false);
        EngineLoop.Step();
        Assert.Equal(3001, popup.StartingRenderQueue);
    }

    [Fact]
    public void WhatIsFadedOutClippedAwayOrUnnamedIsNotDrawn()
    {
        Widget group = Add<Widget>(Root);
        Panel clip = AddPanel(group.GameObject, 1, new Vector2(100, 100));
        (Sprite inside, Sprite outside, Sprite unnamed) = (
            AddSprite(clip.GameObject),
            AddSprite(clip.GameObject, y: 300),
            AddSprite(clip.GameObject)
        );
        unnamed.SpriteName = "";
        (group.Alpha, clip.Alpha) = (0.5f, 0.5f);
        EngineLoop.Step();
        Assert.Equal(
            [true, false, false],
            new[] { inside, outside, unnamed }.Select(sprite => sprite.DrawCall is not null)
        );
        Assert.Equal(0.25f, inside.Placement.Alpha);

        group.Alpha = 0;
        EngineLoop.Step();
        Assert.Empty(clip.DrawCalls);
    }

    [Fact]
    public void WhatAPanelTakesFromThePanelsAboveItShowsInTheNextFramesDraw()
    {
        Widget group = Add<Widget>(Root);
        Panel clip = AddPanel(group.GameObject, 1, new Vector2(100, 100));
        Panel inner = AddPanel(clip.GameObject, 2);
        AddSprite(inner.GameObject);
        group.Alpha = 0.5f;
        EngineLoop.Step();
        var (clipped, alpha) = Drawn();

        clip.ClipOffset = new Vector2(30, 0);
        group.Alpha = 0.25f;
        EngineLoop.Step();

        Assert.Equal((0.5f, 0.25f), (alpha, Drawn().Alpha));
        Assert.Equal(clipped + new Vector4(30, 0, 30, 0), Drawn().Clip);

        (Vector4 Clip, float Alpha) Drawn()
        {
            DrawCommand command = Assert.Single(Drawing.Collect().Commands.ToArray());
            return (
                command.Material.GetVector(ShaderProperty.ClipRect),
                MathF.Round(command.Mesh.Colors[0].A / 255f, 2)
            );
        }
    }

    [Fact]
    public void APanelMovedUnderAPanelOfAnotherLayerIsDrawnByThatLayersCameraInTheNextFrame()
    {
        // The second root's camera draws after the first's.
        Panel here = AddPanel(Root, 1);
        Panel there = AddPanel(UIRoot.Create(16).GameObject, 1);
        Panel moved = AddPanel(here.GameObject, 2);
        moved.GameObject.Layer = 0;
        AddSprite(moved.GameObject).GameObject.Layer = 0;
        EngineLoop.Step();
        Assert.Equal([1, 0], DrawsByPass());

        moved.Transform.SetParent(there.Transform, keepWorldPose: false);
        EngineLoop.Step();
        Assert.Equal([0, 1], DrawsByPass());

        static int[] DrawsByPass()
        {
            DrawList list = Drawing.Collect();
            return [.. list.Passes.ToArray().Select(pass => pass.Commands.Count)];
        }
    }

    [Theory]
    [InlineData("frame", SpriteType.Automatic, FillDirection.Horizontal, 1f, 9, -50, 50)]
    [InlineData("plain", SpriteType.Tiled, FillDirection.Horizontal, 1f, 8, -50, 50)]
    [InlineData("plain", SpriteType.Filled, FillDirection.Horizontal, 0.25f, 1, -50, -25)]
    [InlineData("plain", SpriteType.Filled, FillDirection.Horizontal, 7f, 1, -50, 50)]
    [InlineData("plain", SpriteType.Filled, FillDirection.Radial, 0.25f, 2, 0, 50)]
    public void SpriteTypesCoverTheirShare(
        string name,
        SpriteType type,
        FillDirection direction,
        float amount,
        int quads,
        float left,
        float right
    )
    {
        Sprite sprite = AddSprite(Root);
        (sprite.SpriteName, sprite.Type, sprite.FillDirection, sprite.FillAmount) = (name, type, direction, amount);
        EngineLoop.Step();

        WidgetGeometry geometry = sprite.Placement.Geometry;
        Assert.Equal(
            (quads, left, right),
            (geometry.Vertices.Length / 4, geometry.Extent.Min.X, geometry.Extent.Max.X)
        );
    }

    [Fact]
    public void AnUnchangedScreenAllocatesNothing()
    {
        AddButton(Root, () => { });
        AddLabel("Steady");
        ScrollView view = AddPanel(Root, 1, new Vector2(100, 100)).GameObject.AddComponent<ScrollView>();
        AddSprite(WidgetTools.AddChild<WrapList>(view.GameObject).GameObject).GameObject.AddComponent<Anchor>();
        InputFeed.MoveMouse(At(0, 0));
        void Frames()
        {
            for (int frame = 0; frame < 30; frame++)
            {
                EngineLoop.Step();
                Drawing.Collect();
            }
        }

        Frames();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ChangingThePivotKeepsTheRectangleAndItsCollider()
    {
        Widget widget = Add<Widget>(Root, 10, 20);
        widget.FitCollider = true;
        widget.Pivot = Pivot.BottomRight;

        Assert.Equal(new Box(-40, 0, 60, 40), WidgetBounds.RectangleOf(widget.Transform, Root.Transform));
        Assert.Equal(new Vector3(-50, 20, 0), widget.GetComponent<BoxCollider>()!.Center);
    }

    [Fact]
    public void AnchorsFollowTheWindowAndOtherWidgets()
    {
        Widget corner = Add<Widget>(Root);
        corner.GameObject.AddComponent<Anchor>().Side = Pivot.TopRight;
        Widget cover = Add<Widget>(Root);
        cover.GameObject.AddComponent<Stretch>();
        Widget frame = Add<Widget>(Root);
        Label label = AddLabel("a");
        frame.SetAnchor(label.Transform, left: -8, right: 8);
        EngineLoop.Step();

        Screen.Resize(1024, 768);
        label.Text = "a longer text";
        EngineLoop.Step();

        Assert.True(Vector3.Distance(new Vector3(640, 480, 0), corner.Transform.LocalPosition) < 0.01f);
        Assert.Equal((1280, 960, label.Width + 16), (cover.Width, cover.Height, frame.Width));
    }

    [Fact]
    public void ACloneHasItsOwnTextGeometryAndHandlers()
    {
        Label label = AddLabel("early");
        Toggle toggle = label.GameObject.AddComponent<Toggle>();
        label.GameObject.AddComponent<Button>().ClickHandlers.Add(new EventDelegate(toggle, nameof(Toggle.OnClick)));
        label.GetComponent<Button>()!.OnClick();
        EngineLoop.Step();

        GameObject clone = WidgetTools.AddChild(Root, label.GameObject);
        clone.GetComponent<Label>()!.Text = "a longer second";
        clone.GetComponent<Button>()!.OnClick();
        EngineLoop.Step();

        Assert.Equal((true, false), (toggle.Value, clone.GetComponent<Toggle>()!.Value));
        Assert.Equal(5 * 4, label.Placement.Geometry.Vertices.Length);
        Assert.True(clone.GetComponent<Label>()!.Width > label.Width);
    }
}
