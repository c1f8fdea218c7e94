/*
 * Supplies what a floating battle number needs before it is shown. CreateObject takes an object
 * from the pool and finds its parts, the getters read font and amount from a hit result, the
 * divide methods split a total into several numbers, and DisplayWithDelay waits before it hands
 * over to CreateAndShowDmgText. Getters of one kind share a name: the overload with isMonster
 * gives the font, the one without it gives the amount. They keep no state of their own.
 */
namespace Aldmere;

// The pooled object's parts, the fonts and amounts of each kind of number, and the sharing helpers.
public sealed partial class DamageFloating
{
    private const string PartsNode = "Parent";
    private const string NumberNode = "Damage";
    private const string TextImageNode = "sprCritical";
    private const string SpotNode = "criticalEffect";
    private const int LeastShare = 35;
    private const int MostShare = 75;
    private const float Percent = 0.01f;

    private static readonly FloatingType[] Elements =
    [
        FloatingType.ElementFire,
        FloatingType.ElementWater,
        FloatingType.ElementGround,
        FloatingType.ElementWind,
    ];

    /// <summary>A pooled object made ready for one number over its owner.</summary>
    public readonly record struct Parts(
        GameObject Object,
        ClipPlayer? Animator,
        Label? Number,
        Sprite? TextImage,
        Sprite? Spot
    );

    /// <summary>
    /// Gives null when the status manager is not there or its pool hands out nothing. In the result
    /// only Object is certain; the other parts are null where the template lacks the node or the
    /// component.
    /// </summary>
    public static Parts? CreateObject(Transform owner)
    {
        if (!BattleStatusManager.IsValid() || BattleStatusManager.Instance.GetObject(PoolName) is not { } floating)
            return null;

        if (floating.Layer != Layers.Default)
            GameUtility.SetLayer(floating, Layers.Default);

        // The object may have served before, so its components are reused where present and the
        // owner is overwritten each time.
        floating.GetOrAddComponent<DamageFloating>().Owner = owner;
        floating.GetOrAddComponent<CameraFacingBillboard>();
        // Number, text image and spot are searched below this node, so all three are null without
        // it; the animator is searched in the whole object.
        var parts = FindTransform(floating.Transform, PartsNode);
        var number = parts is null ? null : FindTransform(parts, NumberNode)?.GameObject.GetComponent<Label>();
        var textImage = parts is null ? null : FindTransform(parts, TextImageNode)?.GameObject.GetComponent<Sprite>();
        var spot = parts is null ? null : FindTransform(parts, SpotNode)?.GameObject.GetComponent<Sprite>();
        var animator = floating.GetComponentInChildren<ClipPlayer>();
        // Comes after the owner and layer are set, so an inactive object does not wake with those
        // of its last use.
        floating.SetActive(true);
        return new Parts(floating, animator, number, textImage, spot);
    }

    /// <summary>
    /// Picks the font by critical hit and isMonster alone; unlike the element and recovery getters
    /// it does not look at the amount.
    /// </summary>
    public static DamageFont? GetNormalDamageFontNum(SkillHitResult1 hit, bool isMonster)
    {
        var font = (hit.IsCritical, isMonster) switch
        {
            (true, true) => DamageFontType.MonsterCritical,
            (true, false) => DamageFontType.PlayerCritical,
            (false, true) => DamageFontType.MonsterNormal,
            (false, false) => DamageFontType.PlayerNormal,
        };
        return Font(font);
    }

    public static int GetNormalDamageFontNum(SkillHitResult1 hit) => hit.NormalDamage;

    /// <summary>
    /// The amount decides whether there is a font at all, so null means either no damage of this
    /// element or no GameUIManager.
    /// </summary>
    public static DamageFont? GetElementDamageFontNum(SkillHitResult1 hit, FloatingType element, bool isMonster) =>
        GetElementDamageFontNum(hit, element) > 0
            ? Font(isMonster ? DamageFontType.MonsterElemental : DamageFontType.PlayerElemental)
            : null;

    /// <summary>
    /// A missing hit, a kind that is not an element and an amount below 1 all come out as 0, so
    /// callers need only test for more than 0.
    /// </summary>
    public static int GetElementDamageFontNum(SkillHitResult1? hit, FloatingType element)
    {
        var damage = element switch
        {
            FloatingType.ElementFire => hit?.ElementFireDamage ?? 0,
            FloatingType.ElementWater => hit?.ElementWaterDamage ?? 0,
            FloatingType.ElementGround => hit?.ElementGroundDamage ?? 0,
            FloatingType.ElementWind => hit?.ElementWindDamage ?? 0,
            _ => 0,
        };
        return damage < 1 ? 0 : damage;
    }

