namespace Aldmere;

// The information blocks laid on the template's lines, and the card sockets that light up as they open.
public sealed partial class ItemDescriptionPopup
{
    private const string CardUnlockEffect = "UI/Card/FX_UI_Cardrock1";
    private const float NextSocketDelay = 0.5f;
    private const float EffectHold = 1f;
    private const float EffectFade = 0.5f;

    private Routine? layout;

    public void RefreshUILayout()
    {
        if (layout is not null)
            StopRoutine(layout);

        layout = StartRoutine(RefreshInfoFrame());
    }

    /// <summary>Puts each shown block on the next shown line, once the frame has laid out the blocks' sizes.</summary>
    private IEnumerator RefreshInfoFrame()
    {
        yield return new WaitForEndOfFrame();
        GameObject?[] blocks =
        [
            mintStateBase,
            btnChangeRandomOption.GameObject,
            InfoFrame?.GoStatInfo,
            InfoFrame?.GoAddInfo,
            InfoFrame?.go_UseItemDesc,
        ];
        ResetActivePos(blocks);
        yield return new WaitForEndOfFrame();
        if (sv_InBoxScrollview is null)
            yield break;

        sv_InBoxScrollview.UpdateScrollbars();
        GameUtility.SetActive(InfoFrame?.GoAddInfoDeco, sv_InBoxScrollview.ShouldMoveVertically);
    }

    /// <summary>Moves each shown block to the next shown line; once no line is left, the rest keep their places.</summary>
    private void ResetActivePos(GameObject?[] blocks)
    {
        var cursor = 0;
        foreach (var block in blocks)
        {
            if (block is null || !block.ActiveSelf)
                continue;

            while (cursor < infoFrameLines.Length && infoFrameLines[cursor]?.GameObject.ActiveInHierarchy != true)
                cursor++;

            if (cursor >= infoFrameLines.Length)
                break;

            block.Transform.Position = infoFrameLines[cursor]!.Transform.Position;
            cursor++;
        }
    }

    /// <summary>After a card socket expansion elsewhere: the view takes the item and its newest socket lights up.</summary>
    public void StartItemDescCardSlotExpandEffect(ItemUnit itemunit)
    {
        if (itemunit.Index != ItemUt?.Index)
            return;

        UpdateItemInfo(itemunit);
        var newest = (itemunit.ItemInfo?.m_cardSlotCount ?? 0) - 1;
        if (PlayUnlockOn(newest) is { } effect)
            StartRoutine(AfterEffect(effect));
    }

    private IEnumerator PlayCardUnlockEffect(int before, int after)
    {
        for (var socket = before; socket < after; socket++)
        {
            if (PlayUnlockOn(socket) is { } effect)
                StartRoutine(AfterEffect(effect));

            yield return new WaitForSeconds(NextSocketDelay);
        }
    }

    private GameObject? PlayUnlockOn(int socket)
    {
        if (CardsSocket.ElementAtOrDefault(socket) is not { } place)
            return null;

        var effect = ResManager.LoadAndInstantiate("Effect", CardUnlockEffect);
        GameUtility.SetInstancingObject(effect, place.Transform);
        return effect;
    }

    private IEnumerator AfterEffect(GameObject go)
    {
        yield return new WaitForSeconds(EffectHold);
        InitSlot();
        yield return new WaitForSeconds(EffectFade);
        ResManager.Destroy(go);
    }
}
