/*
 * Keeps the craft count, its maximum, the slider and the material rows in step for the chosen
 * recipe. SetUpMaterials wires the callbacks and must run before the list or slider is used;
 * SetMaterials then resets both counts and rebuilds the rows. Setting either count re-evaluates
 * the dim over the craft button. While the slider moves only the count and its label follow, and
 * OnSetValue refreshes the rows when the drag ends or a step button is pressed.
 */
namespace Aldmere;

// The lower half of the view: how many times the chosen recipe can be made, its price and materials with what is
// held, the count slider and the dim over the craft button.
public sealed partial class ItemCraftManager
{
    [Bind]
    public ScrollView materialScrollView = null!;

    [Bind]
    public WrapList materialWrapContent = null!;

    [Bind]
    public Slider Slider = null!;

    [Bind]
    public GameObject Go_Slider = null!;

    [Bind]
    public GameObject sliderThumbCollision = null!;

    [Bind]
    public Label lbl_CraftItemCount = null!;

    /// <summary>
    /// Item ids with the amount needed for one craft, copied from the recipe in its order. The cost
    /// is not in here, although it takes the first row when there is one.
    /// </summary>
    public List<(int ItemId, int Count)> curSelectedRecipeMaterials = [];

    private int _curCount;
    private int _maxCount;
    private bool _isCraftEquipment;

    /// <summary>
    /// Assigning neither clamps the value to MaxCount nor moves the slider or the rows; callers
    /// clamp it and then call OnSetValue where those must follow.
    /// </summary>
    public int CurCount
    {
        get => _curCount;
        set
        {
            _curCount = value;
            OnChangeCountValue();
        }
    }

    public int MaxCount
    {
        get => _maxCount;
        set
        {
            _maxCount = value;
            OnChangeCountValue();
        }
    }

    public bool IsCraftEquipment => _isCraftEquipment;

    private void SetUpMaterials()
    {
        materialWrapContent.MinIndex = 0;
        materialWrapContent.OnInitializeItem = InitializeMaterials;
        // Set before the handler is added, so this first write does not run OnSliderChanged.
        Slider.Value = 0;
        EventDelegate.Add(Slider.ChangeHandlers, OnSliderChanged);
        Slider.OnDragFinished = OnSetValue;
        lbl_CraftItemCount.Text = "0";
    }

    public void SetMaterials()
    {
        MaxCount = int.MaxValue;
        if (curSelected is not { } recipe)
        {
            materialWrapContent.MaxIndex = 0;
            WidgetUtility.ResetWrapContent(materialScrollView, materialWrapContent);
            return;
        }

        ClearMaterials();
        MaxCount = DataManagerHelper.GetMaxCraftableCount(recipe);
        // The count starts at 1 if the recipe can be made at all. With a maximum of 4 the slider
        // then stands at 0.25; a maximum of 0 gives 0 and avoids a division by zero.
        CurCount = MaxCount > 0 ? 1 : 0;
        SetSlider(MaxCount > 0 ? (float)CurCount / MaxCount : 0);
        SetThumbPressable(MaxCount > 0);
        lbl_CraftItemCount.Text = $"{CurCount}";
        curSelectedRecipeMaterials = [.. recipe.Materials.Select(material => (material.Key, material.Value))];
        // This is the index of the last row, not the number of rows. Three materials with a cost
        // fill rows 0 to 3, without a cost rows 0 to 2. No materials and no cost give -1, hence
        // the clamp below and the rows + 1 for the scroll check.
        var rows = curSelectedRecipeMaterials.Count - (recipe.Cost.Amount < 1 ? 1 : 0);
        materialWrapContent.MaxIndex = Math.Max(rows, 0);
        WidgetUtility.ResetWrapContent(materialScrollView, materialWrapContent);
        WidgetUtility.SetEnableScrollView(materialScrollView, materialWrapContent, rows + 1);
    }

    public void ClearMaterials()
    {
        foreach (var row in materialWrapContent.GetComponentsInChildren<ItemCraftMaterialInfo>(true))
            row.ResetMaterialInfo();
    }

