namespace Aldmere.Journeys;

/// <summary>
/// The odds and ends of the town: a coupon typed in the options, refused when unknown and when used twice, sends its
/// naming quill by mail; the quill from the bag opens the new name's popup, which draws a name, refuses a banned
/// one, shows the name back once and renames, ending at the character screen under the new name.
/// </summary>
internal static class PassesJourney
{
    private const string QuillCoupon = "newname";
    private const string NewName = "Wren";
    private const string BannedName = "Admin7";
    private const int Quill = 60002;
    private const int RedeemedText = 100001;
    private const int BannedText = 50233;
    private const int StorePackagesTab = 3;
    private const int QuillsGiven = 2;
    private const int RenamedTodayText = 151000147;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        RedeemCoupon(journey);
        ReceiveQuill(journey);
        Rename(journey);
        journey.Click("CreateAndStart");
        journey.ToTown();
        RenameTheNextDay(journey);
        PhotoMode(journey);
        FirstPurchaseBonus(journey);
        Wallet(journey);
    }

    /// <summary>An unknown code is refused, the quill's code is redeemed once, and a second try is refused.</summary>
    private static void RedeemCoupon(Journey journey)
    {
        TownOptions.Open(journey);
        journey.Click("AccountTab").UntilShown("Coupon").Click("Coupon").UntilShown("CouponCode").Wait(0.4f);
        journey.Type("CouponCode", "NOSUCHCODE").Click("Redeem");
        AssertAlert(journey, ResultCode.INVALID_COUPON.GetDescription(), "coupon-unknown");

        journey.Type("CouponCode", QuillCoupon).Wait(0.2f).Shot("coupon-typed");
        journey.Click("Redeem");
        AssertAlert(journey, RedeemedText.ToText(eSTRING_TYPE.UI), "coupon-redeemed");

        journey.Type("CouponCode", QuillCoupon).Click("Redeem");
        AssertAlert(journey, ResultCode.ACCOUNT_ONE_LIMIT_COUPON.GetDescription(), "coupon-used");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the coupon popup to close", () => Journey.Shown("CouponCode") is null);
        TownOptions.Close(journey);
    }

    /// <summary>The coupon's gift waits in the mailbox beside the opening's; receiving it puts the quill in the bag.</summary>
    private static void ReceiveQuill(Journey journey)
    {
        MailboxJourney.Open(journey);
        var title = LocalServer.Coupons.GiftTitle.ToServerText();
        journey.Until("the coupon's gift", () => GiftRow(title) is not null).Wait(0.6f).Shot("coupon-gift");
        journey.Click(
            "the gift's receive button",
            () => GiftRow(title)?.Transform.FindDescendant("ReceiveMail")?.GameObject
        );
        journey.Until("the quills in the bag", () => Quills() == QuillsGiven);
        journey.Until("the gift gone", () => GiftRow(title) is null).Wait(0.6f).Shot("quill-received");
        journey.Until("the effect to close", () => EngineObject.FindObjectsOfType<MailToItemEffect>().Length == 0, 15);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => !UIUtility.IsTownSubState(typeof(MailState)));
    }

    private static void Rename(Journey journey)
    {
        journey.Click("TownEQUIP");
        journey.Until("the bag", () => CardDetailsJourney.Bag() is { InvenMng: not null }).Wait(0.6f);
        journey.Click("the quill", () => QuillSlot()?.GameObject);
        journey.UntilShown("NicknameQuillUse").Wait(0.5f).Shot("quill");
        journey.Click("NicknameQuillUse");
        journey.UntilShown("NewNickname").Wait(0.5f).Shot("new-name");
        Assert.Null(Journey.Shown("NicknameQuillUse"));

        journey.Click("RandomNickname");
        NewHeroJourney.AssertControlASelectsTheName(journey);
        journey.Wait(0.2f).Shot("drawn-name");

        journey.Type("NewNickname", BannedName).Click("NewNicknameConfirm");
        journey.Until("the name shown back", () => Journey.Shown("NewNickname") is null).Wait(0.3f).Shot("name-check");
        journey.Click("NewNicknameConfirm");
        AssertAlert(journey, BannedText.ToText(eSTRING_TYPE.UI), "name-banned");
        journey.UntilShown("NewNickname");
        Assert.Equal("", Field()?.Value);

        journey.Type("NewNickname", NewName).Click("NewNicknameConfirm").Click("NewNicknameConfirm");
        journey.Until("the character screen", () => Journey.Shown("TownSubPanel") is null);
        journey.UntilShown("CreateAndStart").Wait(1).Shot("renamed");
        Assert.Equal(NewName, VData.Instance.UserData.GetActor().name);
    }

    /// <summary>The second quill is refused on the day of the rename and opens the new name's popup after midnight.</summary>
    private static void RenameTheNextDay(Journey journey)
    {
        Assert.Equal(QuillsGiven - 1, Quills());
        journey.Click("TownEQUIP");
        journey.Until("the bag", () => CardDetailsJourney.Bag() is { InvenMng: not null }).Wait(0.6f);
        journey.Click("the quill", () => QuillSlot()?.GameObject);
        journey.UntilShown("NicknameQuillUse").Click("NicknameQuillUse");
        AssertAlert(journey, RenamedTodayText.ToText(), "renamed-today");
        Assert.Null(Journey.Shown("NewNickname"));

        journey.AdvanceClocksToMidnight();
        journey.Click("NicknameQuillUse");
        journey.UntilShown("NewNickname").Wait(0.4f).Shot("rename-next-day");
        journey.Click("NewNicknameCancel");
        journey.Until("the name popup to close", () => Journey.Shown("NewNickname") is null);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => CardDetailsJourney.Bag() is null);
    }

    /// <summary>
    /// Photo mode is no button of the town's, which keeps its camera button hidden: it is opened by its state, as the
    /// template's message would. It hides the town's interface; the slider brings the camera near, the capture saves the first
    /// numbered picture in the game's folder when there is a window to read, and the picture is shown back.
    /// </summary>
    private static void PhotoMode(Journey journey)
    {
        var folder = ScreenShotManager.Folder;
        Assert.False(Directory.Exists(folder) && Directory.GetFiles(folder).Length > 0, "a new profile holds pictures");
        Assert.False(TownSubManager.Instance!.GoScreenShotButton!.ActiveSelf, "the town shows its camera button");
        UIStateManager.SendEventMessage("OpenScreenShot", []);
        journey.Until("photo mode", () => ScreenShotManager.IsValid()).Wait(0.6f).Shot("photo-mode");
        Assert.False(TownMainManager.Instance!.GameObject.ActiveSelf, "the town's interface stays over the photo");

        var camera = ScreenShotManager.Instance!.MainCamera!;
        journey.Drag("ScreenShotZoom", new Vector2(320, 0)).Wait(0.6f).Shot("photo-near");
        Assert.Equal(ScreenShotManager.CameraPositionOf(1), camera.CameraPosition);

        journey.Click("ScreenShotCapture").UntilShown("ScreenShotPicture").Wait(0.4f).Shot("photo-taken");
        var picture = Path.Combine(folder, "ScreenShot_00.png");
        Assert.Equal(ScreenCapture.Reader is not null, File.Exists(picture));
        Assert.Equal(
            File.Exists(picture),
            Journey.Shown("ScreenShotPicture")!.GetComponent<Picture>()!.Texture is not null
        );

        journey.Click("ScreenShotShare");
        journey.Until("the town again", () => !ScreenShotManager.IsValid());
        Assert.True(TownMainManager.Instance!.GameObject.ActiveSelf, "the town's interface stays hidden");
        journey.Wait(0.5f).Shot("town-after-photo");
    }

    /// <summary>
    /// The shop opens clear of the town's notices, such as the puffkits' leaving that comes while it is open. Its
    /// first-purchase button shows the month's bonus: its banner, texts and the bonus package's rewards, with the way
    /// to the shop dimmed, since the shop is where it came from.
    /// </summary>
    private static void FirstPurchaseBonus(Journey journey)
    {
        ShopJourney.Open(journey);
        Assert.False(UIManager.Instance.go_NotiPopup.ActiveSelf, "a notice of the town lies over the shop");
        ShopJourney.ToTab(journey, eDISPLAY_TAB.Package, StorePackagesTab);
        journey.UntilShown("FirstPurchase").Click("FirstPurchase");
        journey.Until(
            "the month's bonus",
            () => BonusPopup() is { } shown && shown.bonusRewards.Exists(reward => reward is not null)
        );
        journey.UntilShown("FirstPayToShop").Wait(0.8f).Shot("first-purchase-bonus");
        var popup = BonusPopup()!;
        Assert.NotNull(popup.tex_Banner?.Texture);
        Assert.True(popup.btn_MoveShop?.IsDimActive, "the way to the shop is lit in the shop");
        var shown = popup.rewardSlots.Count(slot => slot.GameObject.ActiveSelf);
        Assert.Equal(popup.bonusRewards.Count(reward => reward is not null), shown);
        foreach (var reward in new[] { "FirstPayReward1", "FirstPayReward2" })
        {
            journey.Click(reward);
            journey.Until("its description", () => Described() is not null).Wait(0.4f).Shot(reward);
            InputFeed.PressKey(KeyCode.Escape);
            journey.Until("the description to close", () => Described() is null);
        }

        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the bonus to close", () => BonusPopup() is null);
    }

    /// <summary>
    /// A notice told in the town keeps to the town when the wallet opens over it. The wallet shows today's MVP points
    /// against the day's most, with nothing to claim short of it and both claim buttons disabled, the points held as
    /// the server counts them, and the help on the points.
    /// </summary>
    private static void Wallet(Journey journey)
    {
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown("go_pavo_wallet");
        NoticeStrip.AssertKeepsToItsScreen(
            journey,
            () => OpenWallet(journey),
            () => CloseWallet(journey),
            "town-notice-under-wallet"
        );
        OpenWallet(journey);
        journey.Wait(0.6f).Shot("wallet");
        var wallet = WalletPopup()!;
        Assert.Equal(
            $"{VData.Instance.UserData.NftDailyPoint}/{BasisType.NftDailyMaxPoint.GetInt()}",
            wallet.lbl_progress!.Text
        );
        Assert.False(
            wallet.canNormalReward || wallet.canPassReward,
            "a reward waits before the day's points are reached"
        );
        Assert.False(wallet.goNormalReddot!.ActiveSelf);
        foreach (var claim in new[] { "WalletClaimNormal", "WalletClaimPass" })
            Assert.False(UICamera.IsReachable(Journey.Shown(claim)!), $"{claim} takes a tap with nothing to claim");

        Assert.Equal($"{VData.Instance.UserData.GetPoint(eREWARD_TYPE.KNIGHTS_POINT)}", wallet.label_mintPiece!.Text);

        foreach (var described in new[] { "WalletDailyPoints", "WalletMintPoints", "WalletTokens" })
        {
            journey.Click(described);
            journey.Until("its description", () => Described() is not null).Wait(0.4f).Shot(described);
            InputFeed.PressKey(KeyCode.Escape);
            journey.Until("the description to close", () => Described() is null);
        }

        journey.Click("WalletHelp").UntilShown("WalletHelpClose").Wait(0.3f).Shot("wallet-help");
        journey.Click("WalletHelpClose");
        journey.Until("the help to close", () => Journey.Shown("WalletHelpClose") is null);
        CloseWallet(journey);
    }

    private static void OpenWallet(Journey journey)
    {
        journey.Click("go_pavo_wallet");
        journey.Until("the wallet", () => WalletPopup() is not null);
    }

    private static void CloseWallet(Journey journey)
    {
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the wallet to close", () => WalletPopup() is null);
    }

    private static AlertPopupItemDescription? Described() => EngineObject.FindObjectOfType<AlertPopupItemDescription>();

    private static PavoWalletPopup? WalletPopup() => EngineObject.FindObjectOfType<PavoWalletPopup>();

    private static FirstPayBonusPopup? BonusPopup() => EngineObject.FindObjectOfType<FirstPayBonusPopup>();

    private static void AssertAlert(Journey journey, string text, string shot)
    {
        journey.UntilShown(Routes.AlertOk).Wait(0.4f).Shot(shot);
        var shown = EngineObject.FindObjectOfType<AlertPopupScript>()?.GetComponentsInChildren<Label>() ?? [];
        Assert.Contains(shown, label => label.Text == text);
        journey.Click(Routes.AlertOk);
        journey.Until("the alert to close", () => Journey.Shown(Routes.AlertOk) is null);
    }

    private static MailWindowItem? GiftRow(string title) =>
        MailboxJourney.Rows().FirstOrDefault(row => row.TitleLabel?.Text == title);

    private static ItemSlot? QuillSlot() =>
        CardDetailsJourney
            .Bag()
            ?.InvenMng?.PnListItem?.GetComponentsInChildren<ItemSlot>()
            .FirstOrDefault(slot => slot.ItemUt?.TemplateID == Quill);

    private static int Quills() =>
        VData.Instance.AvatarInvenMng.GetInvenItemWithTableID(Quill)?.Sum(item => item.Count) ?? 0;

    private static InputField? Field() => Journey.Shown("NewNickname")?.GetComponentInChildren<InputField>();
}
