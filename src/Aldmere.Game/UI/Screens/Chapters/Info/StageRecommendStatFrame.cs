/*
 * Compares the hero's attack, defence and elemental stats with what a chapter or a world boss
 * recommends. The Init overloads turn their source into one RecommendStatData and end in the same
 * method, which writes the recommended values, computes the hero's own and colours them through
 * Judge. Awake sets the fixed titles apart from that. The public static helpers hold the mapping
 * from element to stat, resistance rate and icon, and need no frame instance.
 */
namespace Aldmere;

/// <summary>A stage's recommended attack, defence and elemental values against the hero's own, green or red.</summary>
public sealed class StageRecommendStatFrame : Behaviour
{
    private const int AttackTitle = 90004;
    private const int DefenceTitle = 90005;
    private const int ResistanceTitle = 90032;
    private const int EnoughText = 97152;
    private const int LackText = 97151;
    /// <summary>
    /// 72 of 255 is an alpha of about 0.28.
    /// </summary>
    private const float DimmedAlpha = 72 / 255f;

    public static readonly Color ColorEnough = Color.FromBytes(98, 255, 133);
    public static readonly Color ColorLack = Color.FromBytes(230, 69, 95);

    [Bind]
    public Sprite? SprElem;

    [Bind]
    public Sprite? SprElemEff;

    [Bind]
    public Label? LblTitleAtk;

    [Bind]
    public Label? LblTitleDef;

    [Bind]
    public Label? LblTitleElemAtk;

    [Bind]
    public Label? LblTitleElemReg;

    [Bind]
    public Label? LblMyAtk;

    [Bind]
    public Label? LblMyDef;

    [Bind]
    public Label? LblMyElemAtk;

    [Bind]
    public Label? LblMyElemReg;

    [Bind]
    public Label? LblRecommAtk;

    [Bind]
    public Label? LblRecommDef;

    [Bind]
    public Label? LblRecommElemAtk;

    [Bind]
    public Label? LblRecommElemReg;

    /// <summary>
    /// Covers the two elemental values alone, so it can be true while attack or defence is shown in
    /// red. It keeps its former value when Init finds no hero.
    /// </summary>
    public bool IsEnoughStat { get; private set; }

    /// <summary>What a stage recommends.</summary>
    public readonly record struct RecommendStatData(
        int Atk,
        int Def,
        int ElemAtk,
        int ElemReg,
        eRECOMMEND_ELEMENT_ATTACK_TYPE ElemAtkType,
        eRECOMMEND_ELEMENT_DEFENCE_TYPE ElemRegType
    );

    /// <summary>
    /// Copies the chapter's fields into the common form, in the order of the record's parameters;
    /// four of them are plain ints in a row, so a swap would still compile.
    /// </summary>
    public static RecommendStatData Of(ChapterData chapter) =>
        new(
            chapter.recommend_Attack_Power,
            chapter.recommend_Defence,
            chapter.recommend_Element_Attack_Power,
            chapter.recommend_Element_Defence,
            chapter.recommend_Element_Attack_Type,
            chapter.recommend_Element_Defence_Type
        );

    public void Init(ChapterData chapter) => Init(Of(chapter));

    /// <summary>
    /// The boss number selects the entry of each basis value and is only read here, although it is
    /// passed by ref; the ref also tells this overload apart.
    /// </summary>
    public void Init(ref int WorldBossNo) =>
        Init(
            new RecommendStatData(
                BasisType.WORLD_BOSS_RECOMMEND_ATTACK_POWER.GetInt(WorldBossNo),
                BasisType.WORLD_BOSS_RECOMMEND_DEFENCE_POWER.GetInt(WorldBossNo),
                BasisType.WORLD_BOSS_RECOMMEND_ELEMENT_ATTACK_POWER.GetInt(WorldBossNo),
                BasisType.WORLD_BOSS_RECOMMEND_ELEMENT_DEFENCE_POWER.GetInt(WorldBossNo),
                (eRECOMMEND_ELEMENT_ATTACK_TYPE)BasisType.WORLD_BOSS_RECOMMEND_ELEMENT_ATTACK_TYPE.GetInt(WorldBossNo),
                (eRECOMMEND_ELEMENT_DEFENCE_TYPE)BasisType.WORLD_BOSS_RECOMMEND_ELEMENT_DEFENCE_TYPE.GetInt(WorldBossNo)
            )
        );

