/*
 * Receives the character screen's messages in OnEvent and turns them into changes of state, popups
 * and requests. A create runs from "setCreateCharacter" through SendCreate to "RES_HeroCreate",
 * where OnHeroCreated replaces the class's preview unit and loads the class again. A start runs
 * from "SelectHero", which locks the interface and asks to join, to "EndBattleConnectProcessing",
 * which moves on to the next game state. IsReqSend guards the create request, and IsPreviewOpen
 * keeps class selection out while the preview is up.
 */
namespace Aldmere;

// What the two panels, the popups and the replies ask of the screen.
public sealed partial class CharacterSelectState
{
    private const int TakenNameText = 50208;

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            // While the preview is open a class press matches no case and is dropped; otherwise it
            // would put another hero on the stage that the preview is using.
            case CharacterSelectLeftGroup.SelectClassEvent when !IsPreviewOpen:
                OnSelectClass(msg.Param<eREQUIREMENT_CLASS>(0));
                break;
            case "SelectGroup":
                SelectGroup(msg.Param<int>(0));
                break;
            case "OpenGroupSelectPopup":
                AddPopup(typeof(CharacterGroupSelectState));
                break;
            case "OpenPreview":
                OpenPreview();
                break;
            case "ClosePreview":
                ClosePreview();
                break;
            case "ClosePopup":
                OnBackKey();
                break;
            case "RemoveThatState":
                RemoveTopPopup();
                break;
            case "OnClickStart":
                GameUtility.SetActive(CharacterSelectLeftUI, false);
                GameUtility.SetActive(CharacterSelectRightUI, false);
                break;
            // Kept until SendCreate puts it in the request, and used by OnSelectClass to apply the
            // face to a class without a hero.
            case "ChangeFace":
                FaceNum = msg.Param<int>(0);
                break;
            case "setCharacterInfo":
                SetCharacterInfo(msg.Param<bool>(0));
                break;
            case "setCreateCharacter":
                SendCreate(msg.Param<string>(0) ?? "");
                break;
            case "ReqSndDefault" or "ReqSend":
                IsReqSend = false;
                break;
            // Reports the taken name and leaves the create block as it is, so that the player can
            // try another.
            case "RES_HeroCreate_Reduplication":
                UIManager.Instance.AlertPopupState(TakenNameText.ToText(eSTRING_TYPE.UI));
                break;
            case "RES_HeroCreate":
                OnHeroCreated();
                break;
            case "SelectHero":
                // The lock goes up before the request leaves, so that the interface is already
                // blocked while the answer is awaited.
                CreateLockTimer();
                SelectHero(CurSelectClass);
                break;
            case "EndBattleConnectProcessing":
                OnJoined();
                break;
            case "RES_TutorialCheck":
                GameStateManager.Instance.SetNextState(typeof(TownState_Ready));
                break;
            case "OpenNameInputPopup":
                Parent?.CloseAddPopup(
                    typeof(CharacterNameInputState),
                    typeof(CharacterNameInputState),
                    CurSelectClass,
                    FaceNum
                );
                break;
            case "OpenAlertPopup":
                AlertPopupState.Replace(this, msg);
                break;
            case "CloseAlertPopup":
                RecursiveRemovePopup(typeof(AlertPopupState), false);
                break;
            case "Res_requestCharRank":
                var rankedClass = msg.Param<eREQUIREMENT_CLASS>(0);
                var own = msg.Param<CRankInfo>(1);
                // Missing rows become an empty list and are cached like others, so OnSelectClass
                // finds an entry for the class and does not ask again.
                var rows = msg.Param<List<CRankInfo>>(2) ?? [];
                CacheRankData(rankedClass, own, rows);
                RefreshRankList(own, rows);
                break;
        }
    }

    /// <summary>
    /// Groups are numbered 1 and 2; other numbers do nothing.
    /// </summary>
    private void SelectGroup(int group)
    {
        if (group == 1)
            CharacterSelectLeftUI?.OnClickGroup1Select();
        else if (group == 2)
            CharacterSelectLeftUI?.OnClickGroup2Select();
    }

    private void RemoveTopPopup()
    {
        if (Popup is not { } top)
            return;

        // The popups held by this one are cleared first, then the popup itself is removed.
        top.RemoveAllPopup();
        RemovePopup(true);
    }

    // A question on top closes as its cancel does, whatever it stands over: the press has already run its cancel, and
    // the screen's popups are locked against the generic closing, so the screen closes it itself.
    private void OnBackKey()
    {
        var top = GetCurrentPopup();
        switch (top)
        {
            case CharacterCreateEffState:
                UIStateManager.SendEventMessage("RemoveThatState");
                break;
            case CharacterGroupSelectState groupSelect:
                groupSelect.Mng?.OnClickBack();
                break;
            case AlertPopupState:
                RecursiveRemovePopup(typeof(AlertPopupState), false);
                break;
            case PreviewState:
                ClosePreview();
                break;
            // Cases are tried in order, so the types above are handled by type whatever their
            // PreState. With no popup, or with another popup that has a PreState, back opens the
            // group selection. A name input reaches its own case below only when its PreState is
            // null.
            case null or { PreState: not null }:
                CharacterSelectRightUI?.OnClickBack();
                break;
            case CharacterNameInputState nameInput:
                nameInput.SelfRemove(false);
                break;
        }
    }

    private void SetCharacterInfo(bool hasHero)
    {
        if (CharacterSelectRightUI is not { } panel)
            return;

        GameUtility.SetActive(panel.Go_CharacterInfo, hasHero);
        GameUtility.SetActive(panel.Go_CreateInfo, !hasHero);
        // Null for the create block, and also when no actor is found for an owned class. Both show
        // the class name, with dashes for level, name and guild.
        var hero = hasHero ? User.GetMyHeroActorOrDefault(CurSelectClass, false) : null;
        const string NoValue = "-";
        const string NoGuild = "#";
        panel.Right_Lb_ClassName?.Text = hero is null ? CurSelectClass.ToClassName() : "";
        panel.Right_Lb_Level?.Text = hero is null ? NoValue : $"Lv.{hero.level}";
        panel.Right_Lb_CharacterName?.Text = hero is null ? NoValue : hero.name;
        // A guild name of "#" counts as no guild and shows as "-".
        panel.Right_Lb_GuildName?.Text = hero is null || hero.guildName is NoGuild or "" ? NoValue : hero.guildName;
    }

    // One create request at a time. Every reply raises "ReqSend", which lets the next one go, refused or not.
    private void SendCreate(string name)
    {
        if (IsReqSend)
            return;

        // Set before sending, so that a second press arriving before the reply is dropped. The
        // class and face are those selected at this moment.
        IsReqSend = true;
        NetworkManager.Instance.RequestCharacterCreate(name, (int)CurSelectClass, FaceNum).WrapNetworkErrors();
    }

    private void OnHeroCreated()
    {
        // CurSelectClass still holds the created class, and SelectClass returns early when the
        // class is unchanged and a unit is selected. Setting SelectUnit to null is what lets the
        // reloaded class reach both panels with its new unit.
        SelectUnit?.SetPosition(Parked);
        SelectUnit = null;
        // The class's stand-in gives way to the new hero, whose unit is made when the class is loaded again.
        if (User.TryGetActor(out var created) && ClassDictionary.Remove(created.pClass))
            GameUnitManager.Instance.Remove(ClassPreviewId(created.pClass));

        // The class's ranking was read while the account had no hero of it, so it is asked for again.
        cachedRankData.Remove(CurSelectClass);
        NetworkManager.Instance.RequestClassSeasonRankData(CurSelectClass).WrapNetworkErrors();
        // Only starts the preload. OnUpdate waits for it to complete, then InitInfo makes and
        // selects the new unit; CreateClass would make none if the class were still in
        // ClassDictionary.
        LoadClass(CurSelectClass);
        AddPopup(typeof(CharacterCreateEffState));
    }

    // The class preview shows its own heroes where the screen's hero stands, so that one steps aside meanwhile.
    private bool IsPreviewOpen { get; set; }

    private void OpenPreview()
    {
        IsPreviewOpen = true;
        // Hidden rather than parked, so the hero keeps its place and turn for when the preview
        // closes.
        GameUtility.SetActive(SelectUnit, false);
        AddPopup(typeof(PreviewState));
    }

    private void ClosePreview()
    {
        // Both the "ClosePreview" message and the back key lead here. Without this test, a second
        // call would remove whatever popup is on the screen by then.
        if (!IsPreviewOpen)
            return;

        IsPreviewOpen = false;
        RemoveTopPopup();
        GameUtility.SetActive(SelectUnit, true);
    }
}
