using CardMode = Aldmere.CardSlot.StateMode;
using Kind = Aldmere.CommonRewardPopupDescType;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// The reward effect: a panel that fades in over the screen with what was received, holds, fades out and says that
/// it ended. While it plays, the screen does not close popups; a tap makes it fade out at once.
/// </summary>
public sealed partial class MailToItemEffect : CommonEffectBase<MailToItemEffect>
{
    private const int CraftFailedText = 140000038;
    private const int ManyRewardsText = 10324;
    private const int ListedLines = 5;

    [Bind]
    public Grid Grid = null!;

    /// <summary>Copied for currencies and items.</summary>
    [Bind]
    public IconSlot IconSlot = null!;

    /// <summary>Copied for card items.</summary>
    [Bind]
    public IconSlot cardIconSlot = null!;

    [Bind]
    public Label? labelTitle;

    [Bind]
    public Label? labelText;

    [Bind]
    public TweenAlpha? tweenAlpha;

    [Bind]
    public ScrollView? scrollView;

    [Bind]
    public CardSlot? CardS;

    [Bind]
    public GameObject? go_Notice;

    /// <summary>Set once the panel has been let go and lets presses through to what it uncovers.</summary>
    [NotCloned]
    private bool isPassingPresses;

    /// <summary>The panel shows a purchase or an opened box rather than a reward.</summary>
    public bool IsShopItem { get; private set; }

    /// <summary>Buying again is offered.</summary>
    public bool IsOneMoreBtn { get; private set; }

    public static string DescText(Kind kind) =>
        kind switch
        {
            Kind.RecvInven => 8794.ToText(eSTRING_TYPE.UI),
            Kind.RecvMail => 8793.ToText(eSTRING_TYPE.UI),
            Kind.CraftFailed => CraftFailedText.ToText(),
            Kind.RecvDirect => 8568.ToText(eSTRING_TYPE.UI),
            Kind.RecvStreetStallCostume => 6023.ToText(eSTRING_TYPE.UI),
            Kind.RecvCoinMail => 1402.ToText(eSTRING_TYPE.UI),
            _ => "",
        };

    /// <summary>The line of a list: the strongest kind among its infos.</summary>
    public static Kind ListKind(IReadOnlyCollection<AcquireEffectInfo> infos)
    {
        Kind[] byPriority =
        [
            Kind.CraftFailed,
            Kind.RecvCoinMail,
            Kind.RecvMail,
            Kind.Desc,
            Kind.RecvInven,
            Kind.RecvDirect,
        ];
        return byPriority.FirstOrDefault(kind => infos.Any(info => info.DescType == kind), Kind.None);
    }

    public void Init(AcquireEffectInfo info)
    {
        RewardFxBase.LockClose(true);
        SetIconSlot(info);
        LayOutSlots();
        SetTitle(info.TitleName);
        if (info.DescType != Kind.RecvStreetStallCostume)
            SetText(info.DescType == Kind.Desc ? info.DescriptionText() : DescText(info.DescType));

        if (info.IsHeldForTap)
            PlayRewardUntilTapped();
        else
            PlayReward();
    }

    public void Init(AcquireEffectInfo[] infos)
    {
        RewardFxBase.LockClose(true);
        SetIconSlot(infos);
        LayOutSlots();
        if (infos.Length > 0)
        {
            SetTitle(infos[0].TitleName);
            var kind = ListKind(infos);
            SetText(kind == Kind.Desc ? ListDescription(infos) : DescText(kind));
        }

        if (infos.Any(info => info.IsHeldForTap))
            PlayRewardUntilTapped();
        else
            PlayReward();
    }

    /// <summary>A card drawn from a random box, with the offer to open another; no price, as nothing was paid.</summary>
    public void InitRandomBoxOpenCardList(List<ItemCard> cards, bool isOneMore)
    {
        IsShopItem = true;
        IsOneMoreBtn = isOneMore;
        RewardFxBase.LockClose(true);
        GameUtility.SetActive(OneMorePoint, false);
        if (cards.FirstOrDefault() is { } first)
            SetTitle(first.Name);

        SetText(8794.ToText(eSTRING_TYPE.UI));
        ShowCard(cards);
        GameUtility.SetActive(SprPrice, false);
        GameUtility.SetActive(LblPriceTitle, false);
        GameUtility.SetActive(LblPrice, false);
        if (LblOneMore != null)
            LblOneMore.Transform.LocalPosition = LblOneMore.Transform.LocalPosition with { X = 0, Z = 0 };

        PlayPurchase();
    }

    public void SetIconSlot(AcquireEffectInfo[] infos)
    {
        foreach (var info in infos.Where(info => info.Count > 0))
            SetIconSlot(info);
    }

    /// <summary>Adds the icon of one thing; cards and gear show their rarity instead of a count.</summary>
    public void SetIconSlot(AcquireEffectInfo info)
    {
        var item = info.ItemInfo;
        var template = item?.main_Type == eITEM_MAIN_TYPE.CARD ? cardIconSlot : IconSlot;
        var slot = GameUtility.Instantiate<IconSlot>(template.GameObject, Grid.Transform);
        if (slot == null)
            return;

        slot.Transform.LocalPosition = Vector3.Zero;
        slot.GameObject.SetActive(true);
        slot.SetIconSlot(info.IconSlotInfo, item);
        if (item is null)
            return;

        var isWorn = item.equip_Type is eEQUIP_TYPE.COSTUME or eEQUIP_TYPE.WEAPONECOSTUME or eEQUIP_TYPE.PET;
        if (item.main_Type == eITEM_MAIN_TYPE.CARD || (item.main_Type == eITEM_MAIN_TYPE.EQUIP && !isWorn))
            slot.SetRarity(item);

        if (item.main_Type is eITEM_MAIN_TYPE.CARD or eITEM_MAIN_TYPE.EQUIP || isWorn)
            slot.lbl_Count.Text = "";
    }

    // The slots are placed first, so that the view measures them and centres what fits.
    private void LayOutSlots()
    {
        Grid.Reposition();
        scrollView?.ResetPosition();
    }

    private void PlayReward()
    {
        AddBuyEffect();
        AskForATap(false);
        StartAnimation();
        FitBand();
    }

    /// <summary>Fades in and stays until a tap fades it out, and says so.</summary>
    private void PlayRewardUntilTapped()
    {
        AddBuyEffect();
        AskForATap(true);
        StartGetAllMailAnimation(tweenAlpha, isFadeOut: true);
        FitBand();
    }

    /// <summary>
    /// The notice asks for a tap only where the panel waits for one: a panel that leaves by itself after its time,
    /// which a tap only hurries, asks for nothing.
    /// </summary>
    private void AskForATap(bool isWaiting) => GameUtility.SetActive(go_Notice, isWaiting);

    private static string ListDescription(AcquireEffectInfo[] infos)
    {
        if (infos.Length >= ListedLines)
            return string.Format(ManyRewardsText.ToText(eSTRING_TYPE.UI), infos[0].ItemName, infos.Length);

        return string.Join("\n", infos.Where(info => info.Count > 0).Select(info => info.DescriptionText()));
    }

    private void SetTitle(string? title)
    {
        if (labelTitle == null)
            return;

        labelTitle.Text = title ?? "";
        labelTitle.GameObject.SetActive(!string.IsNullOrEmpty(title));
    }

    private void SetText(string text)
    {
        if (labelText != null)
            labelText.Text = text;
    }
}
