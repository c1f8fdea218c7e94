/*
 * Shows one monster in a slot that is reused for different monsters. Init stores the row, requests
 * the icon and sets the background, tag and element; SetGrade works from the stored row. OnPress
 * fills the detail box from that same row and keeps it visible while the slot is held.
 */
namespace Aldmere;

/// <summary>One monster of a stage: its icon, element and grade tag; holding it shows its name.</summary>
public class ChapterMonsterSlot : Behaviour, IPressHandler
{
    private const int LastBossLikeGrade = 12;
    private const string BossTag = "BOSS";
    private const string EliteTag = "ELITE";

    [Bind]
    public Picture tex_Icon = null!;

    [Bind]
    public Sprite spr_BossBg = null!;

    [Bind]
    public Sprite spr_Element = null!;

    [Bind]
    public Label lbl_Grade = null!;

    [Bind]
    public MonsterDetailInfo? detailInfo;

    public MobData? mobData { get; private set; }

    public bool isBoss { get; private set; }

    public int iconRequestId { get; private set; }

    /// <summary>
    /// Decides the BOSS tag here and the grade text in MonsterDetailInfo. The background uses
    /// isBoss instead, a numeric range above ELITE and below 12, so a new grade has to be checked
    /// against both.
    /// </summary>
    public static bool IsBossLike(eGRADE grade) =>
        grade is eGRADE.NAMED or eGRADE.BOSS or eGRADE.RADEBOSS or eGRADE.RARE or eGRADE.UNIQUE;

    public void Init(MobData? data)
    {
        if (data is null)
            return;

        mobData = data;
        var grade = (eGRADE)data.grade;
        isBoss = grade > eGRADE.ELITE && (int)grade < LastBossLikeGrade;
        tex_Icon.GameObject.SetActive(true);
        tex_Icon.Texture = null;
        // Numbers each icon request. If the slot is filled again before a texture arrives, the
        // late callback finds a newer number and drops its texture, so it cannot replace the new
        // monster's icon.
        var request = ++iconRequestId;
        tex_Icon.Texture = IconTextureManager.Instance.GetTexture(
            IconTexCategory.Mob,
            data.icon_name,
            texture =>
            {
                if (request == iconRequestId && texture != null)
                    tex_Icon.OrNull()?.Texture = texture;
            }
        );
        spr_BossBg.GameObject.SetActive(isBoss);
        SetGrade();
        spr_Element.GameObject.SetActive(true);
        if (CardUtil.GetCardElementSpriteName((eELEMENT)data.mob_elemental) is { Length: > 0 } element)
            spr_Element.SpriteName = element;

        detailInfo?.GameObject.SetActive(false);
    }

    public void SetGrade()
    {
        // Hidden first, so that a reused slot with an ordinary grade does not keep the former tag.
        lbl_Grade.GameObject.SetActive(false);
        if (mobData is null)
            return;

        var grade = (eGRADE)mobData.grade;
        if (IsBossLike(grade))
            ShowGrade(eUICOLOR.RED, BossTag);
        else if (grade == eGRADE.ELITE)
            ShowGrade(eUICOLOR.HEAVYYELLOW, EliteTag);
    }

    public void OnPress(bool isPressed)
    {
        if (detailInfo is null)
            return;

        detailInfo.Init(mobData);
        detailInfo.GameObject.SetActive(isPressed);
    }

    private void ShowGrade(eUICOLOR color, string tag)
    {
        lbl_Grade.GameObject.SetActive(true);
        lbl_Grade.Text = $"[{GameUtility.GetColorString(color)}]{tag}";
    }
}
