/*
 * Draws one place of the knights group and reports presses on it. Init stores the place's number
 * and hero, then SetSlotMode picks the flags for InitObject, which switches the widgets, and
 * SetLightColor follows in each mode but KINGDOM. Presses go out through UIStateManager as events
 * carrying Index; the place does not change its own Data, so a changed group shows only after
 * another Init.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// One of the five places of the knights group: the hero standing there with its level and its class's lights, or an
/// empty place. A place waiting for a picked-up hero takes it; a filled place gives its hero back.
/// </summary>
public sealed class KnightsEquipSlot : UIBase
{
    [Bind]
    public Picture tex_Img = null!;

    [Bind]
    public GameObject spr_Select = null!;

    [Bind]
    public Sprite spr_FrontLight = null!;

    [Bind]
    public Sprite spr_BackLight = null!;

    [Bind]
    public Label lbl_Lv = null!;

    [Bind]
    public GameObject go_Dim = null!;

    [Bind]
    public GameObject go_CloseImage = null!;

    [Bind]
    public GameObject btn_UnEquip = null!;

    [Bind]
    public GameObject? go_lightMine;

    public KnightsEquipSlotMode mode { get; private set; }

    public KnightsInvenData? Data { get; private set; }

    public int Index { get; private set; }

    public void Init(int index, KnightsInvenData? data, KnightsEquipSlotMode slotMode)
    {
        // Both are set before SetSlotMode, which draws from Data and would otherwise show the
        // previous hero.
        Index = index;
        Data = data;
        SetSlotMode(slotMode);
        // On only when the hero's uid is the player's own; an empty place turns it off.
        go_lightMine?.SetActive(data is not null && data.uid == VData.Instance.UserData.UID);
    }

    public void SetSlotMode(KnightsEquipSlotMode eMode)
    {
        mode = eMode;
        var level = Data is null ? "" : LevelText(Data.level);
        switch (eMode)
        {
            case KnightsEquipSlotMode.KINGDOM:
                // The return skips SetLightColor, so the lights keep the white from InitObject and
                // whatever visibility they had before.
                InitObject(Data is null, false, level, true, false);
                return;
            case KnightsEquipSlotMode.CANSELECT:
                InitObject(Data is null, true, level, false, true);
                break;
            case KnightsEquipSlotMode.EQUIP:
                // This mode expects a hero: isEmpty is false without a look at Data.
                InitObject(false, false, level, false, true);
                break;
            default:
                // NONE and EMPTY land here: picture and level are hidden without a look at Data.
                InitObject(true, false, "", false, true);
                break;
        }

        SetLightColor();
    }

    public void InitObject(bool isEmpty, bool isSelect, string Lv, bool isDim, bool setCloseImg)
    {
        tex_Img.GameObject.SetActive(!isEmpty);
        if (!isEmpty)
            tex_Img.Texture = GetTexImg();

        spr_Select.SetActive(isSelect);
        // White is only the starting point; SetLightColor has to run after this to give the class
        // colours.
        spr_FrontLight.Color = GameUtility.GetColor(eUICOLOR.WHITE);
        spr_BackLight.Color = GameUtility.GetColor(eUICOLOR.WHITE);
        lbl_Lv.GameObject.SetActive(!isEmpty);
        lbl_Lv.Text = Lv;
        btn_UnEquip.SetActive(false);
        go_Dim.SetActive(isDim);
        go_CloseImage.SetActive(setCloseImg);
    }

    /// <summary>The hero's picture as far as it is loaded now; a later load does not change the place.</summary>
    public Texture2D? GetTexImg() =>
        Data is null ? null : IconTextureManager.Instance.GetTexture(IconTexCategory.Job, PictureOf(Data), null);

    /// <summary>
    /// Unlike GetTexImg, this passes a callback, so a picture that finishes loading later still
    /// replaces the one set at once.
    /// </summary>
    public void SetTexImg()
    {
        if (Data is null)
            return;

        tex_Img.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, PictureOf(Data), Loaded);

        void Loaded(Texture2D texture)
        {
            // The load may end after the picture object is gone, or without a texture; then
            // nothing is set.
            if (tex_Img != null && texture != null)
                tex_Img.Texture = texture;
        }
    }

    /// <summary>The two lights take the colours of the hero's class line; an empty place has none.</summary>
    public void SetLightColor()
    {
        // A hero whose class is NONE counts as no hero, so both lights go off.
        var hasHero = Data is not null && Data.rClass != eREQUIREMENT_CLASS.NONE;
        spr_FrontLight.GameObject.SetActive(hasHero);
        spr_BackLight.GameObject.SetActive(hasHero);
        var (front, back) = hasHero ? LightsOf(Data!.rClass) : (eUICOLOR.WHITE, eUICOLOR.WHITE);
        spr_FrontLight.Color = GameUtility.GetColor(front);
        spr_BackLight.Color = GameUtility.GetColor(back);
    }

    /// <summary>
    /// CANSELECT offers the place to the picked-up hero, EQUIP asks to take its hero out; a press
    /// in NONE, EMPTY or KINGDOM does nothing.
    /// </summary>
    public void OnClickSlot()
    {
        if (mode == KnightsEquipSlotMode.CANSELECT)
            UIStateManager.SendEventMessage("EquipKnight", Index);
        else if (mode == KnightsEquipSlotMode.EQUIP)
            OnClickUnEquip();
    }

    public void OnClickUnEquip() => UIStateManager.SendEventMessage("KnightsInfoUnequip", Index, this);

    /// <summary>Front and back colours of a class line; a class outside the lines gets white.</summary>
    private static (eUICOLOR Front, eUICOLOR Back) LightsOf(eREQUIREMENT_CLASS heroClass) =>
        heroClass.ToClassCategory() switch
        {
            eREQUIREMENT_CLASS.SWORDMAN => (eUICOLOR.KnightsSlotSwordMan_front, eUICOLOR.KnightsSlotSwordMan_back),
            eREQUIREMENT_CLASS.THIEF => (eUICOLOR.KnightsSlotThief_front, eUICOLOR.KnightsSlotThief_back),
            eREQUIREMENT_CLASS.MAGICIAN => (eUICOLOR.KnightsSlotMagician_front, eUICOLOR.KnightsSlotMagician_back),
            eREQUIREMENT_CLASS.MERCHANT => (eUICOLOR.KnightsSlotMerchant_front, eUICOLOR.KnightsSlotMerchant_back),
            _ => (eUICOLOR.WHITE, eUICOLOR.WHITE),
        };

    private static string PictureOf(KnightsInvenData data) => IconTextureManager.GetProfileTextureName(data.rClass);

    private static string LevelText(int level) => level.ToString(CultureInfo.CurrentCulture);
}
