namespace Aldmere;

/// <summary>One slot's mark in a raid room: waiting for a hero, a hero not ready yet, or a hero ready.</summary>
public sealed class RaidRoomSlotCtrl : UIBase
{
    [Bind]
    public GameObject? GoReady;

    [Bind]
    public GameObject? GoWait;

    protected override void Awake()
    {
        base.Awake();
        SetEmptySlot();
    }

    public void SetEmptySlot()
    {
        GameUtility.SetActive(GoWait, true);
        GameUtility.SetActive(GoReady, false);
    }

    public void Set(int cid, RaidRoomCharState state)
    {
        if (cid < 1)
            SetEmptySlot();
        else if (state == RaidRoomCharState.Ready)
            SetReady();
        else
            SetNoReady();
    }

    public void SetReady()
    {
        GameUtility.SetActive(GoWait, false);
        GameUtility.SetActive(GoReady, true);
    }

    public void SetNoReady()
    {
        GameUtility.SetActive(GoWait, false);
        GameUtility.SetActive(GoReady, false);
    }

    public bool IsReady() => GoReady != null && GoReady.ActiveSelf;
}
