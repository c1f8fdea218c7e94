namespace Aldmere;

/// <summary>A caption and its value, one line of a card's header.</summary>
public sealed class CardAttributeLabel : Behaviour
{
    [Bind]
    public Label? LabelTitle;

    [Bind]
    public Label? LabelValue;

    public bool IsFullAllocated => LabelTitle is not null && LabelValue is not null;

    public void SetText(string title, string value)
    {
        LabelTitle?.Text = title;
        LabelValue?.Text = value;
    }
}

/// <summary>A caption and a row of stars, as many as the count.</summary>
public sealed class CardAttributeStar : Behaviour
{
    [Bind]
    public Label? LabelTitle;

    [Bind]
    public Widget? Star;

    public bool IsFullAllocated => LabelTitle is not null && Star is not null;

    public void SetText(string title, int count)
    {
        LabelTitle?.Text = title;
        CardStars.Show(Star, count);
    }
}

/// <summary>
/// A row of stars: a strip as wide as that many stars, whose own star icons, one for each place, show up to the count.
/// </summary>
public static class CardStars
{
    public static void Show(Widget? stars, int count)
    {
        if (stars is null)
            return;

        stars.GameObject.SetActive(count > 0);
        if (count <= 0)
            return;

        stars.Width = count * stars.Height;
        var place = 0;
        foreach (var star in stars.Transform.Children)
            star.GameObject.SetActive(place++ < count);
    }
}
