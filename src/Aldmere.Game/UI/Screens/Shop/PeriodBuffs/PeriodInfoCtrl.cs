/*
 * Shows one benefit and keeps its countdown current. Init stores the entry in the one property of
 * its kind, lets the matching setter fill the widgets and writes the time; after that Update
 * rewrites only the time. SetTime gets the seconds from SecondsLeft, which reads whichever
 * property is set, and TimeText turns them into words. ClearData runs before each new entry
 * because SecondsLeft relies on at most one property being set. The static description methods
 * build the stat and free-draw lines and return "" when there is nothing to say.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// One running benefit in the town's list: its icon, title, up to three lines of what it gives, and the time left,
/// counted down every frame. A row recycled for an entry whose table row is missing keeps what it showed before.
/// </summary>
public sealed partial class PeriodInfoCtrl : Behaviour
{
    private const int DailyRewardText = 100033003;
    private const int FreeDrawsText = 100033004;
    private const int StatLineText = 100033008;
    private const int DaysUnitText = 100012065;
    private const int HealthOutfitText = 200003002;
    private const int AttackOutfitText = 200003003;
    private const int DefenceOutfitText = 200003004;
    private const long MostDaysShown = 999;
    private const float RateUnit = 0.01f;
    private const int PremiumIconForm = 1;
    private const int OutfitIconForm = 2;

    /// <summary>
    /// Built on first use and shared by the rows, so the countdown does not put the text together
    /// again each frame.
    /// </summary>
    private static string? beyondDays;

    [Bind]
    public Picture? TexIcon;

    [Bind]
    public Sprite? SprIcon;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public Label? LblTime;

    [Bind]
    public FlowText[] descriptions = [];

    public AvatarMonthlyPremiumInfo? PremiumInfo { get; private set; }

    public AvatarMonthlyPackageInfo? PackageInfo { get; private set; }

    public AvatarCostumeBuyBuffInfo? CostumeBuffInfo { get; private set; }

    public AvatarFoodBuffInfo? FoodBuffInfo { get; private set; }

    /// <summary>"999+" and the day's unit, for a benefit that runs longer than the label can count.</summary>
    private static string BeyondDays => beyondDays ??= "999+" + DaysUnitText.ToText();

    public void Init(AvatarMonthlyInfo? data)
    {
        // SecondsLeft takes the first property that is set, premium before food, so a premium left
        // over from the row's last entry would hide a new food's time.
        ClearData();
        // A null entry hides the row and matches no case below, which leaves the four properties
        // null.
        GameObject.SetActive(data is not null);
        switch (data)
        {
            case AvatarMonthlyPremiumInfo premium:
                // Stored before the setter runs, as in the other cases, so the time counts down
                // even when the setter returns early for want of table data.
                PremiumInfo = premium;
                SetPremium(premium);
                break;
            case AvatarMonthlyPackageInfo package:
                PackageInfo = package;
                SetPackage(package);
                break;
            case AvatarCostumeBuyBuffInfo costume:
                CostumeBuffInfo = costume;
                SetCostume(costume);
                break;
            case AvatarFoodBuffInfo food:
                FoodBuffInfo = food;
                SetFood(food);
                break;
        }

        // Writes the new entry's time now rather than leaving the old one's until the next Update.
        SetTime();
    }

    protected override void Update() => SetTime();

    /// <summary>
    /// Forgets the entry but leaves icon, title and lines as they are; the next SetTime on a
    /// visible label blanks the time, as SecondsLeft then gives 0.
    /// </summary>
    public void ClearData()
    {
        PremiumInfo = null;
        PackageInfo = null;
        CostumeBuffInfo = null;
        FoodBuffInfo = null;
    }

    public void SetTime()
    {
        if (LblTime is not { } label || !label.GameObject.ActiveInHierarchy)
            return;

        label.Text = TimeText(SecondsLeft());
    }

    /// <summary>Days beyond a day, hours and minutes beyond an hour, else minutes and seconds; nothing at 0.</summary>
    public static string TimeText(long seconds)
    {
        var left = TimeSpan.FromSeconds(seconds);
        if (seconds <= 0)
            return "";

        // Exactly 999 days (86313600 seconds) still shows as days; one second more gives the
        // "999+" text.
        if (left.TotalDays > MostDaysShown)
            return BeyondDays;

        // 90000 seconds are 25 hours and show days only, 5400 show hours and minutes, and 59 show
        // minutes and seconds.
        if (left.TotalDays >= 1)
            return left.ToRemainTimeString(TimeFlag.Day);

        return left.TotalHours >= 1
            ? left.ToRemainTimeString(TimeFlag.Hour | TimeFlag.Minute)
            : left.ToRemainTimeString(TimeFlag.Minute | TimeFlag.Second);
    }

    private long SecondsLeft()
    {
        if (PremiumInfo is not null)
            return PremiumInfo.GetRemainTime();

        if (PackageInfo is not null)
            return PackageInfo.GetRemainTime();

        if (CostumeBuffInfo is not null)
            return CostumeBuffInfo.GetRemainTime();

        if (FoodBuffInfo is not { } food)
            return 0;

        // A pet's time comes from the buff manager's expiry, not from the food entry's own
        // remaining time.
        return food.ServerData.m_foodtype == eBUFF_GROUP_TYPE.Pet ? PetSecondsLeft(food) : food.GetRemainTime();
    }

    /// <summary>A pet's buff counts down to its one matching buff of the buff manager; none or several give 0.</summary>
    private static long PetSecondsLeft(AvatarFoodBuffInfo food)
    {
        var matching = BuffManager.Instance.GetBuffs(buff =>
            buff.BuffGroup == eBUFF_GROUP_TYPE.Pet && buff.ProductID == food.ServerData.m_foodID
        );
        if (matching.Length != 1)
            return 0;

        // Rounded up, so 0.4 seconds left still count as 1 and the text does not vanish early.
        // Past the expiry the result is 0 or negative, which TimeText shows as nothing.
        return (long)Math.Ceiling((matching[0].Expiration - ServerTime.UtcNow).TotalSeconds);
    }

    public static string GetStatBuffDesc(PremiumData tData) =>
        tData.ability_type < 1 ? "" : GetStatBuffDesc(OptionDataManager.Instance.Get(tData.ability_type));

    public static string GetStatBuffDesc(OptionData? tData)
    {
        if (tData is null)
            return "";

        // A text id below 1 gives an empty name, but the line is still built with its value.
        var name = tData.text_string >= 1 ? tData.text_string.ToText() : "";
        // Flat stats print their plain number and percent stats go through the rate format with
        // RateUnit. Any other option gives null, hence an empty line that the row hides.
        string? value = tData.option_list switch
        {
            eOPTION_LIST.ability_hp or eOPTION_LIST.ability_attack_power or eOPTION_LIST.ability_defence_power =>
                tData.ability_Value.ToString(System.Globalization.CultureInfo.InvariantCulture),
            eOPTION_LIST.bonus_ability_hp_percent
            or eOPTION_LIST.bonus_ability_attack_power_percent
            or eOPTION_LIST.bonus_ability_defence_power_percent
            or eOPTION_LIST.final_hp_percent
            or eOPTION_LIST.final_attack_percent
            or eOPTION_LIST.final_defence_percent => GameUtility.GetRateFormat(tData.ability_Value, RateUnit),
            _ => null,
        };
        return value is null ? "" : Format(StatLineText.ToText(), name, value);
    }

    public static string GetFreeGachaDesc(PremiumData tData) =>
        tData.premium_card_gacha_count >= 1 ? Format(FreeDrawsText.ToText(), tData.premium_card_gacha_count) : "";

    /// <summary>
    /// The invariant culture keeps numbers written the same way whatever the device's region.
    /// </summary>
    private static string Format(string format, params object[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, values);
}
