using Aldmere.Widgets;

namespace Aldmere.Tools;

/// <summary>What a frame costs with 1,000 widgets on screen: when nothing changes, and when one of them moves.</summary>
public sealed class ScreenBenchmark : ICountedBenchmark
{
    private const int Layer = 15;
    private const int Slots = 250;
    private const int Columns = 25;
    private const int SlotSize = 48;

    /// <summary>A frame in which nothing changes allocates nothing, as the engine's own steady frame.</summary>
    private const double MostFrameBytes = 0;

    public string Area => "screen";

    public IEnumerable<(string Name, double Most)> Limits => [("alloc_bytes", MostFrameBytes)];

    public IEnumerable<(string Name, double Value)> Count() => [("alloc_bytes", MeasureUnchanged().Cost.Bytes)];

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var (mover, unchanged) = MeasureUnchanged();
        yield return ("alloc_bytes", unchanged.Bytes);
        yield return ("unchanged_ms", unchanged.Milliseconds);

        TweenPosition.Begin(mover, 1, Vector3.Zero).Style = TweenStyle.PingPong;
        FrameMeter.WarmUp(Frame);
        yield return ("moving_ms", FrameMeter.MeasureSteady(Frame).Milliseconds);
    }

    /// <summary>A frame of the whole screen standing still, and the slot that may be moved after.</summary>
    private static (GameObject Mover, FrameCost Cost) MeasureUnchanged()
    {
        EngineLoop.Reset();
        var mover = BuildScreen();
        FrameMeter.WarmUp(Frame);
        return (mover, FrameMeter.MeasureSteady(Frame));
    }

    private static void Frame()
    {
        EngineLoop.Step();
        Drawing.Collect();
    }

    /// <summary>Fills the screen with slots of four widgets each, and returns the last slot.</summary>
    private static GameObject BuildScreen()
    {
        var grid = WidgetTools.AddChild<Grid>(UIRoot.Create(Layer).GameObject);
        (grid.MaxPerLine, grid.CellWidth, grid.CellHeight, grid.Pivot) = (Columns, SlotSize, SlotSize, Pivot.Center);
        InputFeed.MoveMouse(Screen.Size / 2);

        var slots = Enumerable.Range(0, Slots).Select(count => AddSlot(grid.GameObject, count)).ToList();
        grid.Reposition();
        return slots[^1];
    }

    private static GameObject AddSlot(GameObject parent, int count)
    {
        var frame = AddPicture(parent, SlotSize);
        frame.FitCollider = true;
        frame.GameObject.AddComponent<Button>();
        AddPicture(frame.GameObject, SlotSize * 3 / 4);

        var amount = WidgetTools.AddWidget<Label>(frame.GameObject);
        (amount.Text, amount.Effect, amount.Overflow) = ($"{count}", LabelEffect.Outline, LabelOverflow.ResizeFreely);
        AddPicture(frame.GameObject, SlotSize / 4);
        return frame.GameObject;
    }

    private static Picture AddPicture(GameObject parent, int size)
    {
        var picture = WidgetTools.AddWidget<Picture>(parent);
        picture.Texture = Texture2D.White;
        picture.SetDimensions(size, size);
        return picture;
    }
}
