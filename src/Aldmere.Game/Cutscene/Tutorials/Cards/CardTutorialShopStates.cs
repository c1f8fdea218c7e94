namespace Aldmere;

/// <summary>A tap on the upgrade alert's confirm button, its cancel button dimmed; nothing else is lit.</summary>
public class CardTutorialStatePage32 : CardTutorialBaseState
{
    public const string ConfirmButton = "spr_ConfirmBtn";

    public override void Play()
    {
        base.Play();
        var alert = TutorialPages.ViewUnder<AlertPopupScript>(TutorialPages.Alerts);
        if (IsNullOrStop(alert))
            return;

        var confirm = TutorialPages.Named(alert!.Transform, ConfirmButton);
        if (IsNullOrStop(confirm) || IsNullOrStop(alert.GoCancelBtnDim))
            return;

        alert.GoCancelBtnDim!.SetActive(true);
        if (TutorialPages.NewFocus() is { } focus)
            focus.FocusPanel?.AddCallbackTouchClick(focus.Next, [confirm!]);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        MoveTo<CardTutorialStatePage33>();
    }

    /// <summary>
    /// A line after the upgrade, hidden once it is read; the growth's level-up panel, the strengthening screen and the
    /// bag's sub popups close with it. The line waits for the server's answer to the growth, then for the growth to
    /// have played, its level-up panel tapped or gone by itself: shown before, it would stand under the panel, which
    /// would take the first press of its Next.
    /// </summary>
    public class CardTutorialStatePage33 : CardTutorialBaseState
    {
        private bool isLineShown;

        public override void Play()
        {
            base.Play();
            isLineShown = false;
        }

        /// <summary>Looked at from the next update on, once the tap that confirmed has asked for the growth.</summary>
        public override void OnUpdate()
        {
            base.OnUpdate();
            ShowLineOnceGrown();
        }

        public override void OnEvent(EventMessage msg)
        {
            base.OnEvent(msg);
            if (msg.Msg != "NextTutorialTalk" || !isLineShown)
                return;

            TutorialPages.HideTalk();
            if (TutorialPages.ViewUnder<CardLevelUpEffect>(TutorialPages.Popups) is { } levelUp)
                levelUp.IsSkip = true;

            Strengthening()?.SelfRemove();
            MoveTo<CardTutorialStatePage34>();
            UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
        }

        /// <summary>
        /// The grown card that it tells of, with its name, level and figures, and the list's first row, where it
        /// stands marked.
        /// </summary>
        public override Transform?[] LineNames() => [GrownCard(), GrowthFigures(), MarkedCardsRow()];

        private void ShowLineOnceGrown()
        {
            if (isLineShown || IsGrowing())
                return;

            isLineShown = true;
            TutorialPages.PlayLine(hidesSkip: false);
        }

        private static bool IsGrowing() =>
            TutorialPages.IsAnswerAwaited(Protocol.CARD_GROWTH)
            || (
                TutorialPages.ViewUnder<CardUpgradePopup>(TutorialPages.Popups)
                ?? TutorialPages.ViewUnder<CardUpgradePopup>(TutorialPages.Screens)
            )?.Eff
                is { IsRunning: true };
    }

    /// <summary>A tap on the upgraded card, which opens its detail popup again.</summary>
    public class CardTutorialStatePage34 : CardTutorialBaseState
    {
        private static readonly CardSlotStep<CardTutorialStatePage35> Tap = new(0, resorts: false);

        protected override TutorialStep Step => Tap;
    }

    /// <summary>
    /// A tap on the detail popup's equip button, which equips the card; the hand leaves the card's price above the
    /// buttons whole.
    /// </summary>
    public class CardTutorialStatePage35 : CardTutorialBaseState
    {
        private static readonly TapStep<CardTutorialStatePage36> Tap = new(
            page => DetailButton(page, CardDescriptionPopup.EquipButton),
            false,
            handClearOf: DetailPrice
        );

        protected override TutorialStep Step => Tap;
    }

    /// <summary>A tap on the equipped-card frame that the card went to.</summary>
    public class CardTutorialStatePage36 : CardTutorialBaseState
    {
        private const int WeaponFrame = 0;
        private const int ArmourFrame = 2;

        private static readonly TapStep<CardTutorialStatePage11> Tap = new(EquippedFrame, false, alike: OtherSockets);

        protected override TutorialStep Step => Tap;

        /// <summary>The other sockets of the piece that light up as taking the card, as the first does.</summary>
        private static Transform[] OtherSockets(Transform first) =>
            first.GetComponentInParent<InvenCardFrameItem>() is { } frame
                ?
                [
                    .. frame
                        .CSlot.Where(slot => slot.Transform != first && slot.Mode == CardSlot.StateMode.SelectCard)
                        .Where(slot => slot.GameObject.ActiveInHierarchy)
                        .Select(slot => slot.Transform),
                ]
                : [];

