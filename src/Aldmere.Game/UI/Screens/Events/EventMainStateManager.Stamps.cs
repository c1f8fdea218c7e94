namespace Aldmere;

// The visuals that the pages share: the "received" stamp with its landing and particle, and the glow of claim buttons.
public static partial class EventMainStateManager
{
    private const string StampEffect = "UI/FX_UI_blobbetstamp";
    private const string ButtonGlow = "UI/UI_eventbutton_sidefx";
    private const string BigButtonGlow = "UI/UI_eventbutton_sidefx_01";
    private const float StampStartScale = 2.5f;
    private const float StampSeconds = 0.6f;
    private const float RewardAfterLandingSeconds = 1f;
    private const float ParticleLifeSeconds = 5f;
    private const string CloneSuffix = "(Clone)";

    /// <summary>A new "received" stamp under the parent; with play it lands from large and then shows its particle.</summary>
    public static Sprite? InstantingSprStamp(Transform parent, bool isPlay)
    {
        if (MainWnd?.SprRewardStamp is not { } template)
            return null;

        var copy = EngineObject.Instantiate(template.GameObject, parent);
        copy.SetActive(true);
        copy.Name = copy.Name.Replace(CloneSuffix, "", StringComparison.Ordinal);
        GameUtility.SetInstancingObject(copy, parent);
        copy.Transform.LocalPosition = Vector3.Zero;
        var stamp = copy.GetComponent<Sprite>();
        if (!isPlay)
            return stamp;

        copy.Transform.LocalScale = Vector3.One * StampStartScale;
        var landing = TweenScale.Begin(copy, StampSeconds, Vector3.One);
        landing.Method = TweenMethod.BackIn;
        landing.SetOnFinished(() => CreateStampEffect(parent));
        return stamp;
    }

    /// <summary>The stamp's particle; a second after it the page shows the reward, and five more it goes.</summary>
    public static void CreateStampEffect(Transform parent)
    {
        var effect = ParticleUtility.GetParticleEffectByLanguageSetting(StampEffect);
        if (effect == null || MainWnd == null)
        {
            UIStateManager.SendEventMessage("EndRewardStampEffect");
            return;
        }

        GameUtility.SetInstancingObject(effect, parent, isSameParentLayer: true);
        MainWnd.StartRoutine(DestroyStampEffect(effect));
    }

    public static IEnumerator DestroyStampEffect(GameObject go)
    {
        yield return new WaitForSeconds(RewardAfterLandingSeconds);
        UIStateManager.SendEventMessage("EndRewardStampEffect");
        yield return new WaitForSeconds(ParticleLifeSeconds);
        if (go != null)
            ResManager.Destroy(go);
    }

    /// <summary>The glow round a claim button, under the parent at its origin.</summary>
    public static GameObject? CreateRewardBtnEffect(
        Transform target,
        Transform parent,
        Vector3 effectScale,
        bool isBigBtn
    )
    {
        var glow = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.Effect,
            isBigBtn ? BigButtonGlow : ButtonGlow,
            isLocalLoad: false,
            isManaged: true
        );
        if (glow == null)
            return null;

        GameUtility.SetInstancingObject(glow, parent, isSameParentLayer: true);
        glow.Transform.LocalPosition = Vector3.Zero;
        glow.Transform.LocalScale = effectScale;
        return glow;
    }

    public static void DestroyBtnEffect(GameObject? effectObject)
    {
        if (effectObject != null)
            ResManager.Destroy(effectObject);
    }
}
