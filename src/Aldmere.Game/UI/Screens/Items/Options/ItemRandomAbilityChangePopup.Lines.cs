/*
 * Puts the reroll popup's data into its widgets. ShowObjectsOf switches groups of objects by
 * status, ShowLines fills widgets that already exist, and BuildOptionList clones one template row
 * per option. ShowLines and ShowPrice also read the popup's current Item, so it should be set
 * before they are called.
 */
namespace Aldmere;

// The widgets of the reroll popup, and how its lines, option list and price are shown.
public sealed partial class ItemRandomAbilityChangePopup
{
    [Bind]
    public GameObject[] StartObjs = [];

    [Bind]
    public GameObject[] ChangeObjs = [];

    [Bind]
    public GameObject[] RetryObjs = [];

    [Bind]
    public GameObject MainAbilityRoot = null!;

    [Bind]
    public GameObject RandomAbilityRoot = null!;

    [Bind]
    public GameObject RenewRandomAbilityRoot = null!;

    [Bind]
    public ScrollView? RandomAbilityInfoScrollView;

    [Bind]
    public Grid? RandomAbilityInfoGrid;

    [Bind]
    public DetailRandomAbility RandomAbilityInfo = null!;

    [Bind]
    public UIGoodsPoint? PriceUI;

    [Bind]
    public ItemSlot itemSlot = null!;

    /// <summary>The objects to show in each status; the template lists them by status.</summary>
    public Dictionary<eSTATUS, GameObject[]> SetActiveObjsByStatus =>
        new()
        {
            [eSTATUS.START] = StartObjs,
            [eSTATUS.CHANGE] = ChangeObjs,
            [eSTATUS.RETRY] = RetryObjs,
        };

    /// <summary>
    /// Holds the clones made by BuildOptionList, so that the next build can destroy them without
    /// touching the template.
    /// </summary>
    private readonly List<GameObject> optionRows = [];

    private void ShowObjectsOf(eSTATUS status)
    {
        // The property builds a new dictionary on each read, so it is read once and kept.
        var byStatus = SetActiveObjsByStatus;
        // Hiding comes before showing, so an object listed under both an old and the new status
        // ends up visible.
        foreach (var (other, objects) in byStatus.Where(entry => entry.Key != status))
        {
            foreach (var shown in objects)
                shown.SetActive(false);
        }

        foreach (var shown in byStatus.GetValueOrDefault(status) ?? [])
            shown.SetActive(true);
    }

    /// <summary>Line i of the list in widget i; widgets beyond the list are emptied and hidden.</summary>
    private void ShowLines(GameObject root, AbilityValue[]? lines)
    {
        // The true argument takes in inactive widgets, so those hidden by an earlier call can be
        // found and filled again.
        var widgets = root.GetComponentsInChildren<DetailPopupAbility>(true);
        for (var index = 0; index < widgets.Length; index++)
        {
            // A null line empties its widget too: with five widgets and three lines of which the
            // second is null, only widgets 0 and 2 are filled.
            if (lines is not null && index < lines.Length && lines[index] is not null)
                widgets[index].Init(index, [.. lines], null, true, Item, null);
            else
                widgets[index].Nothing();
        }
    }

    /// <summary>One row for each option of the item's group, in the order each first occurs, its range widened.</summary>
    private void BuildOptionList(ItemUnit item)
    {
        // Old rows go before the check, so an item without random options ends up with an empty
        // list.
        foreach (var row in optionRows)
            EngineObject.Destroy(row);
        optionRows.Clear();
        if (!item.IsHaveRandomOption || item.TableBaseData is not { } table)
            return;

        var rows = new List<DetailRandomAbilityInfo>();
        foreach (var entry in ItemRandomOptionDataManager.Instance.GetGroup(table.rnd_value_type_1))
        {
            if ((int)entry.rnd_Value_Type == NoOption)
                continue;

            // Entries of one type share a row: 5 to 10 followed by 8 to 20 becomes 5 to 20.
            if (rows.Find(row => row.OptionType == entry.rnd_Value_Type) is { } known)
            {
                known.MinValue = Math.Min(known.MinValue, entry.rnd_Value_Min);
                known.MaxValue = Math.Max(known.MaxValue, entry.rnd_Value_Max);
                continue;
            }

            rows.Add(new DetailRandomAbilityInfo(entry));
        }

        foreach (var info in rows)
        {
            var copy = EngineObject.Instantiate(
                RandomAbilityInfo.GameObject,
                RandomAbilityInfoGrid?.Transform ?? RandomAbilityInfo.Transform.Parent
            );
            // A clone takes over the template's active state, and the template is hidden after the
            // first build, so later rows would stay invisible without this.
            copy.SetActive(true);
            copy.GetComponent<DetailRandomAbility>()?.Init(info);
            optionRows.Add(copy);
        }

        RandomAbilityInfo.GameObject.SetActive(false);
        // The rows are laid out before the scroll position is reset, so the reset works on the new
        // layout.
        RandomAbilityInfoGrid?.Reposition();
        RandomAbilityInfoScrollView?.ResetPosition();
    }

    private void ShowPrice()
    {
        if (Item?.TableBaseData is { } row)
            PriceUI?.Set(row.rnd_Change_Point_Type, row.rnd_Change_Point_Count, true);
    }
}
