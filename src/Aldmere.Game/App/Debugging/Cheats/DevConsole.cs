/*
 * Maps command names to handlers and runs typed lines against that map. Cheat groups register
 * through AddCommand, which works before any UI exists, because the overlay is built on the first
 * Toggle. A submitted line goes from SubmitTyped to Execute, which splits it, echoes it and calls
 * the handler. Print sends each message to the log and to a short queue that feeds the output
 * label.
 */
namespace Aldmere;

/// <summary>
/// The developer's command line: a strip over the screen where a typed line runs the command that its first word
/// names, with the rest of the line as its one text.
/// </summary>
public sealed class DevConsole : Behaviour
{
    private const int ShownLines = 8;
    private const int FontSize = 14;
    private const float StripHeight = 200;
    private const int LineHeight = 18;
    private const int LinePadding = 8;

    /// <summary>
    /// Names match in any letter case. Registering a name again replaces its earlier handler.
    /// </summary>
    private readonly Dictionary<string, Action<string>> commands = new(StringComparer.OrdinalIgnoreCase);
    private readonly Queue<string> lines = [];
    private UIRoot? overlay;
    private InputField? input;
    private Widgets.Label? output;

    public bool IsShown => overlay != null && overlay.GameObject.ActiveSelf;

    public IReadOnlyCollection<string> Commands => commands.Keys;

    /// <summary>
    /// Wrapped so that both kinds of handler fit one map; words typed after the name are dropped.
    /// </summary>
    public void AddCommand(string name, Action handler) => commands[name] = _ => handler();

    public void AddCommand(string name, Action<string> handler) => commands[name] = handler;

    public void Toggle()
    {
        // Read before Build, since a freshly built overlay may already count as shown and the
        // first press would then hide it.
        var isShown = !IsShown;
        if (overlay == null)
            Build();

        overlay!.GameObject.SetActive(isShown);
        input!.IsSelected = isShown;

        // The key that opens the console may have typed itself into the line.
        input.Set("", notify: false);
    }

    /// <summary>Runs one typed line. A command that fails leaves a line saying why, and nothing else happens.</summary>
    public void Execute(string line)
    {
        var (name, rest) = Split(line.Trim());
        if (name == "")
            return;

        Print($"> {line.Trim()}");
        if (!commands.TryGetValue(name, out var handler))
        {
            Print($"Unknown command: {name}");
            return;
        }

        // Handlers may throw on bad input, as bool.Parse does with a FormatException. Kinds that
        // the filter does not list go on to the caller.
        try
        {
            handler(rest);
        }
        catch (Exception error) when (error is FormatException or ArgumentException or InvalidOperationException)
        {
            Print($"{name} failed: {error.Message}");
        }
    }

    private static (string Name, string Text) Split(string line)
    {
        // Only the first space divides: "SpawnMonster 300 2" gives "SpawnMonster" and "300 2".
        // Without a space the text is empty.
        var space = line.IndexOf(' ');
        return space < 0 ? (line, "") : (line[..space], line[(space + 1)..]);
    }

    private void Print(string text)
    {
        Debug.Log($"[Console] {text}");
        lines.Enqueue(text);
        while (lines.Count > ShownLines)
            lines.Dequeue();

        // Before the overlay is built there is no label. The line still waits in the queue and can
        // appear with the next print after that.
        if (output != null)
            output.Text = string.Join('\n', lines);
    }

    private void Build()
    {
        overlay = UIRoot.Create(GameConf.layer_Ui3);
        overlay.Transform.SetParent(Transform);
        var width = (int)(Screen.Size.X / overlay.PixelsPerUnit);
        var strip = WidgetTools.AddWidget<Picture>(overlay.GameObject);
        strip.Texture = Texture2D.White;
        strip.Color = new Color32(10, 10, 16, 210);
        strip.SetDimensions(width, (int)StripHeight);
        // Positions count from the centre. On a screen 720 units high this gives (720 - 200) / 2 =
        // 260, so the strip spans 160 to 360 and touches the top edge.
        strip.Transform.LocalPosition = new(0, (Screen.Size.Y / overlay.PixelsPerUnit - StripHeight) / 2, 0);

        output = AddText(strip, "Output", (int)StripHeight - 2 * LineHeight);
        output.VerticalAlignment = VerticalAlignment.Bottom;
        output.Transform.LocalPosition = new(0, LineHeight, 0);
        var line = WidgetTools.AddWidget<Picture>(strip.GameObject);
        line.Texture = Texture2D.White;
        line.Color = new Color32(40, 40, 56, 255);
        line.SetDimensions(width, LineHeight + LinePadding);
        // (18 + 8 - 200) / 2 = -87, which puts the 26 units of the typing line on the strip's
        // lower edge at -100.
        line.Transform.LocalPosition = new(0, (LineHeight + LinePadding - StripHeight) / 2, 0);
        var typed = AddText(line, "Input", LineHeight);
        input = typed.GameObject.AddComponent<InputField>();
        input.SubmitHandlers.Add(new(SubmitTyped));
    }

    private static Widgets.Label AddText(Picture strip, string name, int height)
    {
        var label = WidgetTools.AddWidget<Widgets.Label>(strip.GameObject);
        label.GameObject.Name = name;
        label.FontSize = FontSize;
        label.SetDimensions(strip.Width - 2 * LineHeight, height);
        label.Overflow = LabelOverflow.ClampContent;
        label.Alignment = TextAlignment.Left;
        return label;
    }

    private void SubmitTyped()
    {
        var typed = input!.Value;
        // Cleared before the command runs, so the field is empty even if Execute lets an exception
        // through.
        input.Set("", notify: false);
        Execute(typed);
    }
}