    public void InitializeMaterials(GameObject row, int wrapIndex, int realIndex)
    {
        if (curSelected is not { } recipe || row.GetComponent<ItemCraftMaterialInfo>() is not { } info)
        {
            row.SetActive(false);
            return;
        }

        info.SetPassesTouches(curSelectedRecipeMaterials.Count > nMaxMaterialSlotsInPage);
        var hasCost = recipe.Cost.Amount > 0;
        if (hasCost && realIndex == 0)
        {
            row.SetActive(true);
            info.InitPointSlot(recipe, CurCount);
            return;
        }

        // A cost row pushes the materials down by one, so row 2 then holds material 1.
        var index = realIndex - (hasCost ? 1 : 0);
        if (index >= 0 && index < curSelectedRecipeMaterials.Count)
        {
            var (itemId, count) = curSelectedRecipeMaterials[index];
            if (count >= 1 && ItemInfoDataManager.Instance.Get(itemId) is { } item)
            {
                row.SetActive(true);
                info.InitMaterialSlot(item, count, CurCount, curSelectMaterialUID > 0);
                return;
            }
        }
        else if (index == 0)
        {
            // Index 0 outside the list means the recipe has no materials; a maximum of 0 makes the
            // setter dim the craft button.
            MaxCount = 0;
        }

        row.SetActive(false);
    }

    public void RefreshSliderState()
    {
        if (curSelected is { } recipe && ItemInfoDataManager.Instance.Get(recipe.Success.ItemId) is { } item)
        {
            // Equipment hides the slider. Without a recipe or a known success item the slider is
            // hidden too, but the flag is false.
            _isCraftEquipment = item.main_Type == eITEM_MAIN_TYPE.EQUIP;
            Go_Slider.SetActive(!_isCraftEquipment);
            return;
        }

        _isCraftEquipment = false;
        Go_Slider.SetActive(false);
    }

    /// <summary>The slider's value becomes a count, halves going to the even neighbour.</summary>
    private void OnSliderChanged()
    {
        if (MaxCount < 1)
        {
            SetSlider(0);
            return;
        }

        CurCount = CountAt(Slider.Value, MaxCount);
        lbl_CraftItemCount.Text = $"{CurCount}";
    }

    /// <summary>
    /// At 0.5 a maximum of 5 gives 2.5 and so 2, while a maximum of 7 gives 3.5 and so 4. A
    /// position written by OnSetValue, such as 3 of 7, rounds back to the same count.
    /// </summary>
    public static int CountAt(float value, int maxCount) => (int)MathF.Round(value * maxCount, MidpointRounding.ToEven);

    public void OnClickAddCraftCount()
    {
        if (CurCount == MaxCount)
            return;

        CurCount = Math.Min(CurCount + 1, MaxCount);
        OnSetValue();
    }

    public void OnClickSubtractCraftCount()
    {
        if (CurCount == 0)
            return;

        CurCount = Math.Max(CurCount - 1, 0);
        OnSetValue();
    }

    public void OnSetValue()
    {
        if (MaxCount < 1)
            return;

        SetSlider((float)CurCount / MaxCount);
        lbl_CraftItemCount.Text = $"{CurCount}";
        materialWrapContent.Refresh();
    }

    public void OnChangeCountValue()
    {
        // Evolution stays dimmed until a source item is chosen, even when the counts would allow a
        // craft.
        var isDimmed =
            CurCount < 1 || MaxCount < 1 || (curCraftType == eCRAFT_TYPE.EVOLUTION && curSelectMaterialUID < 1);
        craftBtnDim.SetActive(isDimmed);
    }

    private void SetSlider(float value) => Slider.Value = value;

    private void SetThumbPressable(bool isPressable)
    {
        // Without colliders the thumb cannot be grabbed, which is wanted when the maximum is 0.
        foreach (var collider in sliderThumbCollision.GetComponents<Collider>())
            collider.Enabled = isPressable;
    }
}
