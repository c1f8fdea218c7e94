/*
 * Turns the command line of the preview tool into one Preview and its result into an exit code.
 * Create declares the options and hands Run to the parser; Run checks the text options against the
 * patterns, stores the gear tier where HeroPreview reads it, then builds the Preview and shows it.
 * Badly written text options end in Fail before anything is loaded or a window opens.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.RegularExpressions;
using Aldmere.Host;

namespace Aldmere.Tools;

/// <summary><c>./dev preview</c>.</summary>
public sealed partial class PreviewCommand : IToolCommand
{
    private readonly Argument<string> path = new("path")
    {
        Description = "A glTF file, a template's source file, or the name of a built template or model.",
    };
    private readonly Option<string> png = new("--png")
    {
        Description = "Writes a picture instead of opening a window.",
    };
    private readonly Option<string> clip = new("--clip") { Description = "The clip to play." };
    /// <summary>
    /// Passes after three settling frames of zero length, in frame-sized steps with the last cut to
    /// fit; at zero or below, only the settling frames run.
    /// </summary>
    private readonly Option<float> time = new("--time")
    {
        Description = "The seconds that pass first.",
        DefaultValueFactory = _ => 0.5f,
    };
    /// <summary>
    /// For a map seen from above this is added to a yaw of -45, so 90 gives 45; the hero's view of
    /// a map ignores it.
    /// </summary>
    private readonly Option<float> turn = new("--turn")
    {
        Description = "Moves the camera around a model, in degrees.",
    };
    private readonly Option<int> tier = new("--tier")
    {
        Description = "The tier of gear, 0 to 3, that a class's avatar template is shown in.",
        DefaultValueFactory = _ => 1,
    };
    private readonly Option<string> pointer = new("--pointer")
    {
        Description = "X,Y: rests the mouse on that pixel, counted from the top left, to show what hovering does.",
    };
    private readonly Option<bool> press = new("--press") { Description = "Holds the mouse button down there." };
    private readonly Option<bool> click = new("--click") { Description = "Clicks there, as if to open what is there." };
    private readonly Option<MapViewPoint> view = new("--view")
    {
        Description = "Where a map is seen from: hero (the game's camera) or above.",
    };
    private readonly Option<string> at = new("--at")
    {
        Description = "X,Z: where the hero stands on a map; the origin, where he starts, by default.",
    };
    private readonly Option<string> size = new("--size")
    {
        Description = "WIDTHxHEIGHT in pixels.",
        DefaultValueFactory = _ => $"{Screen.DefaultWidth}x{Screen.DefaultHeight}",
    };

    public Command Create()
    {
        var command = new Command("preview", "Draws a template, model, map or effect.")
        {
            path,
            png,
            clip,
            time,
            turn,
            tier,
            pointer,
            press,
            click,
            view,
            at,
            size,
        };
        command.SetAction(Run);
        return command;
    }

    /// <summary>
    /// Each side is 1 to 9999 without a leading zero, so 1280x720 passes while 0x720 and 1280X720
    /// do not.
    /// </summary>
    [GeneratedRegex(@"^([1-9]\d{0,3})x([1-9]\d{0,3})$")]
    private static partial Regex Size();

    [GeneratedRegex(@"^(\d{1,4}),(\d{1,4})$")]
    private static partial Regex Point();

    /// <summary>
    /// Takes a sign and a fraction, unlike the pointer's pattern: -12.5,30 gives x -12.5 and z 30,
    /// while .5,0 and 1000,0 are refused.
    /// </summary>
    [GeneratedRegex(@"^(-?\d{1,3}(?:\.\d+)?),(-?\d{1,3}(?:\.\d+)?)$")]
    private static partial Regex Spot();

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }

    private int Run(ParseResult given)
    {
        if (Size().Match(given.GetValue(size)!) is not { Success: true, Groups: var sides })
            return Fail("Write the size like 1280x720.");

        // Stays null without --pointer, which leaves the mouse out of the window.
        Vector2? pointedAt = null;
        if (given.GetValue(pointer) is { } point)
        {
            if (Point().Match(point) is not { Success: true, Groups: var place })
                return Fail("Write the pointer's place like 640,360.");

            pointedAt = new(int.Parse(place[1].Value), int.Parse(place[2].Value));
        }
        else if (given.GetValue(press) || given.GetValue(click))
        {
            return Fail("--press and --click need --pointer.");
        }

        var heroAt = Vector2.Zero;
        if (given.GetValue(at) is { } spot)
        {
            if (Spot().Match(spot) is not { Success: true, Groups: var place })
                return Fail("Write the hero's place like -12,30.");

            // The pattern allows only a dot as decimal mark, so parsing must not follow the
            // machine's culture, where a comma may be expected.
            heroAt = new(
                float.Parse(place[1].Value, CultureInfo.InvariantCulture),
                float.Parse(place[2].Value, CultureInfo.InvariantCulture)
            );
        }

        // Must be set before Show, which creates the preview kinds through discovery and so has no
        // way to pass them a tier.
        HeroPreview.Tier = given.GetValue(tier);
        // With both --click and --press given, the click wins, since it is tested first.
        var preview = new Preview(
            given.GetValue(path)!,
            given.GetValue(png),
            given.GetValue(clip),
            given.GetValue(time),
            given.GetValue(turn),
            int.Parse(sides[1].Value),
            int.Parse(sides[2].Value)
        )
        {
            Pointer = pointedAt,
            View = given.GetValue(view),
            HeroAt = heroAt,
            Action =
                given.GetValue(click) ? PointerAction.Click
                : given.GetValue(press) ? PointerAction.Press
                : PointerAction.Rest,
        };
        try
        {
            // Show returns false after a recorded fault or a wait that ran out, so the exit code
            // is 1 even if a picture was written.
            return preview.Show() ? 0 : 1;
        }
        catch (Exception error) when (error is DisplayException or InvalidDataException or IOException)
        {
            return Fail(error.Message);
        }
    }
}