    /// <summary>Fills the frame; the hero is enough when both elemental values reach the recommendation.</summary>
    public void Init(RecommendStatData d)
    {
        // Without a unit manager or a hero nothing is touched, so the frame keeps what it showed
        // before.
        if (!GameUnitManager.IsValid() || GameUnitManager.Instance.Avatar is not { } hero)
            return;

        var stats = CalculationHelper.StatsOf(hero);
        // Labels are optional: where a template has none, the assignment is skipped together with
        // its formatting.
        LblRecommAtk?.Text = GameUtility.GetIntFormat(d.Atk);
        LblRecommDef?.Text = GameUtility.GetIntFormat(d.Def);
        var attack = CalculationHelper.final_atkPower(stats);
        Judge(LblMyAtk, attack, d.Atk);
        var defence = CalculationHelper.final_defPower(stats, 0);
        Judge(LblMyDef, defence, d.Def);
        // Both icons follow the element to defend against; the attack element only selects which
        // of the hero's attack stats is compared.
        SprElem?.SpriteName = GetElementIconName(d.ElemRegType);
        SprElemEff?.SpriteName = GetElementIconEffName(d.ElemRegType);
        LblRecommElemAtk?.Text = GameUtility.GetIntFormat(d.ElemAtk);
        LblRecommElemReg?.Text = $"{d.ElemReg}";
        var elementalAttack = GetElementAtk(stats, d.ElemAtkType);
        var elementalDefence = GetElementDef(stats, d.ElemRegType);
        Judge(LblMyElemAtk, elementalAttack, d.ElemAtk);
        Judge(LblMyElemReg, elementalDefence, d.ElemReg);
        // With 100 attack and 50 defence recommended, a hero with 120 and 40 fails although the
        // attack is green. A type without an element gives the hero 0, which is enough only when
        // the recommendation is 0 or less.
        IsEnoughStat = elementalAttack >= d.ElemAtk && elementalDefence >= d.ElemReg;
    }

    /// <summary>
    /// Picks the hero's attack stat for the recommended element; a type outside the four gives 0
    /// and calculates nothing.
    /// </summary>
    public static float GetElementAtk(StatSource hero, eRECOMMEND_ELEMENT_ATTACK_TYPE type) =>
        type switch
        {
            eRECOMMEND_ELEMENT_ATTACK_TYPE.FIRE => CalculationHelper.final_fire_attack_power(hero),
            eRECOMMEND_ELEMENT_ATTACK_TYPE.WATER => CalculationHelper.final_water_attack_power(hero),
            eRECOMMEND_ELEMENT_ATTACK_TYPE.GROUND => CalculationHelper.final_ground_attack_power(hero),
            eRECOMMEND_ELEMENT_ATTACK_TYPE.WIND => CalculationHelper.final_wind_attack_power(hero),
            _ => 0,
        };

    public static float GetElementDef(StatSource hero, eRECOMMEND_ELEMENT_DEFENCE_TYPE type)
    {
        // Elemental defence is one calculation with the option as its parameter, so the type is
        // translated first, and none stands for a type without an element and returns 0.
        var option = type switch
        {
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.FIRE => eOPTION_LIST.ability_fire_defence_power,
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.WATER => eOPTION_LIST.ability_water_defence_power,
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.GROUND => eOPTION_LIST.ability_ground_defence_power,
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.WIND => eOPTION_LIST.ability_wind_defence_power,
            _ => eOPTION_LIST.none,
        };
        return option == eOPTION_LIST.none ? 0 : CalculationHelper.FinalElementalDefencePower(hero, option);
    }

