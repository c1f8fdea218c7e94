/*
 * Tells the player whether the hero is ready for the next floor. OnEnter looks up the tower and
 * the floor to climb and keeps both rows, then Renewal picks one of two panels: the comparison, or
 * the notice that no floor is left. FillPowers writes the comparison into two sets of four rows,
 * with the floor's recommended values at places 0 and 1 and the hero's own at 2 and 3. Missing
 * data or unbound labels leave their part unwritten rather than stopping the screen.
 */
using System.Globalization;
using AttackType = Aldmere.eRECOMMEND_ELEMENT_ATTACK_TYPE;
using DefenceType = Aldmere.eRECOMMEND_ELEMENT_DEFENCE_TYPE;

namespace Aldmere;

/// <summary>
/// What the next floor asks: its recommended attack, defence and elemental values beside the hero's, green where the
/// hero has enough; after the top floor, the word that the tower is cleared.
/// </summary>
public sealed class VictoryChallengeNextInfoFrame : Behaviour
{
    private const int FloorText = 8554;
    private const int TowerClearedText = 8555;
    private const int AttackTitle = 90004;
    private const int DefenceTitle = 90005;
    private const int OwnAttackTitle = 90006;
    private const int OwnDefenceTitle = 90007;
    private const int ElementAttackTitle = 90031;
    private const int ElementDefenceTitle = 90032;
    private const int OwnElementAttackTitle = 90033;
    private const int OwnElementDefenceTitle = 90034;

    [Bind]
    public GameObject? GoNextInfo;

    [Bind]
    public GameObject? GoMaxFloorClear;

    [Bind]
    public Label? LabelNextFloor;

    [Bind]
    public Label? LabelMaxFloorClear;

    [Bind]
    public UIPowerLabel[] PowerLabels = [];

    [Bind]
    public UIPowerLabel[] PowerLabelsAttr = [];

    /// <summary>
    /// Null when the tower's index has no row; Renewal then counts no floors and shows the cleared
    /// panel.
    /// </summary>
    public TowerOfChallengeData? TableChellenge { get; private set; }

    /// <summary>The next floor's row.</summary>
    public TowerOfChallengeStageData? TableChellengeState { get; private set; }

    /// <summary>One row of the comparison: a title, a value and an element's sign, each of which may be missing.</summary>
    public sealed class UIPowerLabel
    {
        [Bind]
        public Label? LabelTitle;

        [Bind]
        public Label? LabelValue;

        [Bind]
        public Sprite? SpriteAttr;

        /// <summary>
        /// Leaves the label's colour as it is, which suits the recommended values; the overload
        /// with a colour is for the hero's own.
        /// </summary>
        public void SetText(string titleName, string valueName)
        {
            LabelTitle?.Text = titleName;
            LabelValue?.Text = valueName;
        }

        public void SetText(string titleName, string valueName, Color valueColor)
        {
            SetText(titleName, valueName);
            LabelValue?.Color = valueColor;
        }

        /// <summary>
        /// An element outside these four returns early, so the sprite keeps both its image and its
        /// visibility.
        /// </summary>
        public void SetElem(eELEMENT element)
        {
            var name = element switch
            {
                eELEMENT.FIRE => "icon_type_fire_001",
                eELEMENT.WATER => "icon_type_water_001",
                eELEMENT.GROUND => "icon_type_ground_001",
                eELEMENT.WIND => "icon_type_wind_001",
                _ => null,
            };
            if (name is null)
                return;

            SpriteAttr?.SpriteName = name;
            GameUtility.SetActive(SpriteAttr, true);
        }
    }

    public void OnEnter()
    {
        var tower = VData.Instance.ChallengeTower;
        TableChellenge = TowerOfChallengeDataManager.Instance.Get(tower.ChallengeTowerIndex);
        // The floor's row is looked up through the tower's list, so without a tower there is no
        // floor either.
        TableChellengeState = TableChellenge is null ? null : TowerFloors.Floor(TableChellenge, tower.StageNo2Climb);
        Renewal();
    }

