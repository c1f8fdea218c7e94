namespace Aldmere;

/// <summary>
/// Four lines about the elements. A line names an element by a token such as "%#FIRE%#"; the token gives way to five
/// spaces, and the element's mark is drawn where it stood.
/// </summary>
public sealed class AttributeDescriptionPopup : Behaviour
{
    private const string TokenStart = "%#";
    private const string TokenEnd = "#";
    private const string TokenSpace = "     ";
    private const int TokensPerLine = 2;

    private static readonly int[] LineTexts = [52101, 52102, 52103, 52104];

    [Bind]
    public LabelAttribute[] LabelAttributes = [];

    public string[] ParseTokens { get; } = ["%#FIRE%#", "%#GROUND%#", "%#WIND%#", "%#WATER%#"];

    public void OnEnter() => Renewal();

    public void Renewal()
    {
        for (var line = 0; line < LineTexts.Length; line++)
            RenewalLabel(line, LineTexts[line]);
    }

    /// <summary>The first token of a text: from the first "%#" to the first "#" after it; empty when there is none.</summary>
    public static string GetToken(string text)
    {
        var start = text.IndexOf(TokenStart, StringComparison.Ordinal);
        if (start < 0)
            return "";

        var end = text.IndexOf(TokenEnd, start + TokenStart.Length, StringComparison.Ordinal);
        return end < 0 ? "" : text[start..(end + 1)];
    }

    public void RenewalLabel(int index, int textId)
    {
        if (LabelAttributes.ElementAtOrDefault(index) is not { } line)
            return;

        var text = textId.ToText(eSTRING_TYPE.UI);
        List<AttributeInfo> marks = [];
        for (var pass = 0; pass < TokensPerLine; pass++)
        {
            var token = GetToken(text);
            if (token.Length == 0)
                continue;

            var at = text.IndexOf(token, StringComparison.Ordinal);
            text = text.Replace(token, TokenSpace, StringComparison.Ordinal);
            line.LabelDesc.Text = text[..at];
            marks.Add(AttributeInfo.Of(line.LabelDesc.PrintedSize, token));
        }

        line.LabelDesc.Text = text;
        for (var mark = 0; mark < marks.Count; mark++)
            line.Reposition(mark, marks[mark]);
    }
}

/// <summary>Where a mark goes in a line, by the printed size of the text before it, and which mark.</summary>
public readonly record struct AttributeInfo(Vector2 Position, string SpriteName)
{
    public static AttributeInfo Of(Vector2 position, string tokenName) => new(position, SpriteOf(tokenName));

    private static string SpriteOf(string token) =>
        token.Contains("FIRE", StringComparison.Ordinal) ? "card_icon_fire_001"
        : token.Contains("GROUND", StringComparison.Ordinal) ? "card_icon_ground_001"
        : token.Contains("WIND", StringComparison.Ordinal) ? "card_icon_wind_001"
        : "card_icon_water_001";
}

/// <summary>One line of the elements' popup: its centred text and the marks that can stand in it.</summary>
public sealed class LabelAttribute : Behaviour
{
    [Bind]
    public Label LabelDesc = null!;

    [Bind]
    public Sprite[] SpriteAttributes = [];

    /// <summary>Puts mark i where its token stood: the text is centred, so the start lies half its width to the left.</summary>
    public void Reposition(int index, AttributeInfo info)
    {
        if (SpriteAttributes.ElementAtOrDefault(index) is not { } mark)
            return;

        mark.GameObject.SetActive(true);
        mark.Transform.LocalPosition = new Vector3(info.Position.X - (0.5f * LabelDesc.PrintedSize.X), 0, 0);
        mark.SpriteName = info.SpriteName;
    }
}
