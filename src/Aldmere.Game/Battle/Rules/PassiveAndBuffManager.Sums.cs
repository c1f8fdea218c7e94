namespace Aldmere;

// What one entry puts into the sums: its value, or for a class passive the bonus that it makes of something else.
public sealed partial class PassiveAndBuffManager
{
    private const float PerTenThousand = 0.0001f;
    private const DungeonType ServerOwnedModes =
        DungeonType.Raid | DungeonType.PvP | DungeonType.Collect | DungeonType.Scuffles;

    /// <summary>Adds an entry's share to the sums and keeps it, or takes the kept share back.</summary>
    public void SumTypeValue(PassiveBuffInfo1 pbInfo, bool isAdd)
    {
        var conversion = PassiveConversion.Of(pbInfo.eAbilityType);
        var target = conversion.IsPlain ? pbInfo.eAbilityType : conversion.Target;
        if (!isAdd)
        {
            ModelAbility.AddAbility(target, -pbInfo.AddAbilityValue);
            pbInfo.AddAbilityValue = 0;
            RefreshOwnerBars();
            return;
        }

        if (Contribution(pbInfo, conversion) is not { } share)
            return;

        pbInfo.AddAbilityValue = share;
        ModelAbility.AddAbility(target, share);
        if (conversion.RefreshesMaximums)
            RefreshMaximums();

        RefreshOwnerBars();
    }

    /// <summary>The whole share of an entry; none where the passive has nothing to work on.</summary>
    private int? Contribution(PassiveBuffInfo1 pbInfo, PassiveConversion conversion)
    {
        var value = pbInfo.Value;
        if (conversion.IsPlain)
            return IsServerOwned() && !IsLearntPassive(pbInfo) ? 0 : (int)value;

        var source = Source;
        return conversion.Source switch
        {
            PassiveSource.Value => (int)value,
            PassiveSource.DefencePower => Scaled(
                StatOf(source, unit => CalculationHelper.final_defPower(unit, 0)),
                value
            ),
            PassiveSource.HitRate => Scaled(
                StatOf(source, unit => CalculationHelper.final_hit_rate(unit, unit.Level)),
                value
            ),
            PassiveSource.SpPower => Scaled(StatOf(source, CalculationHelper.final_sp), value),
            PassiveSource.EvadePower => Scaled(StatOf(source, CalculationHelper.final_evade), value),
            PassiveSource.WeaponAttack => source?.WeaponAttack is { } weapon
                ? (int)(value * weapon * PerTenThousand)
                : null,
            PassiveSource.ArmourDefence => ArmourShare(source, value),
            PassiveSource.Equipment => (int)(value * GetEquipAbility(conversion.Worn) * PerTenThousand),
            _ => null,
        };
    }

    private static int Scaled(float stat, float value) => (int)(stat * value * PerTenThousand);

    private static float StatOf(StatSource? source, Func<StatSource, float> stat) => source is null ? 0 : stat(source);

    /// <summary>The passive's share of each armour piece's defence, summed before it is cut to a whole number.</summary>
    private static int ArmourShare(StatSource? source, float value)
    {
        var share = 0f;
        foreach (var defence in source?.ArmourDefences ?? [])
            share += value * defence * PerTenThousand;

        return (int)share;
    }

    /// <summary>
    /// A class passive that the hero has learnt, which never runs out: the server counts it in its fighter as the client
    /// does, so that the health the duel shows is the health the server judges by.
    /// </summary>
    private static bool IsLearntPassive(PassiveBuffInfo1 pbInfo) => pbInfo.Time <= 0;

    /// <summary>In these modes the server works out the plain options of buffs itself.</summary>
    private static bool IsServerOwned() => (DungeonManager.DungeonType & ServerOwnedModes) != 0;

    private void RefreshMaximums()
    {
        if (Owner?.Status is { } status)
            status.UpdateMaxStaus(Owner);
    }

    private void RefreshOwnerBars()
    {
        if (Owner is { UnitType: GameUnitType.Player } && GameUIManager.IsValid())
            RefreshMaximums();
    }
}
