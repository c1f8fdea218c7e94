namespace Aldmere;

/// <summary>A price or an amount of a currency with its icon, in red when the player holds less.</summary>
public sealed class UIGoodsPoint : Behaviour
{
    [Bind]
    public Sprite? Icon;

    [Bind]
    public Label? Point;

    public Color OriPointColor { get; private set; } = Color.White;

    protected override void Awake()
    {
        base.Awake();
        if (Point is not null)
            OriPointColor = Point.Color;
    }

    public void Set(eREWARD_TYPE type, int amount, bool checkEnough)
    {
        if (Icon is not null)
            UIUtility.SetSpriteByPointType(Icon, type);

        if (Point is null)
            return;

        Point.Text = amount.ToString("N0");
        var isShort = checkEnough && !VData.Instance.UserData.IsEnoughPoint(type, amount);
        Point.Color = isShort ? UIUtility.LABEL_RED_COLOR : OriPointColor;
    }
}
