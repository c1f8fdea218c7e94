/*
 * Fills the body of a point alert from a PointPopupParam: OnEnter writes the texts and the amount,
 * and takes the icon name from GetPointSpriteName.
 */
namespace Aldmere;

/// <summary>The body of an alert that states an amount of points.</summary>
public class PointPopupExpress : Behaviour
{
    private const int NoPointsText = 100020013;

    [Bind]
    public Transform? TransOffset;

    [Bind]
    public Transform? TransPointOffset;

    [Bind]
    public Label LabelText = null!;

    [Bind]
    public Label LabelPointDesc = null!;

    [Bind]
    public Label LabelPoint = null!;

    [Bind]
    public Sprite SpritePoint = null!;

    [Bind]
    public Sprite? SpritePopupBg;

    public int TotalWidth;

    /// <summary>
    /// A type without a case here gets an empty sprite name, so a new ePointType member needs its
    /// own line.
    /// </summary>
    public static string GetPointSpriteName(PointPopupParam param) =>
        param.PointType switch
        {
            PointPopupParam.ePointType.SkillPoint => "icon_skillpoint",
            PointPopupParam.ePointType.Mirel => "icon_mirel",
            PointPopupParam.ePointType.GuildCoin => "icon_guilddonation_001",
            PointPopupParam.ePointType.Diamond => "icon_diamond",
            PointPopupParam.ePointType.MintToken => "icon_mint_token",
            _ => "",
        };

    public void OnEnter(PointPopupParam param)
    {
        LabelText.Text = param.Text;
        LabelPointDesc.Text = param.PointDesc;
        // Zero shows a text looked up by id instead of a number. Other amounts keep up to five
        // decimals without trailing zeros, so 12.50 ends in a single 5.
        LabelPoint.Text = param.Point == 0 ? NoPointsText.ToText() : param.Point.ToString("0.#####");
        SpritePoint.SpriteName = GetPointSpriteName(param);
    }
}
