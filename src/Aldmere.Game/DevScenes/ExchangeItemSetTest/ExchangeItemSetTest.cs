using System.Globalization;

namespace Aldmere;

/// <summary>
/// A stand-alone scene for the two-a-line list of the exchange's buy tab: each press of Space fills the list afresh
/// with the number of items written on the scene, two to a line, from the template line. Nothing in the game opens it.
/// </summary>
public sealed class ExchangeItemSetTest : Behaviour
{
    private const int ItemsPerLine = 2;

    /// <summary>The recycled list the lines go into.</summary>
    public WrapList? UIContent { get; set; }

    /// <summary>The line copied, which stands outside the harness.</summary>
    public ExchangeBuyListItemLine? ItemLine { get; set; }

    public int ItemCount { get; set; }

    /// <summary>The start of each line's name, the template line's own.</summary>
    public string LineName { get; set; } = "";

    protected override void Awake() => LineName = ItemLine != null ? ItemLine.GameObject.Name : LineName;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space))
            Fill();
    }

    private void Fill()
    {
        foreach (var child in Transform.Children.ToList())
            EngineObject.DestroyImmediate(child.GameObject);

        UIContent?.WrapContent();
        if (ItemLine == null)
            return;

        if (ItemCount < 1)
        {
            ItemLine.GameObject.SetActive(false);
            return;
        }

        var shown = 0;
        var lines = (ItemCount + ItemsPerLine - 1) / ItemsPerLine;
        for (var k = 0; k < lines; k++)
        {
            var copy = EngineObject.Instantiate(ItemLine.GameObject, Transform);
            copy.Name = LineName + k.ToString(CultureInfo.InvariantCulture);
            foreach (var item in copy.GetComponent<ExchangeBuyListItemLine>()?.BuyListItems ?? [])
            {
                if (shown >= ItemCount)
                    break;

                item.GameObject.SetActive(true);
                shown++;
            }
        }

        SortByName();
        UIContent?.Refresh();
    }

    /// <summary>Lays the lines in the order of their names, as text: line 10 comes between lines 1 and 2.</summary>
    private void SortByName()
    {
        var sorted = Transform.Children.OrderBy(child => child.Name, StringComparer.Ordinal).ToList();
        for (var i = 0; i < sorted.Count; i++)
            sorted[i].SetSiblingIndex(i);
    }
}