    private void Renewal()
    {
        var tower = VData.Instance.ChallengeTower;
        // With 50 floors, 49 cleared gives 49 < 50 and the comparison shows; 50 cleared gives
        // false and the cleared panel shows. A missing tower counts as 0 floors, which also gives
        // false.
        var hasNext = tower.StageNoLastCleared < (TableChellenge?.stage_list.Count ?? 0);
        GameUtility.SetActive(GoNextInfo, hasNext);
        GameUtility.SetActive(GoMaxFloorClear, !hasNext);
        if (!hasNext)
        {
            LabelMaxFloorClear?.Text = Format(TowerClearedText, tower.ChallengeTowerIndex);
            return;
        }

        LabelNextFloor?.Text = Format(FloorText, tower.ChallengeTowerIndex, tower.StageNo2Climb);
        // The floor's caption is already set at this point. Without a floor row, a valid unit
        // manager or an avatar, the power rows keep whatever they held.
        if (TableChellengeState is not { } next || !GameUnitManager.IsValid())
            return;

        if (GameUnitManager.Instance.Avatar is not { } hero)
            return;

        FillPowers(next, CalculationHelper.StatsOf(hero));
    }

    private void FillPowers(TowerOfChallengeStageData next, StatSource hero)
    {
        var attack = CalculationHelper.final_atkPower(hero);
        var defence = CalculationHelper.final_defPower(hero, 0);
        // The hero's elemental attack is measured for the type the floor recommends, not for the
        // hero's best one, so the two numbers in the rows speak of the same type. The defence
        // below works likewise from its own column.
        var elementAttack = StageRecommendStatFrame.GetElementAtk(
            hero,
            (AttackType)next.stage_recommend_elemental_type
        );
        var elementDefence = StageRecommendStatFrame.GetElementDef(
            hero,
            (DefenceType)next.stage_recommend_defence_elemental_type
        );

        Row(PowerLabels, 0)?.SetText(Title(AttackTitle), Whole(next.stage_recommend_attack));
        Row(PowerLabels, 1)?.SetText(Title(DefenceTitle), Whole(next.stage_recommend_defence));
        Row(PowerLabels, 2)?.SetText(Title(OwnAttackTitle), Whole(attack), Judge(attack, next.stage_recommend_attack));
        var defenceColor = Judge(defence, next.stage_recommend_defence);
        Row(PowerLabels, 3)?.SetText(Title(OwnDefenceTitle), Whole(defence), defenceColor);

        var recommendedElement = next.stage_recommend_elemental_attack;
        Row(PowerLabelsAttr, 0)?.SetText(Title(ElementAttackTitle), Whole(recommendedElement));
        // The column that was cast to the attack type above is cast to eELEMENT here to choose the
        // icon, so a number has to stand for the same element in both enums.
        Row(PowerLabelsAttr, 0)?.SetElem((eELEMENT)next.stage_recommend_elemental_type);
        var recommendedResistance = next.stage_recommend_elemental_defence;
        Row(PowerLabelsAttr, 1)?.SetText(Title(ElementDefenceTitle), $"{recommendedResistance}");
        var attackColor = Judge(elementAttack, recommendedElement);
        Row(PowerLabelsAttr, 2)?.SetText(Title(OwnElementAttackTitle), Whole(elementAttack), attackColor);
        var resistanceColor = Judge(elementDefence, recommendedResistance);
        Row(PowerLabelsAttr, 3)?.SetText(Title(OwnElementDefenceTitle), Whole(elementDefence), resistanceColor);
    }

    /// <summary>
    /// The arrays start empty and may be bound shorter than four. A place past the end gives null,
    /// and the callers' ?. then skips that row.
    /// </summary>
    private static UIPowerLabel? Row(UIPowerLabel[] rows, int index) => index < rows.Length ? rows[index] : null;

    private static string Title(int text) => text.ToText(eSTRING_TYPE.UI);

    private static string Whole(float value) => GameUtility.GetIntFormat(value);

    /// <summary>
    /// Equal is enough: 1200 against 1200 takes ColorEnough. The comparison uses the unrounded
    /// value, so 1199.5 against 1200 takes ColorLack.
    /// </summary>
    private static Color Judge(float mine, int recommended) =>
        mine >= recommended ? StageRecommendStatFrame.ColorEnough : StageRecommendStatFrame.ColorLack;

    /// <summary>
    /// The invariant culture keeps the tower and floor numbers written alike in every locale; the
    /// values fill the text's placeholders in the order given.
    /// </summary>
    private static string Format(int text, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, text.ToText(eSTRING_TYPE.UI), values);
}
