namespace Aldmere;

/// <summary>
/// A pet's details: its name, slot, score, ability lines and description, with one button that wears or takes off the
/// pet or moves it between the bag and the storage, as the tab it was opened from tells; on the NFT screen it carries
/// the import or the export button instead. Its lines can be rerolled as a piece's can.
/// </summary>
public sealed class PetDescriptionPopup : Behaviour
{
    private const float SideX = 320;
    private const int TakeOffText = 50056;
    private const int WearText = 50055;

    [Bind]
    public GameObject? go_popupObg;

    [Bind]
    public GameObject? go_Dim_Full;

    [Bind]
    public GameObject? go_Dim_L;

    [Bind]
    public GameObject? go_Dim_R;

    [Bind]
    public Label? lbl_Title;

    [Bind]
    public ItemSlot? petSlot;

    [Bind]
    public Label? lbl_Score;

    [Bind]
    public DetailPopupAbility[] OptionItemArr = [];

    [Bind]
    public Grid? grid_Stat;

    [Bind]
    public Label? LblDesc;

    [Bind]
    public Label? lbl_EquipBtn;

    [Bind]
    public GameObject? goBtnEquip;

    [Bind]
    public GameObject? goBtnImport;

    [Bind]
    public GameObject? goBtnExport;

    public InvenPanelManager? InvenPanelMng { get; private set; }

    public ItemUnit? petItemUnit { get; private set; }

    public ItemUnit? GetItem => petItemUnit;

    public ItemInfoData? itemInfo { get; private set; }

    public PetInfoData? petInfo { get; private set; }

    public ePetDescPopupAppear curAppear { get; private set; }

    /// <summary>Left of the middle: a worn pet, or the wallet's side of the NFT screen.</summary>
    public bool IsLeft => go_popupObg is not null && go_popupObg.Transform.LocalPosition.X < 0;

    public void InitPos(ePetDescPopupAppear objPos, ePetDescPopupAppear dimPos)
    {
        curAppear = objPos;
        if (go_popupObg is null)
            return;

        GameUtility.SetActive(go_Dim_Full, false);
        GameUtility.SetActive(go_Dim_L, false);
        GameUtility.SetActive(go_Dim_R, false);
        if (PlaceOf(objPos) is { } x)
            go_popupObg.Transform.LocalPosition = new Vector3(x, 0, 0);
        GameUtility.SetActive(DimOf(dimPos), true);
        var isNft = curAppear is ePetDescPopupAppear.NFT_LEFT or ePetDescPopupAppear.NFT_RIGHT;
        GameUtility.SetActive(goBtnEquip, !isNft);
        GameUtility.SetActive(goBtnImport, curAppear == ePetDescPopupAppear.NFT_LEFT);
        GameUtility.SetActive(goBtnExport, curAppear == ePetDescPopupAppear.NFT_RIGHT);
    }

    public void Init(ItemUnit? item, InvenPanelManager? invenMng)
    {
        if (item?.TableBaseData is not { } row)
            return;

        (petItemUnit, itemInfo, InvenPanelMng) = (item, row, invenMng);
        petInfo = PetInfoDataManager.Instance.GetNftPet(row.index);
        lbl_Title?.Text = row.item_name.ToText(eSTRING_TYPE.NONE);
        if (petSlot is { } slot)
        {
            slot.Init(item, ItemSlot.StateMode.DescriptionPopup, InvenPanelManager.TapState.None);
            slot.GetComponent<BoxCollider>()?.Enabled = false;
        }

        // A pet the pet table does not know has no score to show.
        lbl_Score?.Text = petInfo is { } pet
            ? pet.pet_score.ToString(System.Globalization.CultureInfo.CurrentCulture)
            : "-";
        ShowLines(item);
        LblDesc?.Text = row.description_name.ToText(eSTRING_TYPE.NONE);
        lbl_EquipBtn?.Text = (IsLeft ? TakeOffText : WearText).ToText(eSTRING_TYPE.UI);
    }

    public void OnClickClose() => UIStateManager.SendEventMessage("OnClickClosePetDescPopup", this);

    public void OnClickChangeRandomAbility()
    {
        if (InvenPanelMng is null || petItemUnit is not { IsCanChangeRandomOption: true } pet)
            return;

        UIStateManager.SendEventMessage(
            "OpenRandomAbilityChangePopup",
            pet,
            typeof(PetDescriptionPopupState),
            GameObject.Layer
        );
    }

    public void OnClickEquipBtnMain() =>
        new GearMove(petItemUnit, IsLeft, InvenPanelMng, asksBinding: true).OnClickEquipBtnMain();

    /// <summary>The main lines, then the random ones, each in its line; the lines past them are emptied.</summary>
    private void ShowLines(ItemUnit item)
    {
        AbilityValue?[] lines = item.IsPet ? [.. item.GetMainAbilities, .. item.GetRandomAbilities] : [];
        for (var index = 0; index < OptionItemArr.Length; index++)
        {
            if (index < lines.Length && lines[index] is not null)
                OptionItemArr[index].Init(index, lines, null, true, null, item);
            else
                OptionItemArr[index].Nothing();
        }

        grid_Stat?.Reposition();
    }

    private static float? PlaceOf(ePetDescPopupAppear place) =>
        place switch
        {
            ePetDescPopupAppear.NONE or ePetDescPopupAppear.CENTER => 0,
            ePetDescPopupAppear.LEFT or ePetDescPopupAppear.NFT_LEFT => -SideX,
            ePetDescPopupAppear.RIGHT or ePetDescPopupAppear.NFT_RIGHT => SideX,
            _ => null,
        };

    private GameObject? DimOf(ePetDescPopupAppear place) =>
        place switch
        {
            ePetDescPopupAppear.NONE or ePetDescPopupAppear.CENTER => go_Dim_Full,
            ePetDescPopupAppear.LEFT or ePetDescPopupAppear.NFT_LEFT => go_Dim_L,
            ePetDescPopupAppear.RIGHT or ePetDescPopupAppear.NFT_RIGHT => go_Dim_R,
            _ => null,
        };
}
