/*
 * Brings everything around the pages in line with PageIndex. RenewalUI is the entry point after a
 * page change and calls the other renewals in turn; the reward part is also renewed alone once a
 * reward arrives. The current episode is looked up afresh through PageEpisode or GetEpisodeID(-1),
 * and a page without an episode falls back to an empty title, zero stars and a disabled state. The
 * click handlers mostly pass requests on as messages.
 */
namespace Aldmere;

// What follows the current page: arrows, title, stars, reward, menus, difficulty and credential.
public sealed partial class ChaptermapManager
{
    private const int EpisodeNumbers = 100;
    private const long CredentialKinds = 100000;
    private const long RareCredentials = 20000;
    private const string RareCredential = "icon_nft_credential_rare";
    private const string NormalCredential = "icon_nft_credential_normal";
    private const int RewardToComeText = 68049;
    private const int RewardTakenText = 60027;

    public void RenewalUI()
    {
        // The level has to be set before SetCredential below, because CredentialId reads it back
        // from the episode manager.
        Episodes.SelectLevel = Episodes.GetSelectLevelWithListIndex(PageIndex);
        RenewalArrowInfo();
        RenewalTitleInfo();
        RenewalRewardInfo();
        RenewalMenuButton();
        SetModeUI(EpisodeManager.GetSelectLevelWithIndex(GetEpisodeID(-1)));
        SetCredential();
        // While the chapter information popup is open, the effects are switched off again after
        // the renewal.
        if (UIStateManager.Instance.GetCurState()?.Popup?.GetType() == typeof(ChapterInfoState))
            UIStateManager.SendEventMessage("SetFogEffect", false, false);
    }

    public void RenewalArrowInfo()
    {
        var hasNext = PageIndex < PageMaxCount - 1;
        // At either end the arrow disappears altogether, since the "off" pictures are kept hidden
        // too. With 5 pages, page 4 has no next arrow and page 0 no previous one.
        GoPrevOn.SetActive(PageIndex != 0);
        GoNextOn.SetActive(hasNext);
        GoPrevOff.SetActive(false);
        GoNextOff.SetActive(false);
        GoPrevNew.SetActive(PageIndex > 0 && ChaptermapStateManager.IsPreviewReward(PageIndex));
        GoNextNew.SetActive(hasNext && ChaptermapStateManager.IsNextReward(PageIndex));
    }

    public void RenewalTitleInfo()
    {
        var title = PageEpisode?.TableData.seasonEpisodeString.ToText() ?? "";
        UIStateManager.SendEventMessage("SetTitleChaptermapState", title);
    }

    public void RenewalRewardInfo()
    {
        var stars = CurrentChapterInfo?.Sum(chapter => chapter.m_star_result) ?? 0;
        var rewardCount = MapEpisodeDataManager.Instance.Get(GetEpisodeID(-1))?.perfect_Clear_Reward_Count ?? 0;
        var starText = $"{stars} / {FullStars}";
        var countText = $"x {rewardCount}";
        // The same two texts go to the active and inactive looks, so the button reads alike in
        // both; a look with fewer than two labels is skipped.
        foreach (var texts in new[] { GoReward.ActiveTexts, GoReward.InactiveTexts })
        {
            if (texts is not [var starLabel, var countLabel, ..])
                continue;

            starLabel.Text = starText;
            countLabel.Text = countText;
        }

        // The cast keeps the fraction: 18 stars give 0.6, where integer division would give 0.
        var share = (float)stars / FullStars;
        pgb_ActiveStarGage.Value = share;
        pgb_InActiveStarGage.Value = share;
        var state = PageEpisode?.EpisodeState ?? EpisodeState.DISABLE;
        GoComplete.SetActive(state == EpisodeState.REWARDED);
        lbl_FullStarReward?.Text =
            state == EpisodeState.REWARDED
                ? RewardTakenText.ToText(eSTRING_TYPE.UI)
                : string.Format(RewardToComeText.ToText(eSTRING_TYPE.UI), FullStars);
        // The reward can be taken only with all 30 stars and while the state still comes before
        // REWARDED; this relies on the order of EpisodeState.
        GoReward.SetEnable(stars >= FullStars && state < EpisodeState.REWARDED);
        GoReward.SetEnableNew(ChaptermapStateManager.IsScenarioNewMark(PageIndex));
    }

    public void RenewalMenuButton() => btn_Equip.ChangeAttributeNotiActive(VData.Instance.AvatarInvenMng.IsInvenFull());

