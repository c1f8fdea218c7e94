namespace Aldmere;

/// <summary>The guild map's panel; while it shows, the town's middle buttons step aside.</summary>
public sealed class GuildMapPanel : Behaviour
{
    [Bind]
    public Widget widget_tuto_CreateBtn = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowTownCentre(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ShowTownCentre(true);
    }

    private static void ShowTownCentre(bool shown)
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.GoCenterRoot?.SetActive(shown);
    }
}
