namespace Aldmere;

// The gathering field's parts of the HUD: today's gathering with its message line, the label of the midland's buff
// while the player's camp holds it, and the button that declares a fight on a hero of the own camp.
public sealed partial class GameUIManager
{
    private const int CollectBuffText = 151000248;
    private const int CollectBuffDetail = 9;

    [Bind]
    public TodayCollectionFrame? FrameTodayCollect;

    [Bind]
    public Label? lbl_collectBuff;

    /// <summary>The field's map and help buttons under the radar.</summary>
    [Bind]
    public GameObject? go_collectTools;

    public void InitCollectionMsg(string msg) => FrameTodayCollect.OrNull()?.InitMsg(msg);

    public void InitTodayCollect() => FrameTodayCollect.OrNull()?.Init(VData.Instance.Collect.TodayCollect);

    public void SetActiveCollectBuffLabel(bool isOn)
    {
        if (lbl_collectBuff == null)
            return;

        GameUtility.SetActive(lbl_collectBuff, isOn);
        lbl_collectBuff.Text = string.Format(
            CollectBuffText.ToText(),
            BasisType.MidlandSettingData.GetInt(CollectBuffDetail)
        );
    }

    /// <summary>
    /// The field has no declared fights between heroes of one camp: the declaration button stays hidden, whichever
    /// hero the player clicks.
    /// </summary>
    public void EnableCollectionPvPButton(bool enable, PlayerUnit? unit) => CollectionPvPBtn.OrNull()?.Init(null);

    /// <summary>The radar of the field goes with the field's screen.</summary>
    public void DestroyMinimap()
    {
        if (Minimap.OrNull() is { } radar)
            ResManager.Destroy(radar.GameObject);

        Minimap = null;
    }
}
