/*
 * Carries a shop row from the state's parameters into the costume popup and routes event messages
 * to that popup. SetParams has to run before OnEnter, which hands the stored row over; without a
 * row the popup is created but fills nothing. OnEvent turns an emoticon message into a number for
 * the popup and removes the state on CloseCostumePopup.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>The state of the costume preview: it makes the view over the shop and plays the emoticons it is asked for.</summary>
public sealed class ShopCostumeInfoPopupState : UISubState_Base
{
    public const string Template = "/Town/Shop/ShopCostumePopup";
    private const string EmoticonEvent = "EmoticonView_";

    public ShopInfoData? ShopInfo { get; private set; }

    public GameObject? StateObj => UIObj;

    public ShopCostumeInfoPopup? ShopCostumePopup { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // Parameters that do not begin with a shop row leave the earlier ShopInfo in place.
        if (stateParams is [ShopInfoData row, ..])
            ShopInfo = row;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        ShopCostumePopup = CreateUI<ShopCostumeInfoPopup>(Template, UIManager.Instance.PanelVell2, addChild: false);
        if (ShopCostumePopup is null)
            return;

        GameUtility.SetLayer(ShopCostumePopup.GameObject, ShopStateManager.Instance.GetCurrentLayer());
        ShopCostumePopup.OnEnter(ShopInfo);
    }

    public override void OnExit()
    {
        ShopCostumePopup?.Init();
        ShopCostumePopup = null;
        base.OnExit();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg.Contains(EmoticonEvent, StringComparison.Ordinal))
        {
            OnClickEmoticon(msg.Msg);
            return;
        }

        if (msg.Msg == "CloseCostumePopup")
            SelfRemove(false);
    }

    public void OnClickEmoticon(string msg)
    {
        // EmoticonView_12 leaves 12, which the popup matches against its emoticon ids; text that
        // is no integer is dropped.
        var id = msg.Replace(EmoticonEvent, "", StringComparison.Ordinal);
        if (int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var emoticon))
            ShopCostumePopup?.OnClickEmoticonView(emoticon);
    }
}
