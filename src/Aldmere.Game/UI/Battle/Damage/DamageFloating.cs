/*
 * Turns one hit result into the numbers and texts that float over a unit, and runs each of them
 * until it goes back to the pool. StartDamageDisplay is the way in: for each item it asks for an
 * object, fills its label or sprite, plays a clip, places it and records its type. From then on
 * the object looks after itself: OnEnable sets its deadline, Update keeps it over its Owner at a
 * height chosen by Type, and Retire hands it back. Elemental numbers go through a routine on
 * BattleStatusManager, which leaves them inactive until their delay has passed.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// One floating number or text over a unit, and the layout of everything that one hit shows: a stun or dodge text,
/// the normal or critical damage, the elemental damages one after another, and the HP regained. The template's
/// clips move, scale and fade each number in; the code only sets it up and plays the clip.
/// </summary>
public sealed partial class DamageFloating : Behaviour
{
    public const string PoolName = "DamageFloating";
    public const string StunText = "text_stun_001";
    public const string DodgeText = "text_dodge_001";
    public const float LifeSeconds = 1;
    public const string NormalClipFormat = "DamageNumAnimation_{0}";
    public const string CriticalClipFormat = "DamageCriticalAnimation_{0}";
    public const string SmallClip = "DamageSmallNumAnimation";
    public const string HealClip = "DamageHpNumAnimation";
    public const string TextClip = "DamageTextAnimation";

    private const string HeadNode = "FX_Head";
    private const string PelvisNode = "Bip001 Pelvis";
    /// <summary>
    /// The floor for the head offset. GetPrintPos uses the head only when it is strictly higher, so
    /// a head at 1.6 still gives 2, and one at 2.4 gives 2.4.
    /// </summary>
    private const float LowestHead = 2;
    private static readonly Vector3 DefaultHead = new(0, LowestHead, 0);
    private static readonly Vector3 AbovePelvis = new(0, 0.75f, 0);
    /// <summary>
    /// ClipNames makes this many names for each format, counted from 0, and the random picks use it
    /// as their bound, so names and picks stay in step. With 2, the names end in _0 and _1.
    /// </summary>
    private const int ClipVariants = 2;

    // A number plays one of a few clips; their names are made once, not at every hit.
    private static readonly string[] NormalClips = ClipNames(NormalClipFormat);
    private static readonly string[] CriticalClips = ClipNames(CriticalClipFormat);

    /// <summary>
    /// Seconds between one elemental number and the next of the same hit.
    /// </summary>
    public static float DelayTime { get; set; } = 0.1f;

    public static Color ElementalFireColor { get; set; } = GameUtility.GetColor(eUICOLOR.RED);

    public static Color ElementalWaterColor { get; set; } = GameUtility.GetColor(eUICOLOR.HEAVYBLUE);

    public static Color ElementalGroundColor { get; set; } = GameUtility.GetColor(eUICOLOR.HEAVYYELLOW);

    public static Color ElementalWindColor { get; set; } = GameUtility.GetColor(eUICOLOR.GREEN);

    public static Vector2 ElementalOffset { get; set; } = new(-0.4f, -0.3f);

    /// <summary>
    /// The unit that Update follows. While it is null the number stays where it was last placed.
    /// </summary>
    [NotCloned]
    public Transform? Owner { get; set; }

    /// <summary>
    /// Decides in Update whether the number hangs by the body or the head. Retire does not reset
    /// it, so SetFloatingType must run each time an object is used again.
    /// </summary>
    [NotCloned]
    public FloatingType Type { get; set; }

    /// <summary>
    /// The number's place among the elemental numbers of its hit, counted from 0; the other kinds
    /// pass 0.
    /// </summary>
    [NotCloned]
    public int ElementCount { get; set; }

    // Every number lives one second of game time from the moment it shows, then goes back to the pool.
    private ScaledDeadline retireAt;

    /// <summary>Shows everything of one hit over a unit; monster fonts for damage dealt to enemies.</summary>
    public static void StartDamageDisplay(Transform owner, SkillHitResult1 hitResult, bool isMonster)
    {
        var sprite = GetSpriteText(hitResult, isMonster);
        var head = GetPrintPos(owner, hitResult, isMonster);
        // A critical hit gets no text object here, because CreateAndShowDmgText puts the same text
        // on the object of the critical number. A stun that is not critical gets this text and,
        // further down, a damage number on an object of its own.
        if (!hitResult.IsCritical && sprite.Length > 0 && CreateObject(owner) is { } text)
        {
            PrintText(text.TextImage, null, text.Animator, sprite);
            CalculateDamageUIPosition(owner, text.Object, head);
            SetFloatingType(text.Object, FloatingType.StunEvade, 0);
        }

        // A miss ends after its text: no damage, elemental or healing number follows.
        if (hitResult.IsMiss)
            return;

        // The overloads share the work: the one with isMonster finds the font, or null, and the
        // one without it gives the amount.
        var font = GetNormalDamageFontNum(hitResult, isMonster);
        var damage = GetNormalDamageFontNum(hitResult);
        if (damage > 0 && font != null)
            CreateAndShowDmgText(owner, sprite, head, hitResult.IsCritical, font, damage);

        // Both grow only when an element was really shown. If two elements did damage, the first
        // gets count 0 and delay 0, the second count 1 and delay 0.1, with no gap for the elements
        // between them.
        var count = 0;
        var delay = 0f;
        foreach (var element in Elements)
        {
            if (PrintElementalDamages(owner, hitResult, element, delay, ref count, isMonster))
                delay += DelayTime;
        }

        // The font is looked up first, so a hit without a healing font asks for no object.
        if (GetRecoveryHpFontNum(hitResult, isMonster) is not { } healFont || CreateObject(owner) is not { } heal)
            return;

        PrintSmallNum(heal.Number, heal.Animator, GetRecoveryHpFontNum(hitResult), healFont);
        CalculateDamageUIPosition(owner, heal.Object, head);
        SetFloatingType(heal.Object, FloatingType.HPRecovery, 0);
    }

    public static void CreateAndShowDmgText(
        Transform owner,
        string sprite,
        Vector3 offset,
        bool critical,
        DamageFont font,
        int num
    )
    {
        if (CreateObject(owner) is not { } parts)
            return;

        if (critical)
        {
            // The animator is null on purpose: text and number share one object, and
            // PrintCriticalNum starts the one clip that its player should run.
            PrintText(parts.TextImage, parts.Spot, null, sprite);
            PrintCriticalNum(parts.Number, parts.Animator, num, font);
            SetFloatingType(parts.Object, FloatingType.Critical, 0);
        }
        else
        {
            PrintNum(parts.Number, parts.Animator, num, font);
            SetFloatingType(parts.Object, FloatingType.None, 0);
        }

        CalculateDamageUIPosition(owner, parts.Object, offset);
    }

    /// <summary>One elemental number, shown after its delay; says whether there was one to show.</summary>
    public static bool PrintElementalDamages(
        Transform owner,
        SkillHitResult1 hitResult,
        FloatingType element,
        float delay,
        ref int count,
        bool isMonster
    )
    {
        var offset = GetPrintPos(owner, hitResult, isMonster);
        if (GetElementDamageFontNum(hitResult, element, isMonster) is not { } font)
            return false;

        // Answering false here too keeps a number that got no object from adding to the delay or
        // the count.
        if (CreateObject(owner) is not { } parts)
            return false;

        // The count is stored before it grows, so the first elemental number has 0.
        SetFloatingType(parts.Object, element, count);
        count += 1;
        // Hidden until the routine turns it on. That runs OnEnable again, so the second of life
        // starts when the number shows and the delay does not eat into it.
        parts.Object.SetActive(false);
        var damage = GetElementDamageFontNum(hitResult, element);
        var routine = PrintElementalNum(
            parts.Object,
            parts.Number,
            parts.Animator,
            damage,
            font,
            element,
            delay,
            SmallClip
        );
        // The manager runs the routine because the number's own object is inactive during the
        // wait.
        BattleStatusManager.Instance.StartRoutine(routine);
        CalculateDamageUIPosition(owner, parts.Object, offset);
        return true;
    }

    public static IEnumerator PrintElementalNum(
        GameObject floating,
        Label? numLabel,
        ClipPlayer? animator,
        int num,
        DamageFont font,
        FloatingType element,
        float delay,
        string stateName
    )
    {
        // Without a delay it yields null, which still puts the rest off to a later step. The
        // caller has therefore placed the object before it shows.
        yield return delay > 0 ? new WaitForSeconds(delay) : null;
        // The object may have been destroyed during the wait, and then nothing of it may be
        // touched.
        if (floating == null)
            yield break;

        floating.SetActive(true);
        if (numLabel != null)
        {
            // PrepareNumber paints the label white, so the element's colour has to come after it.
            // Alpha stays 0 until the clip fades the number in.
            PrepareNumber(numLabel, num, font);
            numLabel.Color = ElementColor(element) with { A = 0 };
        }

        animator?.Play(stateName);
    }

    public static void SetFloatingType(GameObject floating, FloatingType type, int elementCount)
    {
        var component = floating.GetOrAddComponent<DamageFloating>();
        component.Type = type;
        component.ElementCount = elementCount;
    }

    /// <summary>
    /// Each part may be null and is then skipped, which lets a caller leave out the spot or the
    /// clip.
    /// </summary>
    public static void PrintText(Sprite? textImg, Sprite? spotImg, ClipPlayer? animator, string name)
    {
        if (textImg != null)
        {
            textImg.Enabled = true;
            textImg.SpriteName = name;
        }

        spotImg?.Enabled = true;
        animator?.Play(TextClip);
    }

    public static void PrintNum(Label? numLabel, ClipPlayer? animator, int num, DamageFont font)
    {
        if (numLabel != null)
            PrepareNumber(numLabel, num, font);

        // The index must be 0 or 1, the two entries that ClipNames made.
        animator?.Play(NormalClips[Rng.Range(0, ClipVariants)]);
    }

    public static void PrintCriticalNum(Label? numLabel, ClipPlayer? animator, int num, DamageFont font)
    {
        if (numLabel != null)
            PrepareNumber(numLabel, num, font);

        animator?.Play(CriticalClips[Rng.Range(0, ClipVariants)]);
    }

    public static void PrintSmallNum(Label? numLabel, ClipPlayer? animator, int num, DamageFont font)
    {
        if (numLabel != null)
            PrepareNumber(numLabel, num, font);

        animator?.Play(HealClip);
    }

    /// <summary>The head's height over the unit, at least 2; the knights' boss is always measured at 2.</summary>
    public static Vector3 GetPrintPos(Transform owner, SkillHitResult1? hitResult, bool isMonster)
    {
        // Tested before the search, so the head node does not count there even when it is higher
        // than 2.
        if (isMonster && DungeonManager.IsDungeon(DungeonType.KnightsRaid))
            return DefaultHead;

        // Only the height is taken from the node; X and Z stay 0, so a head that sways in an
        // animation does not pull the number sideways.
        return FindTransform(owner, HeadNode) is { } head && head.Position.Y > LowestHead
            ? new Vector3(0, head.Position.Y, 0)
            : DefaultHead;
    }

    /// <summary>
    /// Adds 0.75 to the pelvis's local position, so a local height of 0.9 gives 1.65. It reads
    /// neither hitResult nor isMonster, and a unit without the node gets the default head offset.
    /// </summary>
    public static Vector3 GetSmallPrintPos(Transform owner, SkillHitResult1? hitResult, bool isMonster) =>
        FindTransform(owner, PelvisNode) is { } pelvis ? pelvis.LocalPosition + AbovePelvis : DefaultHead;

    public static void CalculateDamageUIPosition(Transform owner, GameObject floating, Vector3 offset) =>
        floating.Transform.Position = owner.Position + offset;

    /// <summary>The node of that name, the current one first, then its children depth first.</summary>
    public static Transform? FindTransform(Transform current, string name)
    {
        // Update comes through here each frame for a number with an owner. The search ends at the
        // first match, but a missing node costs a walk over the whole tree.
        if (current.GameObject.Name == name)
            return current;

        foreach (var child in current.Children)
        {
            if (FindTransform(child, name) is { } found)
                return found;
        }

        return null;
    }

    private static string[] ClipNames(string format) =>
        [
            .. Enumerable
                .Range(0, ClipVariants)
                .Select(variant => string.Format(CultureInfo.InvariantCulture, format, variant)),
        ];

    /// <summary>
    /// Stun is tested before the miss, so a hit that is both shows the stun text. The empty result
    /// tells StartDamageDisplay to make no text object.
    /// </summary>
    public static string GetSpriteText(SkillHitResult1 hit, bool isMonster) =>
        hit.FunctionType == eTRIGGER_FUNCTION_TYPE.STUN ? StunText
        : hit.IsMiss ? DodgeText
        : "";

    /// <summary>
    /// An object from the pool is enabled again, not built again, so the deadline has to be renewed
    /// here at each showing.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        retireAt = ScaledDeadline.After(LifeSeconds);
    }

    protected override void Update()
    {
        // Retiring comes before placing, so an object that has just been released is not moved any
        // more.
        if (retireAt.HasPassed || IsOverHiddenUnit())
        {
            Retire();
            return;
        }

        if (Owner == null)
            return;

        // Worked out anew each frame, so the number follows a unit that moves or changes its pose.
        // Both methods ignore the hit, which is why null will do.
        var offset =
            Type == FloatingType.HPRecovery
                ? GetSmallPrintPos(Owner, null, isMonster: true)
                : GetPrintPos(Owner, null, isMonster: true);
        CalculateDamageUIPosition(Owner, GameObject, offset);
    }

    // A boss's entrance shows only the boss and the monsters about it: a number over a unit that the entrance hides,
    // such as the hero, would hang over nothing. Those over the units that it shows stay for their second.
    private bool IsOverHiddenUnit() =>
        GameMain.IsValid()
        && GameMain.Instance.IsBossSpawning
        && Owner.OrNull() is { } owner
        && Camera.Main is { } camera
        && (camera.CullingMask & (1 << owner.GameObject.Layer)) == 0;

    private void Retire()
    {
        // Cleared before the release, so an object waiting in the pool does not hold on to a unit.
        Owner = null;
        // The manager can be gone before its numbers are; with no pool to go back to, the object
        // is destroyed.
        if (BattleStatusManager.IsValid())
            BattleStatusManager.Instance.ReleaseObject(GameObject);
        else
            Destroy(GameObject);
    }

    private static void PrepareNumber(Label label, int num, DamageFont font)
    {
        // Alpha 0 keeps the number unseen until its clip fades it in. The colour is set at each
        // use, because a pooled label may still have an element's colour.
        label.Color = Color.White with { A = 0 };
        label.Enabled = true;
        font.ApplyTo(label);
        label.Text = num.ToString(CultureInfo.InvariantCulture);
    }
}
