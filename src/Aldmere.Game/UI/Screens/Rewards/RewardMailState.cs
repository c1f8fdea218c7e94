/*
 * Opens the item panel from positional parameters and turns the panel's events into closing, a
 * repeat purchase or a card description. Parameter 0 holds what to show, 1 the callback, 2 the
 * sound and 3 the buy-again flag, which is read only for a list of cards. SetParams stores the
 * callback, OnEnter builds the panel, OnEvent reacts to messages, and OnExit hands control back to
 * the opener.
 */
namespace Aldmere;

/// <summary>
/// Shows a reward with the mail-to-item panel, and closes as the panel ends; the opener's callback runs as it goes.
/// </summary>
public sealed class RewardMailState : HeldViewState
{
    public const string Template = "/Effect/FXUI_MailToItem";
    private const int DefaultSound = 114;
    private const float SoundVolume = 0.8f;
    private const int CallbackParam = 1;
    private const int SoundParam = 2;
    private const int BuyAgainParam = 3;

    public MailToItemEffect? RewardEffect { get; private set; }

    public Method.FunctionVoid? Callback { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // Parameters without a callback leave the one already stored in place.
        if (GetParam<Method.FunctionVoid>(CallbackParam) is { } callback)
            Callback = callback;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        RewardEffect = CreateUI<MailToItemEffect>(Template, UIManager.Instance.PanelVell2, addChild: false);

        // The runtime type of the first parameter picks the initialiser; a value of another type,
        // or null, leaves the panel uninitialised, though the sound still plays.
        switch (GetParam<object>(0))
        {
            case AcquireEffectInfo[] infos:
                RewardEffect?.Init(infos);
                break;
            case AcquireEffectInfo info:
                RewardEffect?.Init(info);
                break;
            case List<ItemCard> cards:
                RewardEffect?.InitRandomBoxOpenCardList(cards, GetParam<bool>(BuyAgainParam));
                break;
        }

        var sound = TryGetParam(SoundParam, out int index) ? index : DefaultSound;
        SoundManager.Instance.PlaySFX(sound, SoundVolume);
    }

    public override void OnExit()
    {
        base.OnExit();
        RewardEffect = null;
        // The field is emptied before the call, so the callback runs once even if it leads back
        // here.
        var callback = Callback;
        Callback = null;
        callback?.Invoke();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnEndMailToItemEffect" or "OnCompleteBuyItemEffectAction":
                SelfRemove();
                break;
            case "OneMoreBuyItem":
                // The state does not close at once: its removal travels with the request as a
                // delegate, for the receiver to run. The cast fixes the delegate type, since the
                // lambda is passed as a plain message parameter.
                UIStateManager.SendEventMessage("RequestOpenRandomBox", (Method.FunctionVoid)(() => SelfRemove()));
                break;
            case "OpenCardEffectDescPopup":
                RecursiveAddParentPopup(
                    1,
                    typeof(CardDescriptionPopupState),
                    CardDescPopupAppear.BuyCardSlotEffect,
                    msg.Param<CardSlot>(0)
                );
                break;
        }
    }
}
