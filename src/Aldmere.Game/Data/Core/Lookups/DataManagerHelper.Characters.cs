/*
 * Computes hero statistics, experience levels, starting equipment and job or emoticon rows from
 * the game's constant tables. The statistic getters differ only in the pair of constants they
 * name; Grown does the reading and the arithmetic for them. The two experience methods read the
 * same NeedExp thresholds, one to turn a total into a level and the other to measure the width of
 * a level. The equipment getters pick a constant by slot and then read it by class. Nothing is
 * cached here, so a result follows whatever the tables hold at the time of the call.
 */
namespace Aldmere;

public static partial class DataManagerHelper
{
    private const int NoItem = -1;
    /// <summary>
    /// The first entry of job_grade belongs to this job level, so level 2 reads index 0 and level 3
    /// reads index 1.
    /// </summary>
    private const int FirstAdvancedJobLevel = 2;

    public static int GetHP(eREQUIREMENT_CLASS Class, int Level) =>
        Grown(BasisType.InitialHp, BasisType.HpIncrement, Class, Level);

    public static int GetSP(eREQUIREMENT_CLASS Class, int Level) =>
        Grown(BasisType.InitialSp, BasisType.SpIncrement, Class, Level);

    public static int GetAttackPower(eREQUIREMENT_CLASS Class, int Level) =>
        Grown(BasisType.InitialAttackPower, BasisType.AttackPowerIncrement, Class, Level);

    public static int GetDefencePower(eREQUIREMENT_CLASS Class, int Level) =>
        Grown(BasisType.InitialDefencePower, BasisType.DefencePowerIncrement, Class, Level);

    /// <summary>
    /// There is no class to choose by, so ALL is passed; its number matters only if one of the two
    /// constants is not plain.
    /// </summary>
    public static int GetBaseHit(int Level) =>
        Grown(BasisType.InitialBaseHit, BasisType.BaseHitIncrement, eREQUIREMENT_CLASS.ALL, Level);

    public static int GetBaseEvade(eREQUIREMENT_CLASS Class, int Level) =>
        Grown(BasisType.InitialBaseEvade, BasisType.BaseEvadeIncrement, Class, Level);

    public static int GetBaseCriticalHit(eREQUIREMENT_CLASS Class, int Level) =>
        Grown(BasisType.InitialBaseCriticalHit, BasisType.BaseCriticalHitIncrement, Class, Level);

    public static int GetBaseCriticalEvade(eREQUIREMENT_CLASS Class, int Level) =>
        Grown(BasisType.InitialBaseCriticalEvade, BasisType.BaseCriticalEvadeIncrement, Class, Level);

    /// <summary>
    /// Climbs from 0 while the threshold of the next level is met, so the thresholds must rise with
    /// level. With thresholds 0, 100 and 250, an exp of 120 gives level 2 and exactly 250 gives 3.
    /// An exp below the threshold of level 1 gives 0, and the result stops at the maximum level.
    /// </summary>
    public static int GetLevelByExp(long exp)
    {
        var maxLevel = BasisType.MaxLevel.GetInt();
        var level = 0;
        while (level < maxLevel && BasisType.NeedExp.GetInt(level + 1) <= exp)
            level++;

        return level;
    }

    /// <summary>The experience between the start of a level and the start of the next.</summary>
    public static int GetCurrentNeedExp(int level)
    {
        var maxLevel = BasisType.MaxLevel.GetInt();
        // Handled before the subtraction because the last level has no next threshold to read.
        if (level == maxLevel)
            return 0;

        if (level < 1 || level > maxLevel)
            throw new ArgumentOutOfRangeException(
                null,
                $"Character level should be in 1 ~ {maxLevel}. Input level is {level}"
            );

        // The thresholds are running totals, so 100 for level 2 and 250 for level 3 make level 2
        // worth 150.
        return BasisType.NeedExp.GetInt(level + 1) - BasisType.NeedExp.GetInt(level);
    }

    public static int GetCharCreateDefaultEquipIndex(eREQUIREMENT_CLASS heroClass, eEQUIP_SLOT slot)
    {
        var items = slot switch
        {
            eEQUIP_SLOT.WEAPON => BasisType.MakePcWeaponItem,
            eEQUIP_SLOT.HEAD => BasisType.MakePcArmorHeadItem,
            eEQUIP_SLOT.UPPER => BasisType.MakePcArmorUpperItem,
            eEQUIP_SLOT.PANTS => BasisType.MakePcArmorPantsItem,
            eEQUIP_SLOT.GLOVE => BasisType.MakePcArmorGloveItem,
            eEQUIP_SLOT.BOOTS => BasisType.MakePcArmorBootsItem,
            _ => null,
        };
        // A slot without a constant, or the class NONE, gives -1 without a table read; otherwise
        // the number of the class is the position within the constant.
        return items is null || heroClass == eREQUIREMENT_CLASS.NONE ? NoItem : items.GetInt((int)heroClass);
    }

    public static int GetCharOpeningTutorialEquipIndex(int classIndex, eEQUIP_SLOT slot)
    {
        var items = slot switch
        {
            eEQUIP_SLOT.WEAPON => BasisType.OpeningPcWeaponItem,
            eEQUIP_SLOT.HEAD => BasisType.OpeningPcArmorHeadItem,
            eEQUIP_SLOT.UPPER => BasisType.OpeningPcArmorUpperItem,
            eEQUIP_SLOT.PANTS => BasisType.OpeningPcArmorPantsItem,
            eEQUIP_SLOT.GLOVE => BasisType.OpeningPcArmorGloveItem,
            eEQUIP_SLOT.BOOTS => BasisType.OpeningPcArmorBootsItem,
            _ => null,
        };
        // Positions start at 1 here, so a class index of 0 or less gives -1 instead of being
        // looked up.
        return items is null || classIndex < 1 ? NoItem : items.GetInt(classIndex);
    }

    /// <summary>
    /// A missing class row, or a job level outside the list, gives the default value: level 1
    /// becomes index -1, which ElementAtOrDefault accepts.
    /// </summary>
    public static JobList GetAdvancedJobData(CharacterClassData? raceData, int advancedJobLevel) =>
        raceData?.job_grade.ElementAtOrDefault(advancedJobLevel - FirstAdvancedJobLevel) ?? default;

    /// <summary>No table holds the rows of the classes, so by class alone there is no grade.</summary>
    public static JobList GetAdvancedJobData(eREQUIREMENT_CLASS cls, int advancedJobLevel) => default;

    public static EmoticonData? GetEmotionTableData(eREQUIREMENT_CLASS pClass, eEMOTICON_TYPE type) =>
        EmoticonDataManager.Instance.EntireItems.FirstOrDefault(row =>
            row.class_use_emoticon == (int)pClass && row.emoticon_type == (int)type
        );

    /// <summary>A statistic at a level. Each of its two constants is either plain or given by class.</summary>
    private static int Grown(BasisType initial, BasisType increment, eREQUIREMENT_CLASS heroClass, int level)
    {
        // Level 1 is the base, so growth counts from there: an initial 100 with an increment of 10
        // gives 140 at level 5.
        return ValueOf(initial) + (ValueOf(increment) * (level - 1));

        // A plain constant has one value and is read with NoSeq; any other shape is read at the
        // number of the class. The two constants of a statistic are tested separately, so they may
        // differ in shape.
        int ValueOf(BasisType constant) =>
            constant.GetInt(constant.Shape == BasisShape.Plain ? BasisType.NoSeq : (int)heroClass);
    }
}
