/*
 * Holds the widgets of the town's sub panel and fills in the class picture and the experience
 * gauge. Start runs InitExp once; nothing here watches the hero's experience, so the gauge changes
 * only when InitExp is called again.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>The sub panel's stick, with the hero's class picture and experience gauge.</summary>
public sealed class SubPanelModule : Behaviour
{
    private const int MaxLevelText = 20010;
    /// <summary>
    /// Turns a percentage into the 0 to 1 range of a fill: 37.5 becomes 0.375.
    /// </summary>
    private const float PercentToFill = 0.01f;

    [Bind]
    public GameObject? joystick;

    [Bind]
    public Sprite? SpritePadPoint;

    [Bind]
    public Sprite? SpritePad;

    [Bind]
    public Widget? PadEffect;

    [Bind]
    public Sprite? SpriteEquipBtn;

    [Bind]
    public Sprite? SpriteAdventureBtn;

    [Bind]
    public Sprite? SpriteShopBtn;

    [Bind]
    public Sprite? SpriteCraftBtn;

    [Bind]
    public Sprite? SpriteSkillBtn;

    [Bind]
    public Sprite? SpriteGuildBtn;

    [Bind]
    public GameObject? go_btnAdventureHotTime;

    [Bind]
    public Sprite? SprPercent;

    [Bind]
    public Picture? TexJob;

    [Bind]
    public Label? LblPercent;

    protected override void Start()
    {
        base.Start();
        InitExp();
    }

    /// <summary>The stick hides while the merchant stall holds the hero in place.</summary>
    public void ActivateMovingPad(bool isActive) => GameUtility.SetActive(joystick, isActive);

    /// <summary>The stick is covered: it says why.</summary>
    public void OnClickJoystickBlock() => VData.Instance.ExhibitionData.HavingMerchantStallAlert();

    public void InitExp()
    {
        // Without the picture widget the whole refresh is skipped, the gauge and its label
        // included.
        if (TexJob == null)
            return;

        // The texture comes either at once as the result or later through the callback, which
        // checks the widget again because it may be gone by then.
        var texture = IconTextureManager.Instance.GetTexture(
            IconTexCategory.Job,
            IconTextureManager.GetAvatarClassTextureName(),
            late =>
            {
                if (TexJob != null)
                    TexJob.Texture = late;
            }
        );
        if (texture != null)
            TexJob.Texture = texture;

        var hero = VData.Instance.UserData.GetActor();
        // At the highest level the gauge is emptied and a fixed text replaces the percentage.
        var isMaxLevel = hero.level >= BasisType.MaxLevel.GetInt();
        SprPercent?.FillAmount = isMaxLevel ? 0 : hero.expPercent * PercentToFill;
        LblPercent?.Text = isMaxLevel
            ? MaxLevelText.ToText(eSTRING_TYPE.UI)
            : hero.expPercent.ToString("F2", CultureInfo.InvariantCulture) + "%";
    }
}
