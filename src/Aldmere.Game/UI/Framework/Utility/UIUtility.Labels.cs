namespace Aldmere;

// Labels that code fills, and the goods sprites that amounts are shown with.
public static partial class UIUtility
{
    private const string DefaultGoodsSprite = "icon_mirel";

    /// <summary>The colour of an amount that the player cannot afford.</summary>
    public static readonly Color LABEL_RED_COLOR = new(0.87f, 0.082f, 0.251f, 1f);

    private static readonly Dictionary<eREWARD_TYPE, string> GoodsSprites = new()
    {
        [eREWARD_TYPE.RUBY] = "icon_ruby",
        [eREWARD_TYPE.ACTION_POINT] = "icon_actionpoint",
        [eREWARD_TYPE.RANK_POINT] = "icon_rewardpoint",
        [eREWARD_TYPE.PVP_KEY] = "icon_pvp_ticket",
        [eREWARD_TYPE.KNIGHTS_POINT] = "icon_knightscoin",
        [eREWARD_TYPE.MINT_POINT] = "icon_mint_point",
        [eREWARD_TYPE.MINT_TOKEN] = "icon_mint_token",
    };

    /// <summary>Shows a label with a text; with <paramref name="setChild"/> the active labels below it too.</summary>
    public static void SetLabelText(Label? label, string text, bool setChild)
    {
        if (label == null)
            return;

        label.GameObject.SetActive(true);
        label.Enabled = true;
        label.Text = text;
        if (!setChild)
            return;

        foreach (var child in label.GetComponentsInChildren<Label>())
            child.Text = text;
    }

    public static void SetLabelText(Label? label, char text, bool setChild) =>
        SetLabelText(label, text.ToString(), setChild);

    /// <summary>Shows every label below an object with one text.</summary>
    public static void SetChildLabelText(GameObject? root, string text, bool includeInactive)
    {
        foreach (var label in root.OrNull()?.GetComponentsInChildren<Label>(includeInactive) ?? [])
            SetLabelText(label, text, setChild: false);
    }

    /// <summary>The sprite of the goods that a reward type is paid in; gold for any that has none of its own.</summary>
    public static string GetSpriteNameOfPointType(eREWARD_TYPE type) =>
        GoodsSprites.GetValueOrDefault(type, DefaultGoodsSprite);

    public static void SetSpriteByPointType(Sprite? sprite, eREWARD_TYPE type) =>
        sprite.OrNull()?.SpriteName = GetSpriteNameOfPointType(type);

    public static void SetLabelByPoint(Label? label, long amount) =>
        SetLabelText(label, amount.ToStringWithComma(), setChild: false);

    public static void SetLabelByPoint(Label? label, long amount, Color color)
    {
        SetLabelByPoint(label, amount);
        label.OrNull()?.Color = color;
    }
}
