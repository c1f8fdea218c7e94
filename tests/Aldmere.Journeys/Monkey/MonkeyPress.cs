namespace Aldmere.Journeys;

/// <summary>What the monkey can do in one step, each as likely as its weight.</summary>
internal abstract record MonkeyPress(int Weight)
{
    private const int FewestFrames = 6;
    private const int MostFrames = 40;

    /// <summary>The keys that a player might press anywhere. The developers' console key is not among them.</summary>
    private static readonly KeyCode[] Keys =
    [
        KeyCode.UpArrow,
        KeyCode.DownArrow,
        KeyCode.LeftArrow,
        KeyCode.RightArrow,
        KeyCode.W,
        KeyCode.A,
        KeyCode.S,
        KeyCode.D,
        KeyCode.Return,
        KeyCode.Space,
        KeyCode.Tab,
        KeyCode.Backspace,
    ];

    private static readonly string[] Words = ["Wren", "a", "Ölmar", "   ", "Brightwick", "12345", "名前"];

    private static readonly MonkeyPress[] All =
    [
        new ControlPress(Weight: 70),
        new KeyPress(KeyCode.Escape, Weight: 12),
        new HeldKey(Weight: 10),
        new Typing(Weight: 4),
        new Nothing(Weight: 4),
    ];

    private static readonly int TotalWeight = All.Sum(press => press.Weight);

    public static MonkeyPress Choose(Random random)
    {
        var pick = random.Next(TotalWeight);
        foreach (var press in All)
        {
            if (pick < press.Weight)
                return press;

            pick -= press.Weight;
        }

        throw new InvalidOperationException("The weights do not add up.");
    }

    /// <summary>How long the monkey watches after a press, in frames.</summary>
    public static int FramesBetween(Random random) => random.Next(FewestFrames, MostFrames);

    /// <summary>Does it, and says what it did.</summary>
    public abstract string Play(Journey journey, Random random);

    /// <summary>Clicks one of the controls that a pointer could reach now, as a pointer would.</summary>
    private sealed record ControlPress(int Weight) : MonkeyPress(Weight)
    {
        public override string Play(Journey journey, Random random)
        {
            var controls = MonkeyControls.Reachable();
            if (controls.Count == 0)
                return "found nothing to click";

            var control = controls[random.Next(controls.Count)];
            InputFeed.Click(UICamera.ScreenPointOf(control)!.Value);
            return $"clicked {MonkeyControls.PathOf(control)}";
        }
    }

    private sealed record KeyPress(KeyCode Key, int Weight) : MonkeyPress(Weight)
    {
        public override string Play(Journey journey, Random random)
        {
            InputFeed.PressKey(Key);
            return $"pressed {Key}";
        }
    }

    /// <summary>Holds a key for a while, long enough to walk.</summary>
    private sealed record HeldKey(int Weight) : MonkeyPress(Weight)
    {
        public override string Play(Journey journey, Random random)
        {
            var key = Keys[random.Next(Keys.Length)];
            var frames = random.Next(1, MostFrames);
            InputFeed.Key(key, down: true);
            for (var frame = 0; frame < frames; frame++)
                journey.Step();

            InputFeed.Key(key, down: false);
            return $"held {key} for {frames} frames";
        }
    }

    private sealed record Typing(int Weight) : MonkeyPress(Weight)
    {
        public override string Play(Journey journey, Random random)
        {
            var word = Words[random.Next(Words.Length)];
            InputFeed.Type(word);
            return $"typed \"{word}\"";
        }
    }

    private sealed record Nothing(int Weight) : MonkeyPress(Weight)
    {
        public override string Play(Journey journey, Random random) => "waited";
    }
}
