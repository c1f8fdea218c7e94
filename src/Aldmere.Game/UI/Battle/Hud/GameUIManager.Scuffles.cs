namespace Aldmere;

// The scuffle's row of fighters under its counters: one mark for each hero of the match.
public sealed partial class GameUIManager
{
    private const string ScufflesPanelTemplate = "Dungeon/Windows/ScufflesPlayerInfo";

    [Bind]
    public Grid? go_ParentScufflesPlayer;

    public List<ScufflesPlayerInfo>? ScufflesPlayerInfos { get; set; }

    /// <summary>Adds a fighter's mark to the row.</summary>
    public void addScuffles(eREQUIREMENT_CLASS eClass, long Uid)
    {
        if (go_ParentScufflesPlayer == null)
            return;

        var panel = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.UI,
            ScufflesPanelTemplate,
            isLocalLoad: false,
            isManaged: true
        );
        if (panel?.GetComponent<ScufflesPlayerInfo>() is not { } info)
            return;

        panel.Transform.SetParent(go_ParentScufflesPlayer.Transform, keepWorldPose: false);
        info.Init(eClass, Uid);
        ScufflesPlayerInfos ??= [];
        ScufflesPlayerInfos.Add(info);
    }

    /// <summary>Takes every fighter's mark off the row.</summary>
    public void ClearScuffles()
    {
        foreach (var info in ScufflesPlayerInfos ?? [])
            ResManager.Destroy(info.GameObject);

        ScufflesPlayerInfos = [];
    }
}
