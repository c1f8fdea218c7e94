namespace Aldmere;

/// <summary>The shop's own top bar: a title, the chat, mail and options buttons, and three counters.</summary>
public sealed class TownCustomTopBar : Behaviour
{
    [Bind]
    public Label? LblTitle;

    [Bind]
    public VButton? ButtonChat;

    [Bind]
    public VButton? ButtonMail;

    [Bind]
    public VButton? ButtonOption;

    [Bind]
    public TownMenuActionPoint? TownMenuActionPoint;

    [Bind]
    public TownMenuGold? TownMenuGold;

    [Bind]
    public TownMenuRuby? TownMenuRuby;

    public void Init(
        string title,
        bool isEnableChat,
        bool isEnableMail,
        bool isEnableOption,
        string ChatBtnMsg,
        string MailBtnMsg,
        string OptionBtnMsg
    )
    {
        InitTitle(title);
        SetButtonEnable(ButtonChat, isEnableChat, ChatBtnMsg);
        SetButtonEnable(ButtonMail, isEnableMail, MailBtnMsg);
        SetButtonEnable(ButtonOption, isEnableOption, OptionBtnMsg);
        InitGoods();
    }

    public void InitTitle(string title) => LblTitle?.Text = title;

    /// <summary>An enabled button takes its event name and its own colour; a disabled one keeps its name and greys.</summary>
    public void SetButtonEnable(VButton? button, bool isEnable, string btnMsg)
    {
        if (button == null)
            return;

        if (isEnable)
        {
            button.DefaultColor = Color.White;
            button.SetEventMessage(btnMsg);
        }
        else
        {
            button.DefaultColor = button.DisabledColor;
        }

        button.IsEnabled = isEnable;
        button.ResetEffect();
    }

    public void InitGoods()
    {
        InitGold();
        InitRuby();
    }

    public void InitGold() => TownMenuGold?.OnReflash();

    public void InitRuby() => TownMenuRuby?.OnReflash();

    public void OnEvent(EventMessage msg)
    {
        if (msg.Msg == "NotiChargeActionPoint")
            TownMenuActionPoint?.OnReflash();
    }

    public void OnClickActionPoint() => ShopStateManager.Instance.OpenShopConsumable();

    /// <summary>Gold is not sold in the shop that shows this bar.</summary>
    public void OnClickGold() { }

    public void OnClickRuby() => ShopStateManager.Instance.OpenShopRuby();

    protected override void Start()
    {
        base.Start();
        TownMenuActionPoint?.OnReflash();
    }
}
