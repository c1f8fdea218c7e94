namespace Aldmere;

// A talker who finds no place clear of what her line names stands smaller beside a narrowed words box, in the band
// of the screen that the box takes, so that the talk covers that band alone and leaves the rest of the screen whole.
public partial class TalkWindow
{
    /// <summary>Room, in the interface's units, between the smaller portrait and the narrowed words box.</summary>
    private const float BesideGap = 8f;

    /// <summary>The narrowest words box, in the interface's units: its Skip and Next, and room for the words.</summary>
    private const float LeastBesideWords = 560f;

    /// <summary>The words box's parts as the template lays them out, kept the first time the box narrows.</summary>
    private WordsLayout? wordsHome;

    /// <summary>Which sides' portraits the line on show brings; null where the talk did not say.</summary>
    private (bool Left, bool Right)? speakers;

    /// <summary>The widths and places of the words box's parts that narrowing it changes.</summary>
    private sealed record WordsLayout(
        int Box,
        int Ground,
        int View,
        Vector2 Clip,
        int Text,
        Vector3 TextAt,
        (Transform Button, Vector3 At)[] Buttons
    );

    /// <summary>
    /// Stands the talker of a line said from one side, her portrait at the words box's height, at the outer end of the
    /// box narrowed beside her, with her plate on the box's edge beside her: in the box's band where it stands, else
    /// in the band at the screen's other edge, across the widest stretch of it that the parts named leave; false, the
    /// talk left at its home places, where no band leaves them clear.
    /// </summary>
    private bool StandsBesideClearOf(
        (Anchored Words, Anchored Left, Anchored Right, Vector3 LeftPlate, Vector3 RightPlate) places,
        List<Box> parts,
        bool isAtTheTop
    )
    {
        if (speakers is not { } sides || sides.Left == sides.Right || TextBox == null)
            return false;

        var left = sides.Left;
        if (left ? LeftChar == null : RightChar == null)
            return false;

        foreach (var top in new[] { isAtTheTop, !isAtTheTop })
        {
            GoHome(places);
            if (top)
                StandAtTheTop(places);

            if (StandsBesideIn(parts, left))
                return true;
        }

        GoHome(places);
        return false;
    }

    /// <summary>The talk beside its words in the band where the words box stands now, where that leaves the parts clear.</summary>
    private bool StandsBesideIn(List<Box> parts, bool left)
    {
        if (GetComponentInParent<UIRoot>() is not { } root || TextBox?.Plate(left).OrNull() is not { } plate)
            return false;

        var portrait = (left ? LeftChar : RightChar)!;
        var words = BoxOf(TextBox.Transform);
        var plateBox = BoxOf(plate.Transform);
        var band = words.Union(plateBox);
        var half = root.ActiveSize.X / 2f;
        var edge = MathF.Max(0, half - words.Max.X);
        var scale = words.Size.Y / BoxOf(portrait.Transform).Size.Y;
        var portraitWidth = BoxOf(portrait.Transform).Size.X * scale;
        if (WidestFree(parts, band, -half + edge, half - edge) is not { } span)
            return false;

        var width = MathF.Min(span.Width, words.Size.X);
        var wordsWidth = width - portraitWidth - BesideGap;
        if (wordsWidth < LeastBesideWords)
            return false;

        var start = span.Left + ((span.Width - width) / 2);
        var portraitLeft = left ? start : start + width - portraitWidth;
        var wordsMiddle = left ? start + width - (wordsWidth / 2) : start + (wordsWidth / 2);
        Narrow(words.Size.X - wordsWidth);
        ShiftWords(wordsMiddle - words.Center.X);
        PutPlateAtTheOuterEnd(plate, left);
        var small = new Box(
            new Vector2(portraitLeft, words.Min.Y),
            new Vector2(portraitLeft + portraitWidth, words.Max.Y)
        );
        PlaceScaled(portrait, scale, small);
        Box?[] talk = [BoxOf(portrait.Transform), BoxOf(plate.Transform), BoxOf(TextBox.Transform)];
        return !Covers(talk, parts);
    }

    /// <summary>A stretch across the screen, in the window's frame.</summary>
    private readonly record struct Span(float Left, float Right)
    {
        public float Width => Right - Left;
    }

