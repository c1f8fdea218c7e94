/*
 * Keeps a threshold and a mode in one number, whose sign tells the mode. Initialize splits the
 * stored number into slider position and check box, moving the slider only updates the shown
 * percentage, and the end of a drag or a click on a box stores the result through Frame. The
 * active state of Check is the only record of the mode in between.
 */
namespace Aldmere;

/// <summary>The threshold at which one kind of potion is drunk by itself: a slider, or the potion's own amount.</summary>
public sealed class GamePotionLine : Behaviour
{
    public const float DEFAULT_VALUE = 0.5f;
    private const float PerTenThousand = 0.0001f;

    [Bind]
    public Label? Percent;

    [Bind]
    public GameObject? Check;

    [Bind]
    public GameObject? CheckOff;

    [Bind]
    public GameObject? Dim;

    [Bind]
    public Slider? Slider;

    public eOPTION_LIST PotionType;

    public GamePotionFrame? Frame { get; set; }

    public float CurrentValue { get; private set; }

    public float MinValue { get; private set; } = 0.3f;

    public float MaxValue { get; private set; } = 0.7f;

    public eOPTION_LIST GetOptionType => PotionType;

    /// <summary>The percentage as shown: the product in single precision, halves to the even neighbour.</summary>
    public static string PercentText(float value) => $"{MathF.Round(value * 100f, MidpointRounding.ToEven)}%";

    /// <summary>Shows a stored value: a positive one is a threshold; zero or below is the automatic mode.</summary>
    public void Initialize(float value)
    {
        // The basis values count in ten-thousandths, so 3000 becomes 0.3.
        MinValue = BasisType.AutoPotionUseMin.GetInt() * PerTenThousand;
        MaxValue = BasisType.AutoPotionUseMax.GetInt() * PerTenThousand;
        CurrentValue = value;
        // 0.6 is a threshold of 60%, -0.6 is automatic with 60% remembered, and 0 is automatic
        // with the default 50%.
        var isAutomatic = value <= 0;
        if (isAutomatic)
            CurrentValue = value == 0 ? DEFAULT_VALUE : -value;

        ShowMode(isAutomatic);
        if (Slider != null)
        {
            // Maps the range onto 0 to 1: with limits 0.3 and 0.7, a value of 0.4 puts the slider
            // at 0.25. The two limits must differ.
            Slider.Value = (CurrentValue - MinValue) / (MaxValue - MinValue);
            Slider.ChangeHandlers = [new EventDelegate(OnValueChanged)];
            Slider.OnDragFinished += OnSetValue;
        }

        Percent?.Text = PercentText(CurrentValue);
    }

    public void OnValueChanged()
    {
        CurrentValue = SliderValue();
        Percent?.Text = PercentText(CurrentValue);
    }

    public void OnSetValue()
    {
        CurrentValue = SliderValue();
        var isAutomatic = Check != null && Check.ActiveSelf;
        Frame?.SetValue(PotionType, isAutomatic ? -CurrentValue : CurrentValue);
    }

    public void OnClickCheckBox()
    {
        if (CheckOff == null || !CheckOff.ActiveSelf)
            return;

        // The mode must be shown before OnSetValue runs, because that method reads it back from
        // Check to choose the sign.
        ShowMode(isAutomatic: true);
        OnSetValue();
    }

    public void OnClickCheckBoxOff()
    {
        if (Check == null || !Check.ActiveSelf)
            return;

        ShowMode(isAutomatic: false);
        OnSetValue();
    }

    /// <summary>
    /// The inverse of the mapping in Initialize: position 0.25 between 0.3 and 0.7 gives 0.4.
    /// Without a slider the result is MinValue.
    /// </summary>
    private float SliderValue() => MinValue + (MaxValue - MinValue) * Math.Clamp(Slider?.Value ?? 0, 0, 1);

    private void ShowMode(bool isAutomatic)
    {
        GameUtility.SetActive(Check, isAutomatic);
        GameUtility.SetActive(Dim, isAutomatic);
        GameUtility.SetActive(CheckOff, !isAutomatic);
    }
}
