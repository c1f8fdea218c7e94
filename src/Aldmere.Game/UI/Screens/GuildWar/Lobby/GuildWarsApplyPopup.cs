using System.Globalization;
using AldNet.GuildWar;

namespace Aldmere;

/// <summary>
/// The application's view: the war's date, the day's start times with the taken ones disabled, and the declaration,
/// which the guild's funds must cover.
/// </summary>
public sealed class GuildWarsApplyPopup : Behaviour
{
    private const int NotEnoughGoldText = 7687;
    private const int NoTimeChosenText = 8321;
    private const int NoTimeFreeText = 140000059;
    private const int OneDigitHours = 1299;
    private const int Afternoon = 1199;
    private const int HalfDay = 12;

    [Bind]
    public Label lbl_ApplyDate = null!;

    [Bind]
    public BoxBasedComboBoxLabel TimeComboBox = null!;

    [Bind]
    public GameObject timeDim = null!;

    public Target? GuildInfo { get; private set; }

    private static GuildWarsStateManager War => GuildWarsStateManager.Instance;

    public void Init(Target? target)
    {
        GuildInfo = target;
        lbl_ApplyDate.Text = GuildWarsReqPopup.WarDate();
        SetTimeChecks();
    }

    /// <summary>One entry a start time of the day, disabled once another war has taken it.</summary>
    public void SetTimeChecks()
    {
        var free = War.GuildWarTimeList ?? [];
        var times = GetGuildWarTimeData();
        TimeComboBox.SetComboBoxList(
            [
                .. free.Select(
                    (isFree, slot) =>
                        new BoxBasedComboBoxLabel.CopyLabelData(
                            slot.ToString(CultureInfo.InvariantCulture),
                            GetTimeString(times.ElementAtOrDefault(slot)),
                            isFree
                        )
                ),
            ],
            isFixed: true
        );
        timeDim.SetActive(!free.Contains(true));
    }

    /// <summary>The day's start times, as hours times 100 plus minutes.</summary>
    public static List<int> GetGuildWarTimeData() =>
        [.. BasisType.GuildWarTime.GetKeyList().Select(key => BasisType.GuildWarTime.GetInt(key))];

    /// <summary>A start time on a twelve-hour clock: 930 is 09:30 AM, 1230 is 12:30 PM, 2030 is 08:30 PM.</summary>
    public static string GetTimeString(int time)
    {
        var hour = time / 100;
        if (time > OneDigitHours)
            hour -= HalfDay;

        return string.Format(
            CultureInfo.InvariantCulture,
            "{0}:{1} {2}",
            hour.ToString("D2", CultureInfo.InvariantCulture),
            (time % 100).ToString("D2", CultureInfo.InvariantCulture),
            time > Afternoon ? "PM" : "AM"
        );
    }

    public void OnClickTimeDim() => UIManager.Instance.AlertPopupState(NoTimeFreeText.ToText(eSTRING_TYPE.NONE));

    /// <summary>Declares for the chosen start time, once the guild's funds cover the price.</summary>
    public void OnClickReqBtn()
    {
        if (GuildInfo is not { } target)
            return;

        var price = (long)target.prism_count * BasisType.GuildWarMirelCost.GetInt();
        if (GuildStateManager.Instance.GuildGold < price)
        {
            UIManager.Instance.AlertPopupState(NotEnoughGoldText.ToText(eSTRING_TYPE.UI));
            return;
        }

        if (GetSelectTime() is not { } slot)
        {
            UIManager.Instance.AlertPopupState(NoTimeChosenText.ToText(eSTRING_TYPE.UI));
            return;
        }

        NetworkManager.Instance.RequestGuildWarDeclaration((int)target.index, slot).WrapNetworkErrors();
    }

    /// <summary>The chosen start time's slot, or none before a choice.</summary>
    public int? GetSelectTime() =>
        int.TryParse(TimeComboBox.SelectName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var slot)
            ? slot
            : null;
}
