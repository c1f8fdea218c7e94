namespace Aldmere;

/// <summary>
/// A shop description with one inline picture: the sprite's name between "%#" and "#" marks, shown where the mark
/// stands, with blanks in its place in the text.
/// </summary>
public static class ShopDescriptions
{
    private const string TagStart = "%#";
    private const char TagEnd = '#';
    private const string InPlaceOfTag = "           ";
    private const int LineSpacing = 10;
    private const float FirstLineY = 15;
    private const float LineHeight = 30;

    /// <summary>The tag of a description, from its first "%#" to the first "#" two or more characters on; null for none.</summary>
    public static string? TagOf(string description)
    {
        var start = description.IndexOf(TagStart, StringComparison.Ordinal);
        if (start < 0)
            return null;

        var end = description.IndexOf(TagEnd, start + TagStart.Length);
        return end < 0 ? null : description[start..(end + 1)];
    }

    public static void Show(Label label, string description)
    {
        var sprite = label
            .GetComponentsInChildren<Sprite>(true)
            .FirstOrDefault(found => found.GameObject != label.GameObject);
        if (TagOf(description) is not { } tag)
        {
            label.Text = description;
            GameUtility.SetActive(sprite, false);
            return;
        }

        var prefix = description[..description.IndexOf(tag, StringComparison.Ordinal)];
        var shown = description.Replace(tag, InPlaceOfTag, StringComparison.Ordinal);
        label.SpacingY = LineSpacing;
        var prefixLines = prefix.Split('\n');
        var shownLines = shown.Split('\n');
        var x = 0f;
        for (var line = 0; line < prefixLines.Length && line < shownLines.Length; line++)
        {
            label.Text = prefixLines[line];
            var before = label.PrintedSize.X;
            label.Text = shownLines[line];
            x = before - (label.PrintedSize.X / 2);
        }

        label.Text = shown;
        if (sprite == null)
            return;

        sprite.GameObject.SetActive(true);
        sprite.SpriteName = tag.Replace(TagStart, "", StringComparison.Ordinal).TrimEnd(TagEnd);
        sprite.Transform.LocalPosition = new Vector3(x, FirstLineY - (LineHeight * (prefixLines.Length - 1)), 0);
    }
}
