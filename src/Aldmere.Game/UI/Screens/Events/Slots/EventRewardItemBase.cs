namespace Aldmere;

/// <summary>The base of the rows of an event page: the "received" stamp that lies on the row, if any.</summary>
public class EventRewardItemBase : Behaviour
{
    public Sprite? SprRewardStamp { get; private set; }

    /// <summary>Puts a new stamp on the row in place of the one it has; with play it lands and ends in the reward.</summary>
    public void CreateSprStampEffect(Transform parent, bool isPlay)
    {
        if (SprRewardStamp != null && SprRewardStamp.GameObject.ActiveSelf)
            ResManager.Destroy(SprRewardStamp.GameObject);

        SprRewardStamp = EventMainStateManager.InstantingSprStamp(parent, isPlay);
    }

    public void SetRewardEffectEnable(bool isActive) => GameUtility.SetActive(SprRewardStamp?.GameObject, isActive);
}
