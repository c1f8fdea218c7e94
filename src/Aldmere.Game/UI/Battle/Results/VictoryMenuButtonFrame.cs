namespace Aldmere;

/// <summary>The shortcuts under a result, to the bag, the skills and the shop; they wait for the reveal to end.</summary>
public sealed class VictoryMenuButtonFrame : Behaviour
{
    private const int SkillLockedText = 100200027;
    private static readonly Color DisabledTint = new(0.5f, 0.5f, 0.5f, 1f);

    [Bind]
    public Sprite? SprInvenNew;

    [Bind]
    public Sprite? sprInvenFull;

    [Bind]
    public GameObject? skillNew;

    [Bind]
    public GameObject? skillDim;

    /// <summary>Whether the buttons accept touches now.</summary>
    public bool ColliderSwitch { get; private set; } = true;

    public static bool IsFinishedEffect() =>
        VictoryStateManager.IsValid() && VictoryStateManager.Instance.IsCompleteEffect;

    public void RefreshDimAndRedDot()
    {
        GameUtility.SetActive(sprInvenFull, VData.Instance.AvatarInvenMng.IsInvenFull());
        GameUtility.SetActive(SprInvenNew, RedDotManager.GetActiveRedDot(TownMainButton.ButtonType.EQUIP));
        GameUtility.SetActive(skillDim, !TownTutorials.IsSkillPanelOpen());
        GameUtility.SetActive(skillNew, RedDotManager.GetActiveRedDot(TownMainButton.ButtonType.SKILL));
    }

    /// <summary>Switches every button's collider, and greys the buttons that cannot be touched.</summary>
    public void SetEnableBtnCollider(bool setValue)
    {
        foreach (var collider in GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            ColliderSwitch = setValue;
            collider.Enabled = setValue;
            if (collider.GetComponent<Sprite>() is { } sprite)
                sprite.Color = setValue ? Color.White : DisabledTint;
        }
    }

    public void OnPressEquipButton()
    {
        if (IsFinishedEffect())
            UIStateManager.SendEventMessage("OpenInventory", true);
    }

    public void OnPressSkillButton()
    {
        if (IsFinishedEffect())
            UIStateManager.SendEventMessage("OpenSkillPanel");
    }

    public void OnPressShopButton()
    {
        if (IsFinishedEffect())
            ShopStateManager.Instance.OpenShopTopTab();
    }

    public void OnClickSkillDim() => UIManager.Instance.AlertPopupState(SkillLockedText.ToText());

    // The buttons take touches exactly while nothing plays by itself: auto play in a chapter.
    protected override void Update()
    {
        if (!DungeonManager.IsValid() || !DungeonManager.IsDungeon(DungeonType.Scenario))
            return;

        if (!DungeonAutoPlayManager.IsValid())
            return;

        if (ColliderSwitch == DungeonAutoPlayManager.Instance.IsAutoPlay)
            SetEnableBtnCollider(!ColliderSwitch);
    }
}
