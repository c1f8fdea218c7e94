/*
 * Turns the skill cards in a player's gear into extra results of a hit: more damage, a short super
 * armour, and effects to show. Init must come first, since it sets the owner that the hit handlers
 * test and collects the skills they read. OnHitAttack serves the caster's cards and OnHitDamage
 * the target's: CardSkillRules decides whether a card fires, then the hit or the owner is changed
 * and effects go into the caller's dictionary. The OnNetwork pair adds effects alone, for options
 * it is told have fired. Update runs down the buffs, whose list also serves as the record of
 * cool-downs.
 */
namespace Aldmere;

/// <summary>
/// The card skills of a unit, collected from the cards in its gear: they fire when the unit hits or is hit, and keep
/// the buffs they start. Only the first two do anything on the client; the effects to show are gathered for the caller.
/// </summary>
public sealed class CardSkillManager
{
    private const string SuperArmorCardSkill = "SuperArmorCardSkill";
    /// <summary>
    /// Ratios come in ten-thousandths, so 2500 adds a quarter and 10000 doubles the damage.
    /// </summary>
    private const float RatioScale = 10000;

    public CharUnit? Owner { get; private set; }

    /// <summary>
    /// A buff stays here after its effect has ended, until its destroy time is over; SetCardSkill_2
    /// takes its presence as the cool-down.
    /// </summary>
    public List<CardSkillBuff> BuffList { get; private set; } = [];

    public Dictionary<eOPTION_LIST, CardSkillDataTable> CardSkillDataDict { get; private set; } = [];

    /// <summary>
    /// The type must be PlayerUnit exactly, so an owner of a derived type gives null, and Collect
    /// then gathers nothing.
    /// </summary>
    public CardManager? CardMng => Owner?.GetType() == typeof(PlayerUnit) ? ((PlayerUnit)Owner).PcStatus.CardMng : null;

    public EquipManager? EquipMng =>
        Owner?.GetType() == typeof(PlayerUnit) ? ((PlayerUnit)Owner).PcStatus.EquipMng : null;

    /// <summary>
    /// Goes by the option's name in any letter case; a number that the enum does not define has no
    /// name and gives false.
    /// </summary>
    public static bool IsCardSkillOption(eOPTION_LIST option) =>
        Enum.GetName(option) is { } name && name.Contains("cardskill", StringComparison.OrdinalIgnoreCase);

    /// <summary>The row of a card-skill option: the first whose option is it.</summary>
    public static CardSkillData? GetCardSkillData(eOPTION_LIST option) =>
        CardSkillDataManager.Instance.EntireItems.FirstOrDefault(row => row.option_list == (int)option);

    public void Init(CharUnit owner)
    {
        Owner = owner;
        BuffList = [];
        CardSkillDataDict = [];
        // Comes last, because it finds the cards through Owner and fills the dictionary made just
        // above.
        Collect();
    }

    public void Update()
    {
        if (Owner.OrNull() is not { } owner || BuffList.Count == 0)
            return;

        var delta = owner.DeltaTime();
        for (var i = 0; i < BuffList.Count; i++)
        {
            var buff = BuffList[i];
            // Ends the effect on the way: with 3 seconds of armour and 10 of cool-down, the end
            // callback runs once about 3 seconds in, while the buff stays listed until 10.
            buff.OnUpdate(delta);
            if (buff.RemainDestroyTime > 0)
                continue;

            // The buffs after a removed one wait for the next frame.
            buff.OnDestroyBuff();
            BuffList.RemoveAt(i);
            return;
        }
    }

    public void OnHitAttack(
        SkillHitResult1? hit,
        CardSkillEffects effDict,
        CharUnit? hitCastingUnit,
        CharUnit? hitTargetUnit
    )
    {
        // A unit's manager answers only for hits that its own unit casts; the null test keeps a
        // missing owner from matching a missing caster.
        if (Owner is null || Owner != hitCastingUnit)
            return;

        SetCardSkill_1(hit, effDict, hitCastingUnit, hitTargetUnit);
        SetCardSkill_3(hit, effDict, hitCastingUnit, hitTargetUnit);
    }

