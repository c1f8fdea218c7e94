/*
 * Ties a hero's status to its displays: a pooled bar, the name tag, the chat anchor and the battle
 * screen. InitHUD takes the bar and registers the hero, LateUpdateHUD keeps the bar at the hero,
 * and DestroyHUD gives everything back. The HP and SP setters of the status call ChangeHpForHUD
 * and ChangeSpForHUD after each change. StatusInfo is shared by the bar methods, which do nothing
 * while it is null.
 */
namespace Aldmere;

// The bar over the hero, its name tag and chat anchor, and the HP and SP that the battle screen shows.
public partial class PlayerStatus
{
    private const int HeroLayer = 12;
    /// <summary>
    /// Added to the gauge position, so a gauge at height 3 puts the bar at height 2.
    /// </summary>
    private static readonly Vector3 BarBelowGauge = new(0, -1, 0);

    /// <summary>The bar over the hero, taken from the battle status pool; null outside battle.</summary>
    public PlayerStatusInfo? StatusInfo { get; private set; }

    public override void InitHUD(GameUnit owner)
    {
        // The bar must exist first, since the gauge, colour and position steps below skip a null
        // bar without an error.
        CreateBattleStaute();
        RegisterNameTag();
        RegisterChatObj(owner);
        ChangeHpForHUD();
        ChangeSpForHUD();
        SetHUDColor(!owner.IsEnemyOfPlayer());
        UpdateStatusInfo(owner);
        StatusInfo.OrNull()?.SetGaugeEffect();
    }

    public override void LateUpdateHUD(GameUnit owner) => UpdateStatusInfo(owner);

    public void UpdateStatusInfo(GameUnit owner)
    {
        if (StatusInfo.OrNull() is { } bar && owner is PlayerUnit hero)
            bar.Transform.Position = hero.GetGaugePosition() + BarBelowGauge;
    }

    public Transform? GetHUDTransform() => StatusInfo.OrNull()?.Transform;

    public override void SetHUDColor(bool isAlly) => StatusInfo.OrNull()?.SetHpGaugeSprite(isAlly);

    public override void ShowHUD(bool show)
    {
        // Hiding only deactivates the bar; it stays taken from the pool until DestroyBattleStaute.
        StatusInfo.OrNull()?.GameObject.SetActive(show);
        SetActiveNameTag(show);
    }

    /// <summary>
    /// Tells whether the hero has a bar at all, so it stays true after ShowHUD(false).
    /// </summary>
    public override bool IsShowHUD() => StatusInfo.OrNull() is not null;

    public override void DestroyHUD()
    {
        // Deselecting comes before the release, which clears StatusInfo; afterwards the call would
        // do nothing and the bar would return to the pool still selected.
        ShowSelected(false);
        DestroyBattleStaute();
        UnregisterNameTag();
        UnregisterChatObj();
    }

    public void ShowSelected(bool isSelected) => StatusInfo.OrNull()?.OnSelect(isSelected);

    public void CreateBattleStaute()
    {
        // A second call keeps the bar already held; taking another would drop the first without
        // releasing it.
        if (!BattleStatusManager.IsValid() || StatusInfo.OrNull() is not null)
            return;

        StatusInfo = BattleStatusManager.Instance!.GetObject<PlayerStatusInfo>();
        if (StatusInfo.OrNull() is not { } bar)
            return;

        if (bar.GameObject.Layer != HeroLayer)
            bar.GameObject.Layer = HeroLayer;

        // Bars are reused through the pool, so the billboard is added only to one that does not
        // carry it yet.
        if (bar.GetComponent<CameraFacingBillboard>() is null)
            bar.GameObject.AddComponent<CameraFacingBillboard>();
    }

    public void DestroyBattleStaute()
    {
        if (StatusInfo.OrNull() is { } bar && BattleStatusManager.IsValid())
            BattleStatusManager.Instance!.ReleaseObject(bar);

        // The reference is cleared even when the manager is gone and nothing can be released.
        StatusInfo = null;
    }

    public void RegisterNameTag()
    {
        // Name tags are keyed by a numeric hero id; a status whose ID does not parse as a long
        // gets none, and the same test skips it in the other name tag and chat methods.
        if (long.TryParse(ID, out var hero))
            NameTagManager.Instance.InHero(hero);
    }

    public void UnregisterNameTag()
    {
        // The manager may already be gone during teardown, so IsValid is checked before Instance
        // is used.
        if (long.TryParse(ID, out var hero) && NameTagManager.IsValid())
            NameTagManager.Instance.OutHero(hero);
    }

    public void SetActiveNameTag(bool active)
    {
        if (long.TryParse(ID, out var hero) && NameTagManager.IsValid())
            NameTagManager.Instance.SetActive(hero, active);
    }

    public void RegisterChatObj(GameUnit owner)
    {
        if (long.TryParse(ID, out var hero))
            ChatManager.Instance.InHero(hero, owner.GameObject);
    }

    public void UnregisterChatObj()
    {
        if (long.TryParse(ID, out var hero) && ChatManager.IsValid())
            ChatManager.Instance.OutHero(hero);
    }

    /// <summary>Shows the HP ratio over the hero, in the battle screen's lists of its mode and, for the own hero, on its panel.</summary>
    public void ChangeHpForHUD()
    {
        // One ratio feeds the bar, the list and the blood effect, so they agree; the list also
        // gets the current and maximum HP.
        var ratio = GetHpRatio();
        StatusInfo.OrNull()?.SetHPGauge(ratio);
        if (GameUIManager.Instance.OrNull() is { } screen)
        {
            // Only the shared battles list their heroes beside the player's own panel.
            if (DungeonManager.DungeonType is DungeonType.Raid or DungeonType.PvP or DungeonType.KnightsRaid)
                screen.UpdatePlayerListHp(ID, ratio, CurHp, MaxHp);

            // The panel belongs to the player's own hero, so a change in another hero's HP does
            // not refresh it.
            if (GameUnitManager.IsValid() && GameUnitManager.Instance.AvatarInfo.IsAvatar(ID))
                screen.RefreshPlayerPanelHp();
        }

        if (BloodEffectManager.IsValid())
            BloodEffectManager.Instance.CheckRemoveBloodEffect(ratio);
    }

    /// <summary>
    /// SP is shown only on the own hero's panel, so for any other hero this does nothing.
    /// </summary>
    public void ChangeSpForHUD()
    {
        if (GameUIManager.Instance.OrNull() is { } screen && GameUnitManager.IsValid())
        {
            if (GameUnitManager.Instance.AvatarInfo.IsAvatar(ID))
                screen.RefreshPlayerPanelSp();
        }
    }
}
