/*
 * Shows the result of a gacha draw in a BuyItemResultManager. SetParams has to run before OnEnter:
 * it stores the rewards and the gacha id and blocks closing. OnEvent allows closing once the
 * result has been shown, and OnExit drops the rewards and destroys the effect.
 */
using AldNet;

namespace Aldmere;

/// <summary>Plays the draw of an item gacha that came by mail, and closes when the player has seen it.</summary>
public sealed class MailItemGachaEffectState : UISubState_Base
{
    public const string Template = "Town/shop/BuyItemResultManager";

    private List<CRewardData>? rewards;
    private long gachaId;
    private GameObject? effect;
    private BuyItemResultManager? result;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        rewards = GetParam<List<CRewardData>>(0);
        // Only a boxed long matches; an int or a missing parameter gives 0.
        gachaId = GetParam<object>(1) is long id ? id : 0;
        SetPossibleClose(false);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        // Entering again with the effect still alive must not build a second one.
        if (effect != null)
            return;

        result = CreateUI<BuyItemResultManager>(Template, UIUtility.GetRootUIPanel(2));
        effect = result?.GameObject;
        result?.Init(rewards ?? [], gachaId);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "ShowResultComplete":
                SetPossibleClose(true);
                break;
            case "CloseBuyItemResult":
                // The close event may come without ShowResultComplete before it, so closing is
                // allowed here too before the state removes itself.
                SetPossibleClose(true);
                SelfRemove(isActive: true);
                break;
            case "ShowReButButton":
                // This event hides the button.
                result?.ReBuyBtn?.SetActive(false);
                break;
            case "BuyItemInfo":
                var slot = msg.Params is { Length: > 0 } ? msg.Param<object>(0) as ItemSlot : null;
                AddPopup(typeof(ItemDescriptionPopupState), ItemDescPopupAppear.BuyGachaItem, slot);
                break;
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        rewards?.Clear();
        rewards = null;
        // Cleared while its game object still exists; the destroy comes after.
        result?.Clear();
        result = null;
        if (effect != null)
            GameObject.Destroy(effect);

        effect = null;
    }
}
