namespace Aldmere;

// Routines that the upgrade's own sequence leaves out, kept for the card screens that want a burst on the materials,
// on the target or on the stars gained, a refresh of the lists, or an effect drawn above a panel.
public sealed partial class CardUpgradeEffect
{
    public const string MaterialBurstEffect = "UI/Card/FX_UI_Cardup1";
    public const string TargetBurstEffect = "UI/Card/FX_UI_Cardup3";
    public const string StarEffect = "UI/Card/FX_UI_Cardup5";
    private const float BoomSeconds = 1;
    private const float HalfStar = 0.5f;

    /// <summary>A burst on each material's slot, gone a second later.</summary>
    public IEnumerator StartConsumeCardBoom(CardUpgradePopup cuMng, List<ItemCard> consumeCards)
    {
        List<GameObject?> bursts = [];
        for (var place = 0; place < consumeCards.Count; place++)
        {
            var burst = CardEffects.MakeOnTop(MaterialBurstEffect);
            burst?.Transform.Position =
                cuMng.ConsumeCardSlots.ElementAtOrDefault(place)?.Transform.Position ?? Vector3.Zero;
            bursts.Add(burst);
        }

        yield return new WaitForSeconds(BoomSeconds);

        bursts.ForEach(ResManager.Destroy);
    }

    /// <summary>A burst on the target's slot, gone a second later.</summary>
    public IEnumerator RunCardBoomEffect(CardUpgradePopup cuMng)
    {
        var burst = CardEffects.MakeOnTop(TargetBurstEffect);
        burst?.Transform.Position = cuMng.CardSlot.OrNull()?.Transform.Position ?? Vector3.Zero;
        yield return new WaitForSeconds(BoomSeconds);

        ResManager.Destroy(burst);
    }

    /// <summary>A star over each star that the levels from the old one to the new one light, gone a second later.</summary>
    public IEnumerator RunStarEffect(CardUpgradePopup cuMng, int oldLevel, int curLevel)
    {
        if (cuMng.InfoFrame.SprStarExpect is not { } stars)
            yield break;

        List<GameObject?> lit = [];
        var width = stars.Width * stars.Transform.LossyScale.X;
        for (var level = oldLevel; level < curLevel; level++)
        {
            var star = CardEffects.MakeOnTop(StarEffect);
            star?.Transform.Position = stars.Transform.Position - new Vector3((level + HalfStar) * width, 0, 0);
            lit.Add(star);
        }

        yield return new WaitForSeconds(BoomSeconds);

        lit.ForEach(ResManager.Destroy);
    }

    /// <summary>The card lists draw again: the sockets' page for a card in gear, then the upgrade's list or the bag's.</summary>
    public static void RefreshCardList(CardInventory targetInven, bool isKeepCardUpgradePopup)
    {
        if (targetInven == CardInventory.Equip)
            UIStateManager.SendEventMessage("RefreshEquipCardList");

        UIStateManager.SendEventMessage(
            isKeepCardUpgradePopup ? "RefreshUpgradeCardInvenList" : "RefreshCardInvenList"
        );
    }

    /// <summary>Draws an effect from a render queue of its own, giving it a panel when it has none.</summary>
    public static void SetEffectRenderQ(GameObject effObj, int renderQ)
    {
        var panel = effObj.GetComponent<Panel>() ?? effObj.AddComponent<Panel>();
        panel.RenderQueue = RenderQueueMode.StartAt;
        panel.StartingRenderQueue = renderQ;
    }

    /// <summary>The first particle system met on the way down the chain of first children below an object.</summary>
    public static ParticleSystem? FindParticleSystem(Transform trans)
    {
        for (var below = FirstChild(trans); below is not null; below = FirstChild(below))
        {
            if (below.GetComponent<ParticleSystem>() is { } particles)
                return particles;
        }

        return null;
    }

    private static Transform? FirstChild(Transform trans) => trans.ChildCount > 0 ? trans.GetChild(0) : null;
}
