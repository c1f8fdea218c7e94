/*
 * Gives each widget test a freshly reset engine with a UI root and a small sprite atlas, plus
 * helpers that add widgets and play input. The constructor builds the scene and Dispose tears it
 * down, failing the test if the engine recorded faults meanwhile. Input helpers feed InputFeed and
 * then run frames themselves, since input takes effect only as the engine steps; the Add helpers
 * run none, so a test steps before reading results that need a frame.
 */
namespace Aldmere.Widgets.Tests;

/// <summary>Base of tests that need an empty interface and a pointer to work it with.</summary>
public abstract class WidgetScene : IDisposable
{
    private const int UILayer = 15;

    protected WidgetScene()
    {
        EngineLoop.Reset();
        Root = UIRoot.Create(UILayer).GameObject;
        Atlas = new GameObject().AddComponent<Atlas>();
        Atlas.Texture = new Texture2D(64, 64);
        // The three sprites are separate 32 by 32 quarters of the 64 by 64 texture. The borders of
        // 8 on "frame" leave a middle of 16 by 16.
        Atlas.Sprites =
        [
            new()
            {
                Name = "plain",
                Width = 32,
                Height = 32,
            },
            new()
            {
                Name = "other",
                Y = 32,
                Width = 32,
                Height = 32,
            },
            new()
            {
                Name = "frame",
                X = 32,
                Width = 32,
                Height = 32,
                Left = 8,
                Top = 8,
                Right = 8,
                Bottom = 8,
            },
        ];
    }

    protected GameObject Root { get; }

    protected Atlas Atlas { get; }

    public void Dispose()
    {
        // Read before the reset and asserted after it, so that even a failing test hands a reset
        // engine to the next one.
        Fault[] faults = Faults.All;
        EngineLoop.Reset();
        Assert.Empty(faults);
    }

    protected static T Add<T>(GameObject parent, float x = 0, float y = 0, int width = 100, int height = 40)
        where T : Widget
    {
        T widget = WidgetTools.AddWidget<T>(parent);
        widget.SetDimensions(width, height);
        widget.Transform.LocalPosition = new Vector3(x, y, 0);
        return widget;
    }

    protected static Panel AddPanel(GameObject parent, int depth, Vector2? clipSize = null)
    {
        Panel panel = WidgetTools.AddChild<Panel>(parent);
        panel.Depth = depth;
        // Without a size the panel keeps the clipping it was created with.
        if (clipSize is { } size)
            (panel.Clipping, panel.ClipSize) = (PanelClipping.Soft, size);

        return panel;
    }

    /// <summary>The screen point of a point of the 1280x720 interface.</summary>
    protected static Vector2 At(float x, float y) => new(640 + x, 360 + y);

    protected static void Click(Vector2 point)
    {
        InputFeed.Click(point);
        EngineLoop.Run(0.5f);
    }

    /// <summary>
    /// Throws if the target has no screen point, so a click never goes astray unnoticed.
    /// </summary>
    protected static void Click(Component target) => Click(UICamera.ScreenPointOf(target.GameObject)!.Value);

    /// <summary>Drags in ten frames; unless it is a fling, the pointer comes to rest before it lets go.</summary>
    protected static void Drag(Vector2 from, Vector2 to, bool fling = false)
    {
        InputFeed.Touch(0, TouchPhase.Began, from);
        EngineLoop.Step();
        for (int step = 1; step <= 10; step++)
        {
            // Starts at a tenth of the way, as the press already covered the starting point, and
            // ends exactly on the target.
            InputFeed.MoveMouse(Vector2.Lerp(from, to, step / 10f));
            EngineLoop.Step();
        }

        EngineLoop.Run(fling ? 0 : 0.5f);
        InputFeed.Touch(0, TouchPhase.Ended, to);
        EngineLoop.Step();
    }

    protected static void Press(params KeyCode[] chord)
    {
        // Keys go down in the order given and stay down together for one frame, so a modifier
        // belongs first.
        Array.ForEach(chord, key => InputFeed.Key(key, down: true));
        EngineLoop.Step();
        Array.ForEach(chord, key => InputFeed.Key(key, down: false));
        EngineLoop.Step();
    }

    protected Sprite AddSprite(GameObject parent, float x = 0, float y = 0, int width = 100, int height = 40)
    {
        Sprite sprite = Add<Sprite>(parent, x, y, width, height);
        sprite.Atlas = Atlas;
        sprite.SpriteName = "plain";
        return sprite;
    }

    protected Button AddButton(GameObject parent, Action onClick, float x = 0, float y = 0)
    {
        Sprite face = AddSprite(parent, x, y);
        // Makes the clickable area follow the sprite's size.
        face.FitCollider = true;
        Button button = face.GameObject.AddComponent<Button>();
        EventDelegate.Add(button.ClickHandlers, onClick);
        return button;
    }

    protected Label AddLabel(
        string text,
        LabelOverflow overflow = LabelOverflow.ResizeFreely,
        int width = 100,
        int height = 40
    )
    {
        Label label = Add<Label>(Root, width: width, height: height);
        label.Overflow = overflow;
        label.Text = text;
        return label;
    }
}