        private static Transform? EquippedFrame(TutorialBaseState page)
        {
            var bag = Bag(page);
            if (bag is null || FirstCardRow(page) is null)
                return null;

            var cards = SortCards();
            if (page.IsNullOrEmptyOrStop(cards))
                return null;

            var card = cards[cards.Count < 2 ? 0 : cards.Count - 2];
            if (page.IsNullOrStop(card))
                return null;

            int? frameIndex = card.CardType switch
            {
                eCARD_TYPE.WEAPON_CARD => WeaponFrame,
                eCARD_TYPE.ARMOR_CARD => ArmourFrame,
                _ => null,
            };
            if (frameIndex is not { } index || page.IsNullOrStop(bag.PnCardEquip))
                return null;

            var frames = bag.PnCardEquip!.ItemSlots;
            if (page.IsNullOrEmptyOrStop(frames) || page.OutOfRangOrStop(index, frames))
                return null;

            var frame = frames[index].OrNull();
            if (page.IsNullOrStop(frame) || page.IsNullOrEmptyOrStop(frame!.CSlot))
                return null;

            var slot = frame.CSlot[0].OrNull();
            return page.IsNullOrStop(slot) ? null : slot!.Transform;
        }
    }
}

/// <summary>
/// The line on the worn cards, clear of the frames that it names and of the cards still in the list beside them, from
/// which the card just worn came.
/// </summary>
public class CardTutorialStatePage11 : CardTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CardTutorialStatePage10>.Hidden;

    public override Transform?[] LineNames() => [WornFrames(), .. ListedCardRows()];
}

/// <summary>A tap on the town's return button, which leaves the bag.</summary>
public class CardTutorialStatePage10 : CardTutorialBaseState
{
    private static readonly TapStep<CardTutorialStatePage03> Tap = new(TutorialPages.ReturnButton, false);

    protected override TutorialStep Step => Tap;
}

/// <summary>A tap on the town's shop button; the shop opens on its first tab.</summary>
public class CardTutorialStatePage03 : CardTutorialBaseState
{
    private static readonly TapStep<CardTutorialStatePage04> Tap = new(ShopButton, false);

    protected override TutorialStep Step => Tap;

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextTutorialFocus")
            ShopStateManager.Instance.OpenShopTopTab();
    }

    private static Transform? ShopButton(TutorialBaseState page)
    {
        var town = TutorialPages.TownMenu;
        return page.IsNullOrStop(town) || page.IsNullOrStop(town!.SpriteShopBtn) ? null : town.SpriteShopBtn!.Transform;
    }
}

/// <summary>The line on the shop's cards, clear of the Cards tab that holds them.</summary>
public class CardTutorialStatePage04 : CardTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CardTutorialStatePage05>.Hidden;

    public override Transform?[] LineNames() => [ShopCardsTab()];
}

/// <summary>The line on the card packs' tab, clear of the Cards tab that it names.</summary>
public class CardTutorialStatePage05 : CardTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CardTutorialStatePage06>.Hidden;

    public override Transform?[] LineNames() => [ShopCardsTab()];
}

/// <summary>A tap on a copy of the shop's card tab, laid over it; the shop then opens on its cards.</summary>
public class CardTutorialStatePage06 : CardTutorialBaseState
{
    public ShopPanelManager? manager;

    public ShopTabMain? shopTabMain;

    public GameObject? CopyCardTab;

    public override void Play()
    {
        base.Play();
        manager = ShopStateManager.Instance.ShopPanel;
        if (IsNullOrStop(manager) || IsNullOrStop(manager!.WrapContentMainTab))
            return;

        shopTabMain = manager
            .WrapContentMainTab!.Transform.Children.Select(child => child.GameObject.GetComponent<ShopTabMain>())
            .FirstOrDefault(tab => tab != null && tab.MainTabType == eDISPLAY_TAB.Card);
        if (IsNullOrStop(shopTabMain))
            return;

        CopyCardTab = CopyOf(shopTabMain!, manager.Transform);
        if (!IsNullOrStop(CopyCardTab))
            TutorialPages.FocusClick(CopyCardTab!.Transform, hidesSkip: false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        ResManager.Destroy(CopyCardTab);
        CopyCardTab = null;
        TutorialManager.Instance.RemoveTutorialFocus();
        ShopStateManager.Instance.OpenShopCard();
        MoveTo<CardTutorialStatePage07>();
    }

    private static GameObject CopyOf(ShopTabMain tab, Transform under)
    {
        var copy = GameUtility.Instantiate(tab.GameObject, under);
        copy.Transform.Position = tab.Transform.Position;
        copy.Transform.LocalScale = Vector3.One;
        copy.Name = "CopyCardTab";
        return copy;
    }
}

/// <summary>A line without its skip button, hidden once read, clear of the free draw's tile it tells of.</summary>
public class CardTutorialStatePage07 : CardTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CardTutorialStatePage08>.HiddenWithoutSkip;

