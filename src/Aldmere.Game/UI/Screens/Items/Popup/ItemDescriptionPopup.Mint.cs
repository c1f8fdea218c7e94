/*
 * Shows how far an item has come towards being minted and starts the next step. Refresh calls
 * InitMintPanel, which picks the texts and button state from MintLooks by the record's mint type,
 * and OnClickMint branches on that same type. PreMintAble sends its request at once, while None
 * and PreMint first ask the player. Each request passes through BeginMintStep, which dims the
 * button, and a mint reply comes back through OnMint, which takes the new record and redraws.
 * CheckByMinitngProgressStatus has to run after the panel and the buttons are set up, because it
 * only adds restrictions to them.
 */
using System.Numerics;
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

// The mint panel of weapons and armour, and the steps from a plain item to a pre-minted one and to a minted one.
public sealed partial class ItemDescriptionPopup
{
    // The mint states have texts of their own: the ids below them name how an item is bound.
    private const int StateNotMintedText = 140000240;
    private const int StatePreMintedText = 140000241;
    private const int StateMintedText = 140000242;
    private const int PreMintCaption = 140000209;
    private const int PreMintReadyCaption = 140000210;
    private const int MintCaption = 140000244;
    /// <summary>
    /// This id and MintQuestionText are looked up with eSTRING_TYPE.UI, the other texts here with
    /// the plain ToText.
    /// </summary>
    private const int ChangeOptionText = 10010231;
    private const int NoOptionChangeText = 140000047;
    private const int NormalRarityMintText = 180000001;
    private const int OutsideTownText = 140000251;
    private const int MintQuestionText = 40000046;
    private const int PreMintOfferText = 140000245;
    private const int BalanceText = 100060134;
    private const int NoPriceText = 100101040;
    private const int TokenPointText = 100008539;
    private const int TransferText = 140000208;

    /// <summary>
    /// This and the other non-nullable widgets here are used without a null check, so binding must
    /// have filled them before the first Refresh.
    /// </summary>
    [Bind]
    public GameObject defaultBase = null!;

    [Bind]
    public GameObject mintStateBase = null!;

    [Bind]
    public MintStatePanel mintStatePanel = null!;

    [Bind]
    public VButton btnMint = null!;

    [Bind]
    public GameObject go_mintBtnHighlight = null!;

    [Bind]
    public Label labelMintState = null!;

    [Bind]
    public GameObject? lbl_isMinting;

    [Bind]
    public VButton btnChangeRandomOption = null!;

    [Bind]
    public Label labelChangeRandomOption = null!;

    /// <summary>
    /// Shown is whether the mint button appears and Lit whether its highlight does. The button is
    /// hidden once a pre-mint is requested and once the item is minted; only a pre-minted item is
    /// lit. A type with no entry takes the look of None.
    /// </summary>
    private static readonly Dictionary<eMINT_TYPE, (int State, int Caption, bool Shown, bool Lit)> MintLooks = new()
    {
        [eMINT_TYPE.None] = (StateNotMintedText, PreMintCaption, true, false),
        [eMINT_TYPE.PreMintReq] = (StateNotMintedText, PreMintCaption, false, false),
        [eMINT_TYPE.PreMintAble] = (StateNotMintedText, PreMintReadyCaption, true, false),
        [eMINT_TYPE.PreMint] = (StatePreMintedText, MintCaption, true, true),
        [eMINT_TYPE.NFT] = (StateMintedText, MintCaption, false, false),
    };

