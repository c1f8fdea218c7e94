namespace Aldmere;

/// <summary>One line of the card grid's sort menu: an arrow, a background and the order's name.</summary>
public sealed class InvenSortBtnLine : Behaviour
{
    private static readonly Color ArrowOn = new Color32(255, 230, 35, 255);
    private static readonly Color ArrowOff = new Color32(146, 146, 146, 255);
    private static readonly Color LabelOn = new Color32(255, 236, 129, 255);
    private static readonly Color LabelOff = new Color32(133, 133, 133, 255);

    [Bind]
    public Sprite? SprArrow;

    [Bind]
    public Sprite? SprBg;

    [Bind]
    public Label? LblSort;

    /// <summary>Lights the line of the order in force and greys the other.</summary>
    public void Init(bool isSelect)
    {
        SprArrow?.Color = isSelect ? ArrowOn : ArrowOff;
        GameUtility.SetActive(SprBg?.GameObject, isSelect);
        LblSort?.Color = isSelect ? LabelOn : LabelOff;
    }
}
