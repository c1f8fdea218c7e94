/*
 * Plays the capsule machine and then builds the icons of the rewards. PlayMachine picks a machine
 * effect from hasSSRItem and directing, waits until its time is up or IsSkip is set, and leaves a
 * closing effect on the screen. ShowResult waits for that routine and then calls MakeReward for
 * each reward, which places the icon with RewardPosition and fills it by reward type. The icons of
 * one result share a working list of inventory items, from which TakeChangedItem removes each
 * match.
 */
using System.Collections;
using AldNet;
using Kind = Aldmere.CommonRewardPopupDescType;

namespace Aldmere;

// The capsule machine before the rewards, and the rewards laid out on their arcs.
public sealed partial class BuyItemResultManager
{
    private const int MachineSound = 144;
    private const int TopMachineSound = 179;
    private const int LastSound = 166;
    private const float SoundVolume = 0.8f;
    private const float MachineSeconds = 5.5f;
    private const string MachinePath = "UI/Gatcha/{0}";
    private const string GoldMachine = "Fx_Gatch_Event_Card_Gold_01";
    private const string TopGoldMachine = "Fx_Gatch_Event_Card_Gold_02";
    private const string SilverMachine = "Fx_Gatch_Event_Card_Silver_01";
    private const string LastEffect = "UI/shop/Item/FX_UI_shop_Item_gacha_Last";
    private const int LastRenderQueue = 3031;
    private const int RewardTitleText = 99800;
    private const string RewardContent = "BuyItem";
    private const float Pivot = 43;
    private const int ArcLength = 5;

    private static readonly float[] ArcX = [-482, -242, 0, 242, 482];
    private static readonly float[] ArcY = [109, 143, 190, 143, 109];

    /// <summary>Where a reward stands: the last one in the centre, the others on an upper then a lower arc.</summary>
    public static Vector3 RewardPosition(int index, int count)
    {
        // A single reward has index 0 and count 1, so it takes the centre and both arcs stay
        // empty.
        if (index == count - 1)
            return new(0, Pivot, 0);

        // With eleven rewards, index 1 gives column 1 and the place (-242, 186); index 7 gives
        // column 2, a rise of -190 and the place (0, -147). The column wraps at five, so places
        // are distinct for up to eleven rewards.
        var column = index % ArcLength;
        var rise = index < ArcLength ? ArcY[column] : -ArcY[column];
        return new(ArcX[column], Pivot + rise, 0);
    }

    private IEnumerator PlayMachine()
    {
        SoundManager.Instance.PlaySFX(hasSSRItem ? TopMachineSound : MachineSound, SoundVolume);
        // hasSSRItem is tested first, so highestGrade counts only when it is true: a grade equal
        // to SSR still gives GoldMachine, and only a higher one gives TopGoldMachine.
        var name =
            !hasSSRItem ? SilverMachine
            : directing.highestGrade > GachaGrade.SSR ? TopGoldMachine
            : GoldMachine;
        var machine = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.Effect,
            string.Format(MachinePath, name)
        );
        // When the machine cannot be loaded, the wait and the closing effect below still run
        // without it.
        if (machine != null)
        {
            GameUtility.AddChild(machine, GameObject);
            EffectList.Add(machine);
            machine
                .GetComponent<GachamacineController>()
                ?.SetCapsuleColor(directing.quantityPerGrades, directing.highestGrade);
        }

        // The time is counted frame by frame instead of in one long wait, so that IsSkip, set by
        // OnClickSkip, can end the loop early.
        var left = MachineSeconds;
        while (left > 0 && !IsSkip)
        {
            yield return null;
            left -= Time.DeltaTime;
        }

        // After a skip the machine has already been destroyed by OnClickSkip, hence OrNull before
        // it is hidden.
        GameUtility.SetActive(machine.OrNull(), false);
        SoundManager.Instance.PlaySFX(LastSound, SoundVolume);
        var last = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, LastEffect);
        if (last == null)
            yield break;

        GameUtility.SetRenderInfo(last, LastRenderQueue, update: true);
        GameUtility.AddChild(last, GameObject);
        // This effect joins the list after a skip of the machine has emptied it, so it outlives
        // that skip and goes with Clear.
        EffectList.Add(last);
    }

    /// <summary>One reward's icon; equipment takes its own inventory item, so equal rewards pair with distinct items.</summary>
    private GameObject MakeReward(CRewardData reward, int index, int count, List<CItemInfo>? changed)
    {
        // A failed load falls back to a bare object, so the caller gets one object per reward;
        // without a GachaItemEffect it is returned as it is.
        var made =
            ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, RewardTemplate)
            ?? new GameObject(RewardTemplate);
        GameUtility.AddChild(made.Transform, UIManager.IsValid() ? UIManager.Instance.PanelVell2 : Transform);
        made.Transform.LocalPosition = RewardPosition(index, count);
        if (made.GetComponent<GachaItemEffect>() is not { } effect)
            return made;

        var kind = reward.m_bSendMail ? Kind.RecvMail : Kind.RecvInven;
        var title = RewardTitleText.ToText(eSTRING_TYPE.UI);
        switch (reward.m_reward_Type)
        {
            case eREWARD_TYPE.RUBY
            or eREWARD_TYPE.GOLD
            or eREWARD_TYPE.ACTION_POINT
            or eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET
            or eREWARD_TYPE.DAILY_DUNGEON_TICKET
            or eREWARD_TYPE.WORLD_BOSS_TICKET:
                var goods = AcquireEffectUtil.GetAcquireInfo(
                    reward.m_reward_Type,
                    0,
                    reward.m_reward_Count,
                    title,
                    RewardContent,
                    kind
                );
                effect.Init(goods, reward.m_reward_Type, 0, null);
                break;
            case eREWARD_TYPE.ITEM or eREWARD_TYPE.ITEM_GACHA or eREWARD_TYPE.ITEM_GACHA_GROUP:
                // A gacha reward is shown as the first entry of its m_gacha, or as itself when
                // that list is empty. The icon still receives the outer reward's type.
                var item =
                    reward.m_reward_Type == eREWARD_TYPE.ITEM ? reward : reward.m_gacha.FirstOrDefault() ?? reward;
                var info = AcquireEffectUtil.GetAcquireInfo(
                    eREWARD_TYPE.ITEM,
                    item.m_reward_Codename_Index,
                    item.m_reward_Count,
                    title,
                    RewardContent,
                    kind
                );
                effect.Init(info, reward.m_reward_Type, 0, TakeChangedItem(changed, info.ItemInfo));
                break;
        }

        return made;
    }

    private static CItemInfo? TakeChangedItem(List<CItemInfo>? changed, ItemInfoData? row)
    {
        if (changed is null || row is not { main_Type: eITEM_MAIN_TYPE.EQUIP })
            return null;

        // Removing the match is what keeps equal rewards apart: with two items of template 501 in
        // the list, the first such reward takes the first, the second takes the other, and a third
        // gets null.
        var index = changed.FindIndex(item => item.m_templateID == row.index);
        if (index < 0)
            return null;

        var taken = changed[index];
        changed.RemoveAt(index);
        return taken;
    }
}