    private void InitMintPanel()
    {
        defaultBase.SetActive(false);
        var record = ItemUt?.ItemInfo;
        // The state panel is given the record even when it is null or the mint block ends up
        // hidden.
        mintStatePanel.OnItemState(record);
        var shows = IsShowMintPanel && record is not null && ItemUt!.IsEvolvableNFTItem();
        mintStateBase.SetActive(shows);
        if (!shows)
            return;

        var item = ItemUt!;
        var look = MintLooks.GetValueOrDefault(record!.m_mint_type, MintLooks[eMINT_TYPE.None]);
        labelMintState.Text = look.State.ToText();
        btnMint.SetLabelText(look.Caption.ToText());
        btnMint.GameObject.SetActive(look.Shown);
        go_mintBtnHighlight.SetActive(look.Lit);
        // Clears the dim that BeginMintStep left, so a redraw makes the button usable again after
        // a request.
        btnMint.SetActiveDim(false);
        var canChange = item.IsRandomOptionChangableItem();
        btnChangeRandomOption.GameObject.SetActive(canChange);
        // A locked item keeps the change button in view but dimmed.
        btnChangeRandomOption.SetActiveDim(canChange && item.IsLock);
        labelChangeRandomOption.Text = canChange
            ? ChangeOptionText.ToText(eSTRING_TYPE.UI)
            : NoOptionChangeText.ToText();
        // Comes after the general look because it overrides it: a plain item of normal rarity gets
        // a dimmed button and a text about its rarity in place of the option text.
        if (item.TableBaseData?.rarity != eRARITY.NORMAL || record.m_mint_type != eMINT_TYPE.None)
            return;

        btnMint.SetActiveDim(true);
        go_mintBtnHighlight.SetActive(false);
        labelChangeRandomOption.Text = NormalRarityMintText.ToText();
    }

    /// <summary>While an item is being minted, what would change it is dimmed.</summary>
    private void CheckByMinitngProgressStatus()
    {
        if (ItemUt?.ItemInfo is not { } record)
            return;

        foreach (
            var dim in new[]
            {
                GoBtnSell_DIm,
                GoBtnExtraction_Dim,
                GoBtnChangeRandomOptionDim,
                GoBtnEquipStrengthOpenDim,
            }
        )
        {
            // A dim that is already on stays on, since it may be there for another reason; this
            // step never takes one away.
            if (dim is not null && !dim.ActiveSelf)
                dim.SetActive(record.m_isMinting);
        }

        GameUtility.SetActive(lbl_isMinting, record.m_isMinting);
        // Only hides the button. Showing it again is left to the next InitMintPanel.
        if (record.m_isMinting)
            btnMint.GameObject.SetActive(false);
    }

    /// <summary>The mint button: pre-mint a plain item, or mint a pre-minted one; in the town only.</summary>
    public void OnClickMint()
    {
        if (ItemUt?.ItemInfo is not { } record)
            return;

        if (UIManager.IsValid() && !IsInTown)
        {
            UIManager.Instance.AlertPopupState(OutsideTownText.ToText());
            return;
        }

        // PreMintReq and NFT have no case, so a press does nothing for them.
        switch (record.m_mint_type)
        {
            case eMINT_TYPE.PreMint:
                UIManager.Instance.AlertPopupState(
                    MintQuestionText.ToText(eSTRING_TYPE.UI),
                    BUTTONTYPE.YESORNO,
                    () => Minting(record)
                );
                break;
            case eMINT_TYPE.PreMintAble:
                Preminting(record);
                break;
            case eMINT_TYPE.None:
                OfferPreMint(record);
                break;
        }
    }