    public void SetModeUI(eSELECT_LEVEL select)
    {
        // Every difficulty except EASY shows the dim picture, while the two buttons' dims change
        // only for EASY and NORMAL.
        TexHardDim.GameObject.SetActive(select != eSELECT_LEVEL.EASY);
        if (select == eSELECT_LEVEL.EASY)
            setmodeDim(true);
        else if (select == eSELECT_LEVEL.NORMAL)
            setmodeDim(false);

        GameUtility.SetActive(GoHardModeLock, !HasHardMode(GetEpisodeID(-1)));
    }

    /// <summary>
    /// Whether the episode is played in the hard mode yet: the button of one that is not looks locked, and its press
    /// says why.
    /// </summary>
    private bool HasHardMode(int episode)
    {
        // The remainder strips the difficulty from the id and the product puts NORMAL's in its
        // place, so the same episode is looked up in its hard version whichever one is shown.
        var hard =
            (episode % ChapterNumbering.DifficultyOfEpisodeId)
            + ((int)eSELECT_LEVEL.NORMAL * ChapterNumbering.DifficultyOfEpisodeId);
        return Episodes.GetEpisode(hard) is not null;
    }

    /// <summary>Dims the button of the difficulty that is shown.</summary>
    public void setmodeDim(bool isEasy)
    {
        GoNormalModeDim.SetActive(isEasy);
        GoHardModeDim.SetActive(!isEasy);
    }

    public void SetCredential()
    {
        // Hidden first, so that a page without a credential does not keep the icon of the page
        // before.
        go_Credential.SetActive(false);
        if (CredentialId() is not { } credential)
            return;

        go_Credential.SetActive(true);
        // Only the remainder counts, and the limit itself is not rare: 120001 leaves 20001 and
        // gets the rare icon, 120000 leaves 20000 and gets the normal one.
        spr_CredentialIcon.SpriteName =
            credential % CredentialKinds > RareCredentials ? RareCredential : NormalCredential;
    }

    public void OnClickReward() =>
        NetworkManager.Instance.GetRewardEpisodeFullStar(GetEpisodeID(PageIndex)).WrapNetworkErrors();

    public void OnCallbackReceiveReward()
    {
        // The state is changed before the renewal, which reads it to show the completed mark, swap
        // the text and disable the button.
        PageEpisode?.EpisodeState = EpisodeState.REWARDED;
        RenewalRewardInfo();
    }

    public void OnClickInventory() => UIStateManager.SendEventMessage("OpenInventory");

    public void OnClickSkill() => UIStateManager.SendEventMessage("OpenSkillPanel");

    public void OnClickShop() => ShopStateManager.Instance.OpenShopTopTab();

    public void OnClickWorldmap() => UIStateManager.SendEventMessage("OpenWorldmap");

    public void OnClickQuest()
    {
        // A missing episode, or a quest list that is null or empty, sends nothing.
        if (PageEpisode is { QuestList.Count: > 0 } episode)
            UIStateManager.SendEventMessage("OpenQuest", episode.QuestList);
    }

    /// <summary>Shows the credential's pet and what it does.</summary>
    public void OnClickCredential()
    {
        if (CredentialId() is not { } credential || PetInfoDataManager.Instance.Get(credential) is not { } pet)
            return;

        var icon = IconTextureManager.Instance.GetTexture(
            IconTexCategory.Item,
            pet.pet_icon_name,
            IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc
        );
        UIStateManager.SendEventMessage(
            "OpenAlertPopupItemDescription",
            pet.pet_name.ToText(),
            icon,
            pet.pet_description.ToText(),
            pet
        );
    }

    public void OnClickModeChange_Hard() => UIStateManager.SendEventMessage("OnClickChapterHardMode");

    public void OnClickModeChange_Normal() => UIStateManager.SendEventMessage("OnClickChapterNormalMode");

    public void OnClickModeChange_MVP() => UIStateManager.SendEventMessage("OnClickChapterMVPMode");

    /// <summary>
    /// Gives the credential of the current page, or null unless the selected level is NORMAL and
    /// the table has an entry. The table is keyed by the id's last two digits, so an id ending in
    /// 03 looks up key 3.
    /// </summary>
    private long? CredentialId()
    {
        if (PageEpisode is null || Episodes.SelectLevel != eSELECT_LEVEL.NORMAL)
            return null;

        var key = GetEpisodeID(-1) % EpisodeNumbers;
        return Episodes.dic_Credential.TryGetValue(key, out var credential) ? credential : null;
    }
}
