/*
 * Takes the entries waiting in sell mode through a check, a question, a network request and the
 * showing of the result. ReqExtractWaitItem checks the list and asks; a yes runs
 * OnConfirmExtractWaitItem, which sends the ids and leaves sell mode. StartRESItemExtraction, a
 * routine given the rewards, plays the effect behind a blocking panel and calls RESItemExtraction
 * for the popup. The two steps before the request share the sell wait list, and the routine keeps
 * its objects in noClickObj and extractionEff.
 */
using static Aldmere.AlertPopupScript;

namespace Aldmere;

// Breaking up the gear chosen in sell mode, and the effect and the reward popup that follow.
public partial class InvenPanelManager
{
    public const string NoClickTemplate = "Town/ItemCraft/NoClickPanel";
    public const string ExtractionEffect = "UI/shop/FX_UI_shop_dismentle";
    private const int BagTooFullText = 31004;
    private const int PreMintExtractText = 180000005;
    private const int ExtractText = 31003;
    private const int ResultTitle = 60013;
    private const int OneKindText = 10350;
    private const int SeveralKindsText = 10324;
    private const int MailedText = 10347;
    private const float EffectLead = 0.75f;
    private const float EffectLinger = 3;

    /// <summary>
    /// A reward type that is neither here nor ITEM gets an empty name from GetRewardItemName.
    /// </summary>
    private static readonly Dictionary<eREWARD_TYPE, int> RewardNames = new()
    {
        [eREWARD_TYPE.GOLD] = 20001,
        [eREWARD_TYPE.RUBY] = 20002,
        [eREWARD_TYPE.ACTION_POINT] = 20000,
        [eREWARD_TYPE.RANK_POINT] = 20003,
    };

    public GameObject? noClickObj { get; private set; }

    public GameObject? extractionEff { get; private set; }

    /// <summary>Whether some entry is of an item that cannot be broken up; false for none.</summary>
    public static bool ContainIrresolubleItem(List<ItemBase>? list) =>
        list is { Count: > 0 } && list.Any(entry => entry.TableBaseData is { extraction_Bool: false });

    /// <summary>Breaks up the waiting gear once every entry can be broken up and the bag has room for the materials.</summary>
    public void ReqExtractWaitItem()
    {
        var waiting = GetSellWaitList();
        // The pattern also fails on an entry without table data, and one failing entry ends the
        // whole request without a message.
        if (
            waiting.Any(entry => entry.TableBaseData is not { main_Type: eITEM_MAIN_TYPE.EQUIP, extraction_Bool: true })
        )
            return;

        var items = waiting.OfType<ItemUnit>().ToList();
        var inventory = VData.Instance.AvatarInvenMng;
        if (!inventory.IsPossibleSell(items))
            return;

        if (inventory.IsExtractionFull())
        {
            UIManager.Instance.AlertPopupState(BagTooFullText.ToText(TextKind), BUTTONTYPE.OK);
            return;
        }

        // One pre-mint item is enough to change the question for the whole lot.
        var question = items.Any(item => item.IsPreMint()) ? PreMintExtractText : ExtractText;
        UIManager.Instance.AlertPopupState(
            string.Format(question.ToText(TextKind), waiting.Count),
            BUTTONTYPE.YESORNO,
            OnConfirmExtractWaitItem
        );
    }

    public void OnConfirmExtractWaitItem()
    {
        // The list is read again on the yes, so the ids are of what waits at that moment, not when
        // the question was asked.
        List<long> ids =
        [
            .. GetSellWaitList()
                .OfType<ItemUnit>()
                .Where(item => item.TableBaseData?.main_Type == eITEM_MAIN_TYPE.EQUIP)
                .Select(item => item.ItemInfo?.m_uniqueID ?? 0),
        ];
        NetworkManager.Instance.RequestItemExtraction(ids).WrapNetworkErrors();
        // Has to follow the gathering of the ids, because leaving sell mode empties the wait list;
        // ids is a list of its own and keeps its entries.
        SetSellMode(false);
    }

    /// <summary>Blocks the screen while the gear breaks up, then shows what came of it.</summary>
    public IEnumerator StartRESItemExtraction(CRewardList resultInfo)
    {
        // Each property holds one object, so what an earlier run left is destroyed before its
        // reference is overwritten.
        ResManager.Destroy(noClickObj);
        ResManager.Destroy(extractionEff);
        noClickObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, NoClickTemplate);
        GameUtility.SetInstancingObject(noClickObj, UIManager.Instance.PanelVell3);
        extractionEff = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, ExtractionEffect);
        GameUtility.SetInstancingObject(extractionEff, UIManager.Instance.PanelVell2);
        yield return new WaitForSeconds(EffectLead);

        // While a tutorial plays, the blocking panel stays through the linger as well, about 3.75
        // seconds instead of 0.75.
        if (!TutorialManager.Instance.IsPlaying())
        {
            ResManager.Destroy(noClickObj);
            noClickObj = null;
        }

        UIStateManager.SendEventMessage("RefreshEquipItemList");
        UIStateManager.SendEventMessage("RefreshItemInvenList");
        RESItemExtraction(resultInfo);
        UIStateManager.SendEventMessage("ItemExtractionEffectEnd");
        yield return new WaitForSeconds(EffectLinger);

        ResManager.Destroy(noClickObj);
        ResManager.Destroy(extractionEff);
        (noClickObj, extractionEff) = (null, null);
        CutsceneManager.SendEventMessage("TutorialExtractionEffectEnd");
    }

    /// <summary>The reward popup: the first material by name, with how many other kinds came with it.</summary>
    public void RESItemExtraction(CRewardList resultInfo)
    {
        var rewards = resultInfo.m_lstReward;
        var first = rewards.Count > 0 ? GetRewardItemName(rewards[0]) : "";
        // Counts reward entries, not kinds: two mailed entries of one material make 2.
        var mailed = rewards.Count(reward => reward.m_bSendMail);
        // Kinds are told apart by name: rewards named A, A, B, C give A as the first and 2 others,
        // which selects the text for several kinds.
        var others = rewards.Select(GetRewardItemName).Where(name => name != first).Distinct().Count();
        var line =
            others > 0
                ? string.Format(
                    SeveralKindsText.ToText(TextKind),
                    first,
                    mailed == 0 ? others.ToString("n0") : $"{others}"
                )
                : string.Format(OneKindText.ToText(TextKind), first);
        var description = mailed == 0 ? line : $"{line}\n{string.Format(MailedText.ToText(TextKind), mailed)}";
        UIStateManager.SendEventMessage(
            "OpenCommonRewardEffect",
            new CommonRewardEffectData(
                ResultTitle.ToText(TextKind),
                description,
                null,
                resultInfo,
                CommonRewardEffectType.Default,
                CommonRewardPopupDescType.Desc
            )
        );
    }

    /// <summary>
    /// An item takes its name from its table row, and a missing row or a name number of 0 gives an
    /// empty string; other types go through RewardNames.
    /// </summary>
    public static string GetRewardItemName(CRewardData? reward) =>
        reward switch
        {
            null => "",
            { m_reward_Type: eREWARD_TYPE.ITEM } => ItemInfoDataManager.Instance.Get(reward.m_reward_Codename_Index)
                is { item_name: > 0 } row
                ? row.item_name.ToText()
                : "",
            _ when RewardNames.TryGetValue(reward.m_reward_Type, out var text) => text.ToText(TextKind),
            _ => "",
        };
}
