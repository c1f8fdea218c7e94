namespace Aldmere;

// The situations that raise an offer: screens call a hook, and the offer is shown at once or held for the town.
public sealed partial class SuddenPackageDataManager
{
    private const int FullRoll = 10000;

    public void OnOpenShop() => RaiseOffer(ePOPUP_TYPE.SHOP_POPUP, "OpenShopSuddenPacakgePopup");

    public void OnOpenCraft() => RaiseOffer(ePOPUP_TYPE.CRAFT_POPUP, "OpenCraftSuddenPacakgePopup");

    public void OnLeakSkillStone() => RaiseOffer(ePOPUP_TYPE.SKILL_POPUP, "OpenSkillSuddenPacakgePopup");

    public void OnOpenPvP() => RaiseOffer(ePOPUP_TYPE.PVP_POPUP, "OpenPvPSuddenPacakgePopup");

    public void OnOpenScenario() => RaiseOffer(ePOPUP_TYPE.SCENARIO_POPUP, "OpenChapterMapSuddenPacakgePopup");

    /// <summary>Offers help with cards only when some card could evolve, and only in the town.</summary>
    public void OnOpenCardInven()
    {
        if (!CanAnyCardEvolve() || !GameStateManager.IsTownState())
            return;

        RaiseOffer(ePOPUP_TYPE.CARD_INVEN_POPUP, "OpenCardSuddenPacakgePopup");
    }

    /// <summary>
    /// Offers help with a chapter in progress whose recommended stats the hero lacks. No condition of the type
    /// reads a value, so the chapter's recommended element is not handed on.
    /// </summary>
    public void OnOpenChapter(StageRecommendStatFrame? statFrame, int episodeIndex, int chapterIndex)
    {
        if (statFrame is null || statFrame.IsEnoughStat)
            return;

        var record = VData.Instance.EpisodeMng.GetChapterEnterInfo(episodeIndex, chapterIndex);
        if (record is { m_chapter_state: AldNet.ChapterState.ING })
            RaiseOffer(ePOPUP_TYPE.CHAPTER_PROPERTIES_POPUP, "OpenChapterMapInfoSuddenPacakgePopup");
    }

    public void OnLevelUp() => HoldOffer(ePOPUP_TYPE.NEXT_LEVEL_UP, 0, 0);

    public void OnClearScenario()
    {
        var dungeon = VData.Instance.Dungeon;
        HoldOffer(ePOPUP_TYPE.CHAPTER_CLEAR_POPUP, dungeon.episodeIdx, dungeon.chapterIdx);
    }

    public void OnClearTower()
    {
        var tower = VData.Instance.ChallengeTower;
        HoldOffer(ePOPUP_TYPE.TOWER_CLEAR_POPUP, tower.ChallengeTowerIndex, tower.StageNoLastCleared);
    }

    public void OnClearRaid()
    {
        var raid = VData.Instance.Raid;
        var mode = raid.SelectRaidIndexDic.GetValueOrDefault(raid.SelectRaidGroupIndex);
        HoldOffer(ePOPUP_TYPE.RAID_CLEAR_POPUP, raid.SelectRaidGroupIndex, (int)mode + 1);
    }

    public void OnTownFloating() => InnerOnTownFloating(GetSuddenPackageDataByType(ePOPUP_TYPE.NEXT_NOTICE, 0, 0));

    /// <summary>
    /// The town's notice step: holds the row's offer when the dice allow, then shows the held offers one after another;
    /// with none held the town's popup queue goes on.
    /// </summary>
    public void InnerOnTownFloating(PopupInfoData? tData)
    {
        if (tData is not null && !IsPopupByServer(tData.popup_Type) && MathUtils.RollDice(tData.rate_Popup, FullRoll))
            AddTownFloatingPackage(GetValidSuddenPackageData(tData));

        if (townFloatingPackageDict.Count > 0)
        {
            List<ConditionalPopupData> held = [.. townFloatingPackageDict.Values.Where(offer => offer.Row is not null)];
            held.Sort(CompareSuddenPacakgeList);
            UIStateManager.SendEventMessage("OpenSuddenPacakgePopup_Queue", new Queue<ConditionalPopupData>(held));
            return;
        }

        UIStateManager.SendEventMessage("OpenReserveState");
    }

    /// <summary>Shows a row's offer that the server named, as the type's own hook would.</summary>
    public void ShowServerOffer(PopupInfoData row)
    {
        if (EventOf(row.popup_Type) is { } name)
            ShowOffer(row, name);
    }

    private static bool IsTutorialPlaying => TutorialManager.IsValid() && TutorialManager.Instance.IsPlaying();

    private static string? EventOf(ePOPUP_TYPE type) =>
        type switch
        {
            ePOPUP_TYPE.SHOP_POPUP => "OpenShopSuddenPacakgePopup",
            ePOPUP_TYPE.CRAFT_POPUP => "OpenCraftSuddenPacakgePopup",
            ePOPUP_TYPE.SKILL_POPUP => "OpenSkillSuddenPacakgePopup",
            ePOPUP_TYPE.PVP_POPUP => "OpenPvPSuddenPacakgePopup",
            ePOPUP_TYPE.CARD_INVEN_POPUP => "OpenCardSuddenPacakgePopup",
            ePOPUP_TYPE.SCENARIO_POPUP => "OpenChapterMapSuddenPacakgePopup",
            ePOPUP_TYPE.CHAPTER_PROPERTIES_POPUP => "OpenChapterMapInfoSuddenPacakgePopup",
            _ => null,
        };

    private static bool CanAnyCardEvolve()
    {
        var bag = VData.Instance.AvatarInvenMng;
        IEnumerable<ItemCard> cards = [.. bag.CurCardInvenList ?? [], .. bag.QuickCardInvenList ?? []];
        return cards.Any(card => card.CanEvolution);
    }

    /// <summary>A hook whose offer the current screen shows at once.</summary>
    private void RaiseOffer(ePOPUP_TYPE type, string eventName)
    {
        if (GetSuddenPackageDataByType(type, 0, 0) is not { } row || IsPopupByServer(type))
            return;

        if (MathUtils.RollDice(row.rate_Popup, FullRoll))
            ShowOffer(row, eventName);
    }

    private void ShowOffer(PopupInfoData row, string eventName)
    {
        if (GetValidSuddenPackageData(row) is not { } offer || row.direct_Tap_Check || IsTutorialPlaying)
            return;

        UIStateManager.SendEventMessage(eventName, offer);
    }

    /// <summary>A hook whose offer waits for the town; every such type is the server's, so these end early.</summary>
    private void HoldOffer(ePOPUP_TYPE type, int condValue3, int condValue4)
    {
        if (GetSuddenPackageDataByType(type, condValue3, condValue4) is not { } row || IsPopupByServer(type))
            return;

        if (MathUtils.RollDice(row.rate_Popup, FullRoll) && !IsTutorialPlaying)
            AddTownFloatingPackage(GetValidSuddenPackageData(row));
    }
}
