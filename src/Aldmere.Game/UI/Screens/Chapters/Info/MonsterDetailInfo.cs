/*
 * Fills the name and coloured grade text for the row that ChapterMonsterSlot passes on a press; a
 * null row leaves the former text.
 */
namespace Aldmere;

/// <summary>The box that names a held monster and its grade.</summary>
public sealed class MonsterDetailInfo : Behaviour
{
    private const int BossText = 1000002;
    private const int CommonText = 1000001;
    private const int EliteText = 1000003;

    [Bind]
    public Label lbl_Grade = null!;

    [Bind]
    public Label lbl_Name = null!;

    public void Init(MobData? data)
    {
        if (data is null)
            return;

        // The boss-like test comes first and shares its rule with the slot's tag; a grade that
        // matches no arm gives null and so an empty grade text.
        var grade = (eGRADE)data.grade;
        (eUICOLOR Color, int Text)? tag = grade switch
        {
            _ when ChapterMonsterSlot.IsBossLike(grade) => (eUICOLOR.RED, BossText),
            eGRADE.TRASH or eGRADE.NORMAL => (eUICOLOR.BLACK, CommonText),
            eGRADE.ELITE => (eUICOLOR.HEAVYYELLOW, EliteText),
            _ => null,
        };
        lbl_Grade.Text = tag is { } shown
            ? $"[{GameUtility.GetColorString(shown.Color)}]{shown.Text.ToText(eSTRING_TYPE.MOB)}"
            : "";
        lbl_Name.Text = data.name_string.ToText();
    }
}