    /// <summary>How much of an element's damage the hero's resistance takes away, against a foe of the hero's level.</summary>
    public static float GetElementResistRate(StatSource hero, int heroLevel, eRECOMMEND_ELEMENT_DEFENCE_TYPE type) =>
        type switch
        {
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.FIRE => CalculationHelper.final_fire_resist_power_rate(hero, heroLevel),
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.WATER => CalculationHelper.final_water_resist_power_rate(hero, heroLevel),
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.GROUND => CalculationHelper.final_ground_resist_power_rate(hero, heroLevel),
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.WIND => CalculationHelper.final_wind_resist_power_rate(hero, heroLevel),
            _ => 0,
        };

    /// <summary>The same rate for a resistance value, such as the one a chapter recommends.</summary>
    public static float GetRecommandElementResistRate(int value, int level, eRECOMMEND_ELEMENT_DEFENCE_TYPE type) =>
        type switch
        {
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.FIRE => CalculationHelper.final_fire_resist_power_rate(value, level),
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.WATER => CalculationHelper.final_water_resist_power_rate(value, level),
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.GROUND => CalculationHelper.final_ground_resist_power_rate(value, level),
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.WIND => CalculationHelper.final_wind_resist_power_rate(value, level),
            _ => 0,
        };

    /// <summary>
    /// A type outside the four gives an empty name, which Init still assigns, so the sprite does
    /// not keep the former stage's element.
    /// </summary>
    public static string GetElementIconName(eRECOMMEND_ELEMENT_DEFENCE_TYPE type) =>
        type switch
        {
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.FIRE => "icon_type_fire_001",
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.WATER => "icon_type_water_001",
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.GROUND => "icon_type_ground_001",
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.WIND => "icon_type_wind_001",
            _ => "",
        };

    /// <summary>
    /// The numbers do not follow the order of the arms: ground is 009 and water is 010, so a name
    /// cannot be worked out from its position.
    /// </summary>
    public static string GetElementIconEffName(eRECOMMEND_ELEMENT_DEFENCE_TYPE type) =>
        type switch
        {
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.FIRE => "light_008",
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.WATER => "light_010",
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.GROUND => "light_009",
            eRECOMMEND_ELEMENT_DEFENCE_TYPE.WIND => "light_011",
            _ => "",
        };

    /// <summary>
    /// Shows one verdict on parts that the caller supplies, either of which may be null. The sprite
    /// stays white and only its alpha changes: 1 when enough, the dimmed value when not.
    /// </summary>
    public static void SetJudgeStat(bool isEnough, Label? label, Sprite? sprite)
    {
        label?.Text = (isEnough ? EnoughText : LackText).ToText(eSTRING_TYPE.UI);
        label?.Color = isEnough ? ColorEnough : ColorLack;
        sprite?.Color = new Color(1, 1, 1, isEnough ? 1 : DimmedAlpha);
    }

    protected override void Awake()
    {
        base.Awake();
        // Titles do not depend on the stage, so they are set once here. Attack and elemental
        // attack share one text, while defence and elemental defence have their own.
        LblTitleAtk?.Text = AttackTitle.ToText(eSTRING_TYPE.UI);
        LblTitleElemAtk?.Text = AttackTitle.ToText(eSTRING_TYPE.UI);
        LblTitleDef?.Text = DefenceTitle.ToText(eSTRING_TYPE.UI);
        LblTitleElemReg?.Text = ResistanceTitle.ToText(eSTRING_TYPE.UI);
    }

    private static void Judge(Label? label, float mine, int recommended)
    {
        label?.Text = GameUtility.GetIntFormat(mine);
        // Reaching the recommendation exactly counts as enough. The unrounded value is compared,
        // so 99.6 against 100 is red whatever the formatted text shows.
        label?.Color = mine >= recommended ? ColorEnough : ColorLack;
    }
}
