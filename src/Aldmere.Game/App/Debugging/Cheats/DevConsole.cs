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

    private readonly Dictionary<string, Action<string>> commands = new(StringComparer.OrdinalIgnoreCase);
    private readonly Queue<string> lines = [];
    private UIRoot? overlay;
    private InputField? input;
    private Widgets.Label? output;

    public bool IsShown => overlay != null && overlay.GameObject.ActiveSelf;

    public IReadOnlyCollection<string> Commands => commands.Keys;

    public void AddCommand(string name, Action handler) => commands[name] = _ => handler();

    public void AddCommand(string name, Action<string> handler) => commands[name] = handler;

    public void Toggle()
    {
        if (overlay == null)
            Build();

        overlay!.GameObject.SetActive(!IsShown);
        input!.IsSelected = IsShown;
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
        var space = line.IndexOf(' ');
        return space < 0 ? (line, "") : (line[..space], line[(space + 1)..]);
    }

    private void Print(string text)
    {
        Debug.Log($"[Console] {text}");
        lines.Enqueue(text);
        while (lines.Count > ShownLines)
            lines.Dequeue();

        if (output != null)
            output.Text = string.Join('\n', lines);
    }

    private void Build()
    {
        overlay = UIRoot.Create(GameConf.layer_Ui3);
        overlay.Transform.SetParent(Transform);
        var panel = overlay.GetComponentInChildren<Panel>()!.Transform;
        var strip = new GameObject("Console", panel).AddComponent<Picture>();
        strip.Texture = Texture2D.White;
        strip.Color = new Color32(10, 10, 16, 210);
        strip.SetDimensions((int)(Screen.Size.X / overlay.PixelsPerUnit), (int)StripHeight);

        output = new GameObject("Output", strip.Transform).AddComponent<Widgets.Label>();
        output.FontSize = FontSize;
        output.Depth = strip.Depth + 1;
        output.Overflow = LabelOverflow.ResizeFreely;

        input = new GameObject("Input", strip.Transform).AddComponent<InputField>();
        var typed = input.GameObject.AddComponent<Widgets.Label>();
        typed.FontSize = FontSize;
        typed.Depth = strip.Depth + 1;
        typed.Transform.LocalPosition = new(0, -StripHeight / 2 + FontSize, 0);
        input.SubmitHandlers.Add(new(SubmitTyped));
    }

    private void SubmitTyped()
    {
        var typed = input!.Value;
        input.Set("", notify: false);
        Execute(typed);
    }
}
