namespace Aldmere;

/// <summary>
/// The thief's knack: a dodge may leave it unseen for a moment, by the chance of its passive. The hero's own dodge in a
/// scene and a battle room on the server both ask it, each drawing from its own source.
/// </summary>
public static class DodgeVanish
{
    private const float PerTenThousand = 0.0001f;
    private const float SecondsPerMillisecond = 0.001f;
    private const int PassivesOnly = 1;

    /// <summary>How long a dodge leaves the hero hidden: 0 when it has no such passive or its chance does not come.</summary>
    public static float SecondsOf(PassiveAndBuffManager store, HitDice dice)
    {
        var knack = eOPTION_LIST.passive_thief_3;
        if (!store.TryGetOptionID(knack, out var option, PassivesOnly))
            return 0;

        if (dice.Value > store.GetValue(knack) * PerTenThousand)
            return 0;

        return BasisType.PassiveValue1.GetLong(option) * SecondsPerMillisecond;
    }

    /// <summary>Puts the hiding in the store for that long, under the passive's option, whose figures it reads.</summary>
    public static void Hide(PassiveAndBuffManager store, float seconds)
    {
        store.TryGetOptionID(eOPTION_LIST.passive_thief_3, out var option, PassivesOnly);
        var hiding = eOPTION_LIST.hide_damage_thief;
        store.Add(new PassiveBuffInfo1(hiding, 0, seconds, (int)hiding, option, 0, 0));
    }
}
