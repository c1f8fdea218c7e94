using System.Globalization;

namespace Aldmere;

/// <summary>
/// The midland's domination on the HUD of the gathering field: both camps' names, scores and heroes, which camp holds
/// the midland, the share gauge, the count-down of a camp taking it and a banner when it changes hands. Ally is the
/// player's camp. While nobody holds the midland and the scores are level the panel shows its neutral view, after a
/// moment without change, so that a passing tie does not flicker.
/// </summary>
public sealed class DominationInfoUI : Behaviour
{
    private const int NeutralHoldSetting = 5;
    private const int OwnerText = 151000243;
    private const int NoOwnerText = 151000244;
    private const float MillisecondsToSeconds = 0.001f;

    [Bind]
    public GameObject? go_neutral;

    [Bind]
    public GameObject? go_domination;

    /// <summary>The neutral view's line, which the template writes.</summary>
    [Bind]
    public Label? label_neutral;

    [Bind]
    public DominationGauge? gauge;

    [Bind]
    public Label? label_faction_ally;

    [Bind]
    public Label? label_faction_enemy;

    [Bind]
    public GameObject? label_holding_ally;

    [Bind]
    public GameObject? label_holding_enemy;

    [Bind]
    public Label? label_playerCount_ally;

    [Bind]
    public Label? label_playerCount_enemy;

    [Bind]
    public Label? label_score_ally;

    [Bind]
    public Label? label_score_enemy;

    [Bind]
    public DominationTimerUI? timer;

    [Bind]
    public DominationNoticeUI? notice;

    public CollectDungeonData? data { get; private set; }

    /// <summary>The next state update follows the start or an owner change, and holds nothing back.</summary>
    public bool OwnerChanged { get; private set; }

    /// <summary>The neutral view is held back for a moment after an ordinary update.</summary>
    public bool IsBlockingNeutralization { get; private set; }

    private Routine? cor_blocking;

    private static eCAMP Own => VData.Instance.UserData.Camp;

    public void Init()
    {
        data = VData.Instance.Collect;
        OwnerChanged = true;
        IsBlockingNeutralization = false;
        if (label_faction_ally != null)
            label_faction_ally.Text = Own.ToText();

        if (label_faction_enemy != null)
            label_faction_enemy.Text = Own.EnemyCamp().ToText();

        notice?.Init();
        timer?.Init();
        gauge?.Init();
    }

    public static bool IsNeutral(CollectDungeonData field) =>
        field.CurrOwner is eCAMP.NONE or eCAMP.AI && field.CurrScore_A == field.CurrScore_B;

    public void OnUpdateState()
    {
        if (data is null)
            return;

        if (OwnerChanged)
            OwnerChanged = false;
        else
            BlockNeutralization();

        var neutral = IsNeutral(data) && !IsBlockingNeutralization;
        GameUtility.SetActive(go_neutral, neutral);
        GameUtility.SetActive(go_domination, !neutral);
        if (neutral)
            return;

        var isFirst = Own == eCAMP.VALHALLA;
        var ally = isFirst ? data.CurrScore_A : data.CurrScore_B;
        var enemy = isFirst ? data.CurrScore_B : data.CurrScore_A;
        if (label_score_ally != null)
            label_score_ally.Text = ally.ToString(CultureInfo.InvariantCulture);

        if (label_score_enemy != null)
            label_score_enemy.Text = enemy.ToString(CultureInfo.InvariantCulture);

        GameUtility.SetActive(label_holding_ally, data.CurrOwner == Own);
        GameUtility.SetActive(label_holding_enemy, data.CurrOwner == Own.EnemyCamp());
        gauge?.UpdateGauge(ally, enemy);
    }

    public void BlockNeutralization()
    {
        StopRoutine(cor_blocking);
        cor_blocking = StartRoutine(Cor_BlockNeutralization());
    }

    /// <summary>Holds the neutral view back for the field's setting in real time, then shows it if still neutral.</summary>
    public IEnumerator Cor_BlockNeutralization()
    {
        IsBlockingNeutralization = true;
        yield return new WaitForSecondsRealtime(
            BasisType.MidlandSettingData.GetInt(NeutralHoldSetting) * MillisecondsToSeconds
        );
        IsBlockingNeutralization = false;
        if (data is null || !IsNeutral(data))
            yield break;

        GameUtility.SetActive(go_neutral, true);
        GameUtility.SetActive(go_domination, false);
    }

    public void UpdateRemainTime(eCAMP faction, int remainSec)
    {
        if (faction is eCAMP.VALHALLA or eCAMP.HELHEIM)
            timer?.SetTimer(faction, remainSec);
    }

    public void OnOwnerChange()
    {
        OwnerChanged = true;
        IsBlockingNeutralization = false;
        var owner = data?.CurrOwner ?? eCAMP.NONE;
        var text = owner is eCAMP.VALHALLA or eCAMP.HELHEIM
            ? string.Format(CultureInfo.InvariantCulture, OwnerText.ToText(), owner.ToText())
            : NoOwnerText.ToText();
        notice?.ShowNotice(text);
    }

    public void UpdatePlayerCount()
    {
        if (data is null)
            return;

        var isFirst = Own == eCAMP.VALHALLA;
        var ally = isFirst ? data.PlayerCount_A : data.PlayerCount_B;
        var enemy = isFirst ? data.PlayerCount_B : data.PlayerCount_A;
        if (label_playerCount_ally != null)
            label_playerCount_ally.Text = ally.ToString("00", CultureInfo.InvariantCulture);

        if (label_playerCount_enemy != null)
            label_playerCount_enemy.Text = enemy.ToString("00", CultureInfo.InvariantCulture);
    }
}
