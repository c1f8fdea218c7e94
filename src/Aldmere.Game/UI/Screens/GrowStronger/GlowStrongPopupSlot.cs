namespace Aldmere;

/// <summary>One way of the grow-stronger popup: its icon, title, description and what it makes stronger.</summary>
public sealed class GlowStrongPopupSlot : Behaviour
{
    private const string FactorSeparator = " / ";

    [Bind]
    public GlowStrongShortCutSlot? ShortCutIconSlot;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public Label? LblDesc;

    [Bind]
    public Label? LblGrowthFactorsValue;

    public eSHORTCUTS_TYPE currentShortCut { get; private set; }

    public void Init(eSHORTCUTS_TYPE shortcut)
    {
        currentShortCut = shortcut;
        RenewalSlot();
    }

    public void RenewalSlot()
    {
        ShortCutIconSlot?.SetIcon(currentShortCut);
        var way = GlowStrongShortcuts.Of(currentShortCut);
        SetTitle(way?.Title ?? 0);
        SetDesc(way?.Desc ?? 0);
        SetGrowthFactorsValue(way?.Factor1 ?? 0, way?.Factor2 ?? 0);
    }

    public void SetTitle(int id) => LblTitle?.Text = TextOf(id);

    public void SetDesc(int id) => LblDesc?.Text = TextOf(id);

    public void SetGrowthFactorsValue(int value1, int value2) =>
        LblGrowthFactorsValue?.Text = FactorsText(value1, value2);

    /// <summary>The two factors' texts, apart by a slash only when both are there.</summary>
    public static string FactorsText(int value1, int value2)
    {
        var separator = value1 >= 1 && value2 >= 1 ? FactorSeparator : "";
        return TextOf(value1) + separator + TextOf(value2);
    }

    public void OnClickShortCut()
    {
        if (GlowStrongShortcuts.Of(currentShortCut) is { } way)
            UIStateManager.SendEventMessage(way.ClickEvent, GlowStrongShortcuts.ClickParamsOf(currentShortCut));
    }

    private static string TextOf(int id) => id < 1 ? "" : id.ToText(eSTRING_TYPE.UI);
}

/// <summary>The icon of a way; a kind without one keeps the icon that it last showed.</summary>
public sealed class GlowStrongShortCutSlot : Behaviour
{
    [Bind]
    public Sprite? SprIcon;

    public string iconName { get; private set; } = "";

    public void SetIcon(eSHORTCUTS_TYPE type)
    {
        if (GlowStrongShortcuts.Of(type) is { } way)
            iconName = way.Icon;

        SetIconSlot(iconName);
    }

    public void SetIconSlot(string fileName) => SprIcon?.SpriteName = fileName;
}