    public static DamageFont? GetRecoveryHpFontNum(SkillHitResult1 hit, bool isMonster) =>
        hit.RecoveryHp > 0 ? Font(isMonster ? DamageFontType.MonsterHeal : DamageFontType.PlayerHeal) : null;

    /// <summary>
    /// A negative recovery counts as 0, in step with the font overload, which gives null for it.
    /// </summary>
    public static int GetRecoveryHpFontNum(SkillHitResult1 hit) => Math.Max(hit.RecoveryHp, 0);

    public static bool IsPrintCritial(SkillHitResult1 hit) => hit.IsCritical;

    public static Color ElementColor(FloatingType element) =>
        element switch
        {
            FloatingType.ElementFire => ElementalFireColor,
            FloatingType.ElementWater => ElementalWaterColor,
            FloatingType.ElementGround => ElementalGroundColor,
            FloatingType.ElementWind => ElementalWindColor,
            _ => Color.White,
        };

    /// <summary>A total in equal shares, the first ones one larger where it does not divide.</summary>
    public static int[] DivideEqually(int total, int divCount)
    {
        // Avoids a division by zero: the whole total comes back as one share.
        if (divCount < 1)
            return [total];

        var shares = new int[divCount];
        // The remainder goes out one by one from the front: 10 in 3 gives 4, 3, 3. A total smaller
        // than the count leaves zeros at the end: 2 in 3 gives 1, 1, 0.
        for (var index = 0; index < divCount; index++)
            shares[index] = (total / divCount) + (index < total % divCount ? 1 : 0);

        return shares;
    }

    /// <summary>Equal shares, each of which then passes part of the next one to itself; the total stays.</summary>
    public static int[] DivideRandomly(int total, int divCount)
    {
        var shares = DivideEqually(total, divCount);
        // A single share has no neighbour and could only pass to itself.
        if (shares.Length < 2)
            return shares;

        // Works in place, so each step sees what the one before left, and the last share draws on
        // the first. With 24 in 2 and 40 percent both times, 12, 12 becomes 16, 8 and then 14, 10.
        for (var index = 0; index < shares.Length; index++)
        {
            var share = Rng.Range(LeastShare, MostShare + 1);
            var next = index == shares.Length - 1 ? 0 : index + 1;
            // The cast drops the fraction, but the same whole number is added and subtracted, so
            // the sum holds. Less than the whole share moves, so a share of zero or more does not
            // turn negative.
            var moved = (int)((float)(shares[next] * share) * Percent);
            shares[index] += moved;
            shares[next] -= moved;
        }

        return shares;
    }

    /// <summary>Where the k-th of four elemental numbers would stand around the body.</summary>
    public static Vector3 GetPrintElementalPos(
        Transform owner,
        SkillHitResult1 hit,
        FloatingType element,
        int index,
        int count,
        bool isMonster
    )
    {
        var body = GetSmallPrintPos(owner, hit, isMonster);
        var (x, y) = (ElementalOffset.X, ElementalOffset.Y);
        // The places alternate between +x and -x, and each is one more y lower than the one
        // before: index 2 stands at +x and -2y. An index outside 0 to 3 gets the body's own
        // position.
        return index switch
        {
            0 => body with { X = body.X + x },
            1 => new Vector3(body.X - x, body.Y - y, body.Z),
            2 => new Vector3(body.X + x, body.Y - (2 * y), body.Z),
            3 => new Vector3(body.X - x, body.Y - (3 * y), body.Z),
            _ => body,
        };
    }

    /// <summary>Shows one number after a wait of game time.</summary>
    public static async Task DisplayWithDelay(
        Transform owner,
        string sprite,
        Vector3 offset,
        bool critical,
        DamageFont font,
        int num,
        float delay
    )
    {
        // The end is fixed once and the clock read again on each turn. With a delay of zero or
        // less the loop is skipped and the number shows within the call itself.
        var until = Time.Scaled + delay;
        while (Time.Scaled < until)
            await Task.Yield();

        CreateAndShowDmgText(owner, sprite, offset, critical, font, num);
    }

    /// <summary>
    /// Resets local values only, so the result depends on the parent the transform has; null is
    /// accepted and ignored.
    /// </summary>
    public static void ResetTransform(Transform? t)
    {
        if (t == null)
            return;

        t.LocalScale = Vector3.One;
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// The fonts belong to GameUIManager, so without it every font getter gives null instead of
    /// failing.
    /// </summary>
    private static DamageFont? Font(DamageFontType type) =>
        GameUIManager.IsValid() ? GameUIManager.Instance!.GetUIFontDamage(type) : null;
}
