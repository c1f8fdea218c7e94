/*
 * Prepares and plays the burst for one reward slot. OnEnter hides the object, stops its particles
 * and picks the look through Renewal; OnEffect, run as a coroutine, later shows and plays it.
 */
namespace Aldmere;

/// <summary>The burst behind one reward slot, in the look of its kind: goods, an item or a card.</summary>
public sealed class CommonRewardEffectSlotFX : Behaviour
{
    [Bind]
    public ParticleSystem? ParticleSystem;

    [Bind]
    public GameObject? GoGoodsEffect;

    [Bind]
    public GameObject? GoItemEffect;

    [Bind]
    public GameObject? GoCardEffect;

    /// <summary>Seconds that the burst plays.</summary>
    public float EffectDuration { get; set; } = 1f;

    public void OnEnter(eREWARD_TYPE rewardType)
    {
        GameObject.SetActive(false);
        ParticleSystem?.Stop(withChildren: true);
        Renewal(rewardType);
    }

    /// <summary>
    /// Sets all three looks on each call, so an earlier one does not linger. A type in none of the
    /// groups, such as FOOD_BUFF, switches all three off.
    /// </summary>
    public void Renewal(eREWARD_TYPE rewardType)
    {
        var isGoods =
            rewardType
            is eREWARD_TYPE.GOLD
                or eREWARD_TYPE.RUBY
                or eREWARD_TYPE.ACTION_POINT
                or eREWARD_TYPE.RANK_POINT
                or eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET
                or eREWARD_TYPE.DAILY_DUNGEON_TICKET
                or eREWARD_TYPE.WORLD_BOSS_TICKET;
        GameUtility.SetActive(GoGoodsEffect, isGoods);
        GameUtility.SetActive(GoItemEffect, rewardType is eREWARD_TYPE.ITEM or eREWARD_TYPE.ITEM_GACHA);
        GameUtility.SetActive(GoCardEffect, rewardType == eREWARD_TYPE.CARD_GACHA);
    }

    /// <summary>
    /// The wait only tells the caller when the burst's time is over; the object stays active
    /// afterwards.
    /// </summary>
    public IEnumerator OnEffect()
    {
        GameObject.SetActive(true);
        ParticleSystem?.Play(withChildren: true);
        yield return new WaitForSeconds(EffectDuration);
    }
}