    public void OnHitDamage(
        SkillHitResult1? hit,
        CardSkillEffects effDict,
        CharUnit? hitCastingUnit,
        CharUnit? hitTargetUnit
    )
    {
        if (Owner is null || Owner != hitTargetUnit)
            return;

        SetCardSkill_2(hit, effDict, hitCastingUnit, hitTargetUnit);
        SetCardSkill_4(hit, effDict, hitCastingUnit, hitTargetUnit);
    }

    /// <summary>The server says which card skills fired; only their effects are shown.</summary>
    public void OnNetworkHitAttack(
        CardSkillEffects effDict,
        CharUnit? hitCastingUnit,
        CharUnit? hitTargetUnit,
        List<eOPTION_LIST> cardSkillList
    )
    {
        if (Owner is null || Owner != hitCastingUnit || cardSkillList.Count == 0)
            return;

        // Damage and armour are left alone here, and the option list fixes the order of the
        // effects whatever the order in cardSkillList.
        foreach (var option in (ReadOnlySpan<eOPTION_LIST>)[eOPTION_LIST.cardskill_1, eOPTION_LIST.cardskill_3])
        {
            if (cardSkillList.Contains(option))
                SetCardSkillEffectData(effDict, GetCardSkillData(option), hitCastingUnit, hitTargetUnit);
        }
    }

    public void OnNetworkHitDamage(
        CardSkillEffects effDict,
        CharUnit? hitCastingUnit,
        CharUnit? hitTargetUnit,
        List<eOPTION_LIST> cardSkillList
    )
    {
        if (Owner is null || Owner != hitTargetUnit || cardSkillList.Count == 0)
            return;

        foreach (var option in (ReadOnlySpan<eOPTION_LIST>)[eOPTION_LIST.cardskill_2, eOPTION_LIST.cardskill_4])
        {
            // The units are swapped against OnNetworkHitAttack: the card is the target's, so the
            // target plays its effect and the attacker the reaction.
            if (cardSkillList.Contains(option))
                SetCardSkillEffectData(effDict, GetCardSkillData(option), hitTargetUnit, hitCastingUnit);
        }
    }

    /// <summary>More damage on a target whose health has fallen to the card's line.</summary>
    public void SetCardSkill_1(
        SkillHitResult1? hit,
        CardSkillEffects effDict,
        CharUnit? hitCastingUnit,
        CharUnit? hitTargetUnit
    )
    {
        // Owner is not null here because OnHitAttack has tested it; a direct caller must make sure
        // of that too.
        if (Owner!.IsNetwork() || hitTargetUnit is null || hit is null)
            return;

        // A target without a status counts as at full health. With a card line of 3000, a ratio of
        // 0.3 or less fires the card and 0.31 does not.
        var ratio = hitTargetUnit.Status?.GetHpRatio() ?? 1;
        if (CardSkillRules.RaiseOnWeakened(CardSkillDataDict, ratio, hit) is { } row)
            SetCardSkillEffectData(effDict, row, hitCastingUnit, hitTargetUnit);
    }

    /// <summary>A chance of a short super armour when hit, with a cool-down before it can come again.</summary>
    public void SetCardSkill_2(
        SkillHitResult1? hit,
        CardSkillEffects effDict,
        CharUnit? hitCastingUnit,
        CharUnit? hitTargetUnit
    )
    {
        if (Owner!.IsNetwork())
            return;

        // Must be asked before the new buff is added below. While it is true, or when the owner
        // has no such card, no dice are drawn.
        var isCoolingDown = BuffList.Exists(buff => buff.Option == eOPTION_LIST.cardskill_2);
        if (CardSkillRules.ArmourWhenHit(CardSkillDataDict, isCoolingDown, HitDice.Shared) is not { } row)
            return;

        Owner.SetSuperArmor(true, SuperArmorId);
        // The armour is cut to the cool-down when its row sets it longer: values of 3 and 10
        // seconds stay as they are, but 12 and 10 give 10 and 10.
        var (armoured, coolDown) = CardSkillRules.ArmourTimes(row);
        BuffList.Add(new CardSkillBuff(eOPTION_LIST.cardskill_2, armoured, coolDown, OnEndCardSkillBuff_2, null));
        SetCardSkillEffectData(effDict, row, Owner, hitCastingUnit);
    }

    public void SetCardSkill_3(
        SkillHitResult1? hit,
        CardSkillEffects effDict,
        CharUnit? hitCastingUnit,
        CharUnit? hitTargetUnit
    ) { }

