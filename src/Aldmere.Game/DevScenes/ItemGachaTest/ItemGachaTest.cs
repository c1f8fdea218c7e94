using System.Collections;

namespace Aldmere;

/// <summary>
/// A stand-alone scene for an item gacha's opening: the gathering light, its burst, then eleven rewards laid out on an
/// upper arc of five, a lower arc of five and one in the middle. Nothing in the game opens it.
/// </summary>
public sealed class ItemGachaTest : Behaviour
{
    private const string EffectFolder = "UI/shop/Item/";
    private const string RewardTemplate = "Effect/FXUI_GachaItem";
    private const int FrontQueue = 3040;
    private const int LastQueue = 3030;
    private const float GatherSeconds = 3;
    private const float BurstSeconds = 2;
    private const int RewardSound = 115;
    private const float RewardVolume = 0.8f;
    private const int ArcLength = 5;

    private static readonly float[] ArcX = [-482, -242, 0, 242, 482];
    private static readonly float[] ArcY = [144, 178, 225, 178, 144];

    /// <summary>The rewards shown, one of each count.</summary>
    private static readonly (eREWARD_TYPE Type, int Id)[] Rewards =
    [
        (eREWARD_TYPE.ITEM, 124100),
        (eREWARD_TYPE.RUBY, 0),
        (eREWARD_TYPE.ITEM, 900000000),
        (eREWARD_TYPE.ITEM, 122000),
        (eREWARD_TYPE.ITEM, 900001105),
        (eREWARD_TYPE.ITEM, 900001102),
        (eREWARD_TYPE.ITEM, 900001105),
        (eREWARD_TYPE.ITEM, 70020),
        (eREWARD_TYPE.ITEM, 100000),
        (eREWARD_TYPE.ITEM, 900001102),
        (eREWARD_TYPE.ITEM, 102800),
    ];

    private bool isStarted;

    public CShopBuyInfo cb { get; } = new();

    public CRewardList CRL { get; } = new();

    public List<CRewardData> ListCRD { get; } = [];

    /// <summary>Where reward i of a list of that many stands: the last in the middle, the others on the two arcs.</summary>
    public static Vector3 RewardPlace(int index, int count)
    {
        if (index == count - 1)
            return Vector3.Zero;

        var column = index % ArcLength;
        var y = index < ArcLength ? ArcY[column] : -ArcY[column];
        return new Vector3(ArcX[column], y, 0);
    }

    protected override void Update()
    {
        if (isStarted)
            return;

        isStarted = true;
        VData.Instance.Init();
        foreach (var (type, id) in Rewards)
            ListCRD.Add(new CRewardData(type, id, 1, sendMail: false));

        CRL.m_lstReward = ListCRD;
        cb.m_rewardList = CRL;
        StartRoutine(Open());
    }

    private IEnumerator Open()
    {
        var gather = Effect("FX_UI_shop_Item_gacha1_1", FrontQueue);
        var rays = Effect("FX_UI_shop_Item_gacha_First", FrontQueue);
        yield return new WaitForSeconds(GatherSeconds);

        ResManager.Destroy(gather);
        ResManager.Destroy(rays);
        Effect("FX_UI_shop_Item_gacha1_2", FrontQueue);
        Effect("FX_UI_shop_Item_gacha_Start", FrontQueue);
        Effect("FX_UI_shop_Item_gacha_Last", LastQueue);
        yield return new WaitForSeconds(BurstSeconds);

        for (var i = 0; i < ListCRD.Count; i++)
        {
            var reward = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, RewardTemplate);
            if (reward == null)
                continue;

            GameUtility.AddChild(
                reward.Transform,
                Transform,
                RewardPlace(i, ListCRD.Count),
                Quaternion.Identity,
                Vector3.One
            );
            SoundManager.Instance.PlaySFX(RewardSound, RewardVolume);
        }
    }

    private GameObject? Effect(string name, int renderQueue)
    {
        var effect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, EffectFolder + name);
        if (effect == null)
            return null;

        GameUtility.SetRenderInfo(effect, renderQueue);
        GameUtility.AddChild(effect, GameObject);
        return effect;
    }
}