    public override Transform?[] LineNames() => [FreeDrawTile()];
}

/// <summary>
/// The shop's free draw. While it is ready, a tap on its button, which draws the card as it always does; the page
/// goes on once the shop stands alone again, the draw's opening and its purchase effect gone, or a refused draw's
/// notice closed. A draw already taken today leaves nothing to tap or to wait for: the tutorial goes straight on to
/// the line on the draw's return, beside the tile whose button counts down to it. A tile without its button is
/// shown for a while instead.
/// </summary>
public class CardTutorialStatePage08 : CardTutorialBaseState
{
    public const int TaughtItem = 2104;

    private const float LookSeconds = 5f;

    /// <summary>Game seconds after the tap in which what it opens, the draw's opening or a notice, is up.</summary>
    private const float PressSettleSeconds = 0.3f;

    public ShopItem? shopItem;

    private bool isDrawOffered;
    private bool isDrawing;
    private float sincePress;

    public override void Play()
    {
        base.Play();
        isDrawOffered = false;
        isDrawing = false;
        var panel = ShopStateManager.Instance.ShopPanel;
        if (IsNullOrStop(panel) || IsNullOrStop(panel!.WrapContentShopItem))
            return;

        // The list's rows are lines of a few items each.
        shopItem = panel
            .WrapContentShopItem!.GameObject.GetComponentsInChildren<ShopItem>(includeInactive: false)
            .FirstOrDefault(item => item.ShopInfo?.m_templateID == TaughtItem);
        if (IsNullOrStop(shopItem))
            return;

        var free = shopItem!.ShopButton?.Button;
        if (free is not null && !ShopStateManager.Instance.IsAvailable(TaughtItem))
        {
            MoveTo<CardTutorialStatePage09>();
            return;
        }

        if (TutorialPages.NewFocus() is not { } focus)
            return;

        if (free is not null)
            OfferDraw(focus, shopItem.Transform, free.Transform);
        else
            Show(focus, shopItem.Transform);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "TutorialCardEffectEnd")
        {
            UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        }
        else if (msg.Msg == "NextTutorialFocus")
        {
            TutorialManager.Instance.RemoveTutorialFocus();
            if (isDrawOffered)
            {
                isDrawing = true;
                sincePress = 0;
            }
            else
            {
                MoveTo<CardTutorialStatePage09>();
            }
        }
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!isDrawing)
            return;

        sincePress += Time.DeltaTime;
        if (sincePress < PressSettleSeconds || !IsDrawAnswered())
            return;

        // The draw's effect gave the popups back as it ended; the tutorial holds them again for its last lines.
        isDrawing = false;
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        MoveTo<CardTutorialStatePage09>();
    }

    private void OfferDraw(CutsceneTutorialFocus focus, Transform item, Transform free)
    {
        isDrawOffered = true;
        Transform[] button = [free];
        focus
            .FocusPanel?.SetFocusObject([item])
            .SetProtectorRectangle(button)
            .AddFocusEffectRectangle([item])
            .SetFocusTouch(button)
            .AddCallbackTouchClick(focus.Next, button);
    }

    private static void Show(CutsceneTutorialFocus focus, Transform item)
    {
        Transform[] shown = [item];
        focus
            .FocusPanel?.SetFocusObject(shown)
            .SetProtectorRectangle(shown)
            .AddFocusEffectRectangle(shown)
            .SetCallbackTimer(focus.Next, LookSeconds);
    }

    /// <summary>No draw waits for the server, and the shop stands alone on top: what the draw opened has gone.</summary>
    private static bool IsDrawAnswered() =>
        !ShopStateManager.Instance.IsReqBuying
        && UIStateManager.Instance.TopScreen() is ShopPanelState shop
        && shop.TopPopup() is null;
}

/// <summary>The line on the free draw's return, clear of its tile.</summary>
public class CardTutorialStatePage09 : CardTutorialBaseState
{
    protected override TutorialStep Step => LineStep<CardTutorialStatePage37>.Hidden;

    public override Transform?[] LineNames() => [FreeDrawTile()];
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class CardTutorialStatePage37 : CardTutorialBaseState
{
    protected override TutorialStep Step => ClosingLineStep.Shown;
}
