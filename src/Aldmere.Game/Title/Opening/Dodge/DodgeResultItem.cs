using System.Globalization;

namespace Aldmere;

/// <summary>A row of the final scoreboard: a rank, a name and a time, or "Alive".</summary>
public sealed class DodgeResultItem : Behaviour
{
    public static readonly Color botColor = new(1, 1, 1, 1);
    public static readonly Color playerColor = new(1, 0.6431373f, 0, 1);

    [Bind]
    public Label? rank;

    [Bind]
    public Label? name;

    [Bind]
    public Label? score;

    public void Init(int shownRank, string shownName, string shownScore, bool isBot)
    {
        var color = isBot ? botColor : playerColor;
        rank?.Text = shownRank.ToString(CultureInfo.InvariantCulture);
        name?.Text = shownName;
        score?.Text = shownScore;
        rank?.Color = color;
        name?.Color = color;
        score?.Color = color;
    }
}