    /// <summary>Asks the player to pay the tokens that pre-minting an item of its level costs.</summary>
    private void OfferPreMint(CItemInfo record)
    {
        // The price is text in wei, looked up by the item's required level. An empty one means
        // that no price is set, and the offer ends with a message.
        var price = BasisType.PreMintTokenByItemLevel.GetString(ItemUt!.TableBaseData!.requirement_Level);
        if (string.IsNullOrEmpty(price))
        {
            UIManager.Instance.AlertPopupState(NoPriceText.ToText());
            return;
        }

        var needTokenWei = ImmutableManager.ParseScientific(price);
        // Both sides become decimal before the division so that the fraction survives: with 18
        // decimals, 1500000000000000000 wei shows as 1.5, where whole-number division would give
        // 1. The amount must fit in a decimal, about 7.9e28, or the cast throws.
        var shown = (decimal)needTokenWei / (decimal)BigInteger.Pow(10, ImmutableManager.TokenDecimals);
        var text =
            PreMintOfferText.ToText()
            + "\n\n[73DBFF]"
            + BalanceText.ToText()
            + " : "
            + ImmutableManager.GetDisplayMyToken()
            + "[-]";
        // A balance equal to the price is enough; only a smaller one dims the OK button.
        var isShort = ImmutableManager.TokenWei < needTokenWei;
        UIManager.Instance.AlertPopupStateWithPoint(
            text,
            TokenPointText.ToText(),
            PointPopupParam.ePointType.MintToken,
            shown,
            BUTTONTYPE.YESORNO,
            () =>
            {
                // The balance is compared again on the answer, because it can change while the
                // question is open.
                if (ImmutableManager.TokenWei >= needTokenWei)
                    PremintTokenVerify(record, needTokenWei);
            },
            isDimButtonOk: isShort
        );
    }

    /// <summary>
    /// For an item that is already cleared for pre-minting: no tokens are asked for, and the
    /// current socket count goes along with the request.
    /// </summary>
    private void Preminting(CItemInfo info)
    {
        BeginMintStep(eAnalytics2.A_NFT_ENABLE_PREMINT);
        NetworkManager.Instance.RequestPreminting(info.m_uniqueID, info.m_cardSlotCount).WrapNetworkErrors();
    }

    /// <summary>
    /// Payment and pre-mint go out as one request, reached only from the agreed offer.
    /// </summary>
    private void PremintTokenVerify(CItemInfo info, BigInteger needTokenWei)
    {
        BeginMintStep(eAnalytics2.A_NFT_START_PREMINT);
        NetworkManager
            .Instance.RequestTransferAndPremint(
                info.m_uniqueID,
                info.m_cardSlotCount,
                needTokenWei,
                "",
                TransferText.ToText(),
                preWait: false
            )
            .WrapNetworkErrors();
    }

    private void Minting(CItemInfo info)
    {
        BeginMintStep(eAnalytics2.A_NFT_START_MINT);
        NetworkManager.Instance.RequestMinting(info).WrapNetworkErrors();
    }

    /// <summary>
    /// The button stays dimmed until the next InitMintPanel, which keeps the step from looking
    /// available while the reply is awaited.
    /// </summary>
    private void BeginMintStep(eAnalytics2 step)
    {
        PushMessagingManager.Instance.RequestEventTracking(step);
        btnMint.SetActiveDim(true);
        go_mintBtnHighlight.SetActive(false);
    }

    /// <summary>A mint reply for the item shown: the view takes the new record, and newly opened sockets light up.</summary>
    public void OnMint(long uid, int cardSlotBefore)
    {
        // The uid finds the item in the bag or among the worn pieces, and a reply about anything
        // but the item shown is dropped.
        if (Inventory.GetInvenOrEquipItem(uid) is not { } minted || minted.Index != ItemUt?.Index)
            return;

        UpdateItemInfoOnMint(minted);
        var after = minted.ItemInfo?.m_cardSlotCount ?? 0;
        // With 1 socket before and 3 after, sockets 1 and 2 light up one after the other. An
        // unchanged count plays nothing.
        if (after > cardSlotBefore)
            StartRoutine(PlayCardUnlockEffect(cardSlotBefore, after));
    }

    /// <summary>
    /// Unlike UpdateItemInfo, this also redraws the options in InfoFrame, and does so first so that
    /// Refresh lays the blocks out with their new content.
    /// </summary>
    private void UpdateItemInfoOnMint(ItemUnit itemUnit)
    {
        ItemUt = itemUnit;
        UpdateItemOption(itemUnit);
        Refresh(IsShowMintPanel);
    }
}
