/*
 * Turns Raylib's key state into engine input events. Once the window has polled the system's
 * events, Read drains the queues of pressed keys and typed characters, then checks the held keys
 * for releases and repeats. Held carries the keys that are down from one read to the next, and
 * takes only keys found in Codes, so looking up a held key's code cannot fail.
 */
using Raylib_cs;

namespace Aldmere.Host;

/// <summary>Feeds keys and typed text to the engine. F11 and Alt+Enter switch to full screen and back.</summary>
internal static class KeyboardReader
{
    private static readonly Dictionary<KeyboardKey, KeyCode> Codes = MatchKeys();
    private static readonly List<KeyboardKey> Held = [];

    public static void Start()
    {
        // Raylib otherwise treats Escape as a request to close the window, which would end the
        // game.
        Raylib.SetExitKey(KeyboardKey.Null);
        InputFeed.ReadClipboard = () => Raylib.GetClipboardText_() ?? "";
        InputFeed.WriteClipboard = Raylib.SetClipboardText;
    }

    public static void Stop()
    {
        InputFeed.ReadClipboard = null;
        InputFeed.WriteClipboard = null;
        Held.Clear();
        ShownPicture.Forget();
    }

    public static void Read()
    {
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            Press((KeyboardKey)key);

        // A character beyond U+FFFF arrives as one number and is typed as a string of two chars.
        for (var rune = Raylib.GetCharPressed(); rune != 0; rune = Raylib.GetCharPressed())
            InputFeed.Type(char.ConvertFromUtf32(rune));

        // Runs backwards because Release removes from the list: dropping index 2 leaves 1 and 0
        // where they were.
        for (var i = Held.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsKeyDown(Held[i]))
                Release(Held[i]);
            else if (Raylib.IsKeyPressedRepeat(Held[i]))
                InputFeed.RepeatKey(Codes[Held[i]]);
        }
    }

    private static void Press(KeyboardKey key)
    {
        // Returns before the key joins Held, so the engine sees neither its press nor a release.
        if (key == KeyboardKey.F11 || (key == KeyboardKey.Enter && Held.Contains(KeyboardKey.LeftAlt)))
        {
            Screen.ChooseFullScreen(!Screen.FullScreen);
            return;
        }

        if (!Codes.TryGetValue(key, out var code))
            return;

        // A key let go and pressed again between two reads still stands in Held; releasing it
        // first gives the engine up, then down, instead of two downs.
        if (Held.Contains(key))
            Release(key);

        Held.Add(key);
        InputFeed.Key(code, down: true, ShownPicture.Frame);
    }

    private static void Release(KeyboardKey key)
    {
        Held.Remove(key);
        InputFeed.Key(Codes[key], down: false);
    }

    private static Dictionary<KeyboardKey, KeyCode> MatchKeys()
    {
        var codes = new Dictionary<KeyboardKey, KeyCode>
        {
            [KeyboardKey.Enter] = KeyCode.Return,
            [KeyboardKey.KpEnter] = KeyCode.KeypadEnter,
            [KeyboardKey.Up] = KeyCode.UpArrow,
            [KeyboardKey.Down] = KeyCode.DownArrow,
            [KeyboardKey.Left] = KeyCode.LeftArrow,
            [KeyboardKey.Right] = KeyCode.RightArrow,
            [KeyboardKey.LeftSuper] = KeyCode.LeftCommand,
            [KeyboardKey.RightSuper] = KeyCode.RightCommand,
            [KeyboardKey.Equal] = KeyCode.Equals,
            [KeyboardKey.Grave] = KeyCode.BackQuote,
        };

        // Relies on both enums numbering their digits in sequence: Zero + 7 pairs with Alpha0 + 7.
        for (var digit = 0; digit <= 9; digit++)
            codes[KeyboardKey.Zero + digit] = KeyCode.Alpha0 + digit;

        // The rest have the same name on both sides.
        foreach (var code in Enum.GetValues<KeyCode>())
        {
            if (Enum.TryParse<KeyboardKey>(code.ToString(), out var key))
                codes[key] = code;
        }

        return codes;
    }
}
