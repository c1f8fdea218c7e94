/*
 * Init looks the rank up in the medal table: 3 shows icon_ranking_003 and hides the label, while
 * 4, 0 or a negative rank hides the icon and shows the plain number.
 */
namespace Aldmere;

/// <summary>A rank: a medal for the first three, a number for the others.</summary>
public class RankNo : Behaviour
{
    private static readonly Dictionary<int, string> Medals = new()
    {
        [1] = "icon_ranking_001",
        [2] = "icon_ranking_002",
        [3] = "icon_ranking_003",
    };

    [Bind]
    public Sprite icon = null!;

    [Bind]
    public Label label = null!;

    public int Rank { get; private set; }

    public bool IsSprite => Medals.ContainsKey(Rank);

    public void Init(int rank)
    {
        // Set first, because IsSprite reads it.
        Rank = rank;
        icon.GameObject.SetActive(IsSprite);
        label.GameObject.SetActive(!IsSprite);
        if (IsSprite)
            icon.SpriteName = Medals[rank];
        else
            label.Text = $"{rank}";
    }
}