    public void SetCardSkill_4(
        SkillHitResult1? hit,
        CardSkillEffects effDict,
        CharUnit? hitCastingUnit,
        CharUnit? hitTargetUnit
    ) { }

    /// <summary>
    /// Must use the same id that switched the armour on; OrNull passes over an owner that is no
    /// longer there.
    /// </summary>
    public void OnEndCardSkillBuff_2() => Owner.OrNull()?.SetSuperArmor(false, SuperArmorId);

    /// <summary>Raises every damage field of a hit by a ratio in ten-thousandths.</summary>
    public static void AddDamagePercent(SkillHitResult1? hit, float ratio)
    {
        if (hit is null)
            return;

        var factor = ratio / RatioScale;
        if (factor is > -1 and < 0)
            factor = -1;

        // Each field is raised and rounded by itself, so the parts need not add up to the total:
        // at 2500, two parts of 10 become 12 each while a final damage of 20 becomes 25.
        hit.NormalDamage = Raised(hit.NormalDamage);
        hit.ElementDamage = Raised(hit.ElementDamage);
        hit.ElementFireDamage = Raised(hit.ElementFireDamage);
        hit.ElementGroundDamage = Raised(hit.ElementGroundDamage);
        hit.ElementWaterDamage = Raised(hit.ElementWaterDamage);
        hit.ElementWindDamage = Raised(hit.ElementWindDamage);
        hit.FinalDamage = Raised(hit.FinalDamage);

        // The cast drops the fraction of the added part, so a small value may gain nothing: 3 at a
        // factor of 0.25 stays 3.
        int Raised(int value) => value + (int)(factor * value);
    }

    /// <summary>The caster plays the card's effect, the target its reaction; the caster's is listed once per hit.</summary>
    public static void SetCardSkillEffectData(
        CardSkillEffects effDict,
        CardSkillData? data,
        CharUnit? castingUnit,
        CharUnit? targetUnit
    )
    {
        if (data is null)
            return;

        if (
            data.cardskill_effect > 0
            && castingUnit is not null
            && FxInfoDataManager.Instance.Get(data.cardskill_effect) is { } fx
        )
        {
            var list = ListOf(effDict, castingUnit);
            // A hit on several targets may pass the same dictionary once for each, and without
            // this test the caster would play the effect as many times. Reactions need no such
            // test, as each belongs to its own target.
            if (!ContainEffectData(list, fx))
                list.Add(new CardSkillEffectData(fx, data.cardskill_fx_sound_reaction));
        }

        var reaction = FxInfoDataManager.Instance.Get(data.cardskill_effect_reaction);
        if (data.cardskill_effect_reaction > 0 && targetUnit is not null && reaction is not null)
            ListOf(effDict, targetUnit).Add(new CardSkillEffectData(reaction, data.cardskill_fx_sound));
    }

    public static bool ContainEffectData(List<CardSkillEffectData> list, FxInfoData fxData) =>
        list.Exists(entry => entry.FxData == fxData);

    private string SuperArmorId => SuperArmorCardSkill + Owner?.InstanceId;

    /// <summary>
    /// Gives the list held in the dictionary itself, made on first use, so what a caller adds to it
    /// is kept.
    /// </summary>
    private static List<CardSkillEffectData> ListOf(CardSkillEffects effDict, CharUnit unit)
    {
        if (!effDict.TryGetValue(unit, out var list))
            effDict[unit] = list = [];

        return list;
    }

    /// <summary>Every card skill in the cards of the worn gear, cards of one option adding up.</summary>
    private void Collect()
    {
        if (CardMng is not { } cards)
            return;

        foreach (var slot in Enum.GetValues<eEQUIP_SLOT>())
        {
            if (EquipMng?.GetEquip(slot) is not { } item || cards.GetSlot((int)slot) is not { } slotCards)
                continue;

            // Both bounds are needed: cards past the item's card count are ignored, and the slot's
            // array may be shorter than that count.
            for (var index = 0; index < item.getCardMaxCnt && index < slotCards.Length; index++)
                CollectCard(slotCards[index]);
        }
    }

    /// <summary>
    /// Empty places and cards without a skill are passed over by the rules. Two cards of one option
    /// with strengths 500 and 300 leave one entry of 800.
    /// </summary>
    private void CollectCard(Equipment? card) => CardSkillRules.Collect(CardSkillDataDict, card);
}