    /// <summary>
    /// The widest stretch between the screen's edges that none of the parts standing in the band reaches, with room
    /// kept beside each; null where they fill it all.
    /// </summary>
    private static Span? WidestFree(List<Box> parts, Box band, float from, float to)
    {
        var crossing = parts
            .Where(part => part.Min.Y < band.Max.Y && band.Min.Y < part.Max.Y)
            .Select(part => new Span(part.Min.X - SlideMargin, part.Max.X + SlideMargin))
            .OrderBy(span => span.Left);
        Span? widest = null;
        var free = from;
        foreach (var span in crossing)
        {
            if (span.Left > free && (widest is null || span.Left - free > widest.Value.Width))
                widest = new Span(free, span.Left);

            free = MathF.Max(free, span.Right);
        }

        if (to > free && (widest is null || to - free > widest.Value.Width))
            widest = new Span(free, to);

        return widest;
    }

    /// <summary>Narrows the words box by the width given, its words with it, its buttons kept at its right end.</summary>
    private void Narrow(float by)
    {
        if (TextBox?.GetComponent<Widget>() is not { } frame)
            return;

        var home = wordsHome ??= LayoutOfWords(frame);
        var cut = (int)MathF.Round(by);
        frame.Width = home.Box - cut;
        TextBox.Background.OrNull()?.Width = home.Ground - cut;
        if (TextBox.ScrollView.OrNull()?.GetComponent<Widget>() is { } view)
            view.Width = home.View - cut;

        if (TextBox.ScrollView.OrNull()?.GetComponent<Panel>() is { } clip)
            clip.ClipSize = home.Clip with { X = home.Clip.X - cut };

        if (TextBox.Text.OrNull() is { } text)
        {
            text.Width = home.Text - cut;
            text.Transform.LocalPosition = home.TextAt with { X = home.TextAt.X + (cut / 2f) };
        }

        foreach (var (button, at) in home.Buttons)
            button.LocalPosition = at with { X = at.X - (cut / 2f) };
    }

    /// <summary>The words box back at the width and layout that the template gives it.</summary>
    private void Widen()
    {
        if (wordsHome is null)
            return;

        Narrow(0);
    }

    private WordsLayout LayoutOfWords(Widget frame)
    {
        var view = TextBox!.ScrollView.OrNull();
        return new WordsLayout(
            frame.Width,
            TextBox.Background.OrNull()?.Width ?? 0,
            view?.GetComponent<Widget>()?.Width ?? 0,
            view?.GetComponent<Panel>()?.ClipSize ?? Vector2.Zero,
            TextBox.Text.OrNull()?.Width ?? 0,
            TextBox.Text.OrNull()?.Transform.LocalPosition ?? Vector3.Zero,
            [
                .. new[] { NextBtn, SkipBtn, RewardBtn }
                    .Where(button => button != null)
                    .Select(button => (button!.Transform, button.Transform.LocalPosition)),
            ]
        );
    }

    private void ShiftWords(float by)
    {
        if (TextBox?.GetComponent<Anchor>() is not { } anchor)
            return;

        anchor.PixelOffset += new Vector2(by, 0);
        anchor.Apply();
    }

    /// <summary>The plate at the narrowed box's outer end, on its edge as the template sets it, beside the portrait.</summary>
    private void PutPlateAtTheOuterEnd(TalkName plate, bool left)
    {
        if (home is not { } places || wordsHome is not { } layout || TextBox?.GetComponent<Widget>() is not { } frame)
            return;

        var homePlate = left ? places.LeftPlate : places.RightPlate;
        var fromEnd = (layout.Box / 2f) - MathF.Abs(homePlate.X);
        var plateHalf = BoxOf(plate.Transform).Size.X / 2f;
        var inset = MathF.Max(0, fromEnd - plateHalf);
        var x = (frame.Width / 2f) - inset - plateHalf;
        plate.Transform.LocalPosition = plate.Transform.LocalPosition with { X = left ? -x : x };
    }

    /// <summary>Draws the portrait at the scale given, its box moved to the place given.</summary>
    private void PlaceScaled(TalkImage portrait, float scale, Box place)
    {
        portrait.Transform.LocalScale = new Vector3(scale, scale, 1);
        if (portrait.GetComponent<Anchor>() is not { } anchor)
            return;

        anchor.PixelOffset += place.Min - BoxOf(portrait.Transform).Min;
        anchor.Apply();
    }
}
