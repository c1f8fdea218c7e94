using System.Globalization;
using AldNet.Scuffles;

namespace Aldmere;

/// <summary>
/// A fighter on the scuffle's loading screen: class, level, name, attack and defence. A computer hero's powers are
/// not told; they are read from its unit once the room has made it.
/// </summary>
public sealed class ScufflesLoadingMemberItem : Behaviour
{
    private const string LevelFormat = "Lv.{0}";
    private const float NoDefenceDecrease = 0;

    [Bind]
    public Label? LblLevel;

    [Bind]
    public Label? LblName;

    [Bind]
    public Label? LblAtk;

    [Bind]
    public Label? LblDef;

    [Bind]
    public Picture? TexJob;

    public void Init(ProposerInfo? data)
    {
        GameObject.SetActive(data is not null);
        if (data is null)
            return;

        LblLevel?.Text = string.Format(CultureInfo.InvariantCulture, LevelFormat, data.level);
        LblName?.Text = data.name;
        LblAtk?.Text = GameUtility.GetCommaThreeDigits(Math.Max(0, data.attack_power));
        LblDef?.Text = GameUtility.GetCommaThreeDigits(Math.Max(0, data.defence_power));
        ScufflesLobbyRankListItem.ShowJob(TexJob, null, data.hero_class);
        if (data.index < 0)
            StartRoutine(UpdateBotInfo(data));
    }

    /// <summary>Waits, a frame at a time, for a computer hero's unit, and shows its final powers.</summary>
    public IEnumerator UpdateBotInfo(ProposerInfo data)
    {
        while (data.attack_power < 0 && data.defence_power < 0)
        {
            yield return new WaitForEndOfFrame();
            if (GameUnitManager.IsValid() && GameUnitManager.Instance.FindUnit(data.index) is PlayerUnit unit)
            {
                var stats = new UnitStats(unit);
                LblAtk?.Text = GameUtility.GetCommaThreeDigits((int)CalculationHelper.final_atkPower(stats));
                LblDef?.Text = GameUtility.GetCommaThreeDigits(
                    (int)CalculationHelper.final_defPower(stats, NoDefenceDecrease)
                );
                yield break;
            }
        }
    }
}
