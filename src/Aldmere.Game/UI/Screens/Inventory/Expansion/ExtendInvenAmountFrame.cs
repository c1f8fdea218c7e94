/*
 * Turns a count of extra places and an inventory kind into the sizes, gauges and price on screen.
 * Init redraws everything from live data, so the popup state calls it again after each change of
 * count. Typed input takes the opposite way: it leaves as an event, the state corrects the number,
 * and Init writes the result back. The static price sum also serves the state's check of the
 * player's funds on confirming.
 */
namespace Aldmere;

/// <summary>The size of an inventory now and after the expansion, against its largest size, and what it costs.</summary>
public class ExtendInvenAmountFrame : Behaviour
{
    private const string GoldIcon = "icon_mirel";
    private const string RubyIcon = "icon_ruby";

    [Bind]
    public Sprite? spr_Price;

    [Bind]
    public Label? lbl_Price;

    [Bind]
    public ProgressBar? pg_OriginGauage;

    [Bind]
    public ProgressBar? pg_GainGauage;

    [Bind]
    public UIInputCount? InputCount;

    [Bind]
    public Label? lbl_curInvenCount;

    [Bind]
    public Label? lbl_maxInvenCount;

    public ExtendInvenPopup? PopupMng { get; set; }

    public int curExtendCount { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Assigned only while the callback is empty, so enabling the frame again keeps the handler
        // already there.
        InputCount?.ChangeCallback ??= OnChangeInputValue;
    }

    public void Init(int extendCount, eINVENTORY kind)
    {
        curExtendCount = extendCount;
        var current = CapacityOf(kind);
        var maximum = MaximumOf(kind);
        lbl_curInvenCount?.Text = $"{current}";
        lbl_maxInvenCount?.Text = $"{maximum}";
        if (current >= maximum)
            GameUtility.SetActive(lbl_curInvenCount?.GameObject, false);

        pg_OriginGauage?.Value = Share(current, maximum);
        // The gain covers the old places too: 30 of 60 with 6 more gives 0.5 and 0.6.
        pg_GainGauage?.Value = Share(current + extendCount, maximum);
        SetPrice(extendCount, kind);
        InputCount?.SetInputValue(current + extendCount);
    }

    /// <summary>The gold and rubies of that many new places; a place without a price row is free.</summary>
    public static (int Gold, int Ruby) GetPrice(int extendCount, eINVENTORY kind)
    {
        var (gold, ruby) = (0, 0);
        var current = VData.Instance.AvatarInvenMng.GetInvenCount(kind);
        for (var place = 0; place < extendCount; place++)
        {
            // Each place is priced by its own row, counted from the current size: with 30 places,
            // 6 more read rows 30 to 35.
            if (DataManagerHelper.GetExtendInvenData(kind, current + place) is not { } row)
                continue;

            if (row.price_type == (int)ePRICE_TYPE.MIREL)
                gold += row.price_value;
            else if (row.price_type == (int)ePRICE_TYPE.RUBY)
                ruby += row.price_value;
        }

        return (gold, ruby);
    }

    /// <summary>A price in both currencies shows its gold.</summary>
    public void SetPrice(int extendCount, eINVENTORY kind)
    {
        var (gold, ruby) = GetPrice(extendCount, kind);
        // When both sums are zero this is still true, so a free expansion shows the gold icon and
        // 0.
        var isGold = gold > 0 || ruby < 1;
        spr_Price?.SpriteName = isGold ? GoldIcon : RubyIcon;
        lbl_Price?.Text = (isGold ? gold : ruby).ToString("n0", System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnChangeInputValue(int count) =>
        UIStateManager.SendEventMessage(
            "OnChangeExtendInvenPopupInput",
            count.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );

    private static int CapacityOf(eINVENTORY kind) =>
        kind == eINVENTORY.EXCHANGE ? BasisType.StallSlot.GetInt() : VData.Instance.AvatarInvenMng.GetInvenCount(kind);

    private static int MaximumOf(eINVENTORY kind) =>
        kind == eINVENTORY.EXCHANGE
            ? BasisType.StallMaxSlot.GetInt()
            : VData.Instance.AvatarInvenMng.GetInvenMaxCount(kind);

    /// <summary>
    /// A maximum of zero or less gives an empty gauge instead of a division by zero; the cast keeps
    /// the fraction.
    /// </summary>
    private static float Share(int part, int whole) => whole <= 0 ? 0 : (float)part / whole;
}
