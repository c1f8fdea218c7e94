namespace Aldmere.Tests;

using Decision = ItemRandomAbilityChangePopup.eDECISION;

/// <summary>
/// The reroll popup over a minted weapon, from its built template and effect: a roll is paid once however often
/// change is pressed while it is awaited, any close during a change lets the rolled lines go, and the roll's input
/// block never outlives the view nor the effect's longest time.
/// </summary>
public sealed class RerollPopupTests : BuiltContent
{
    /// <summary>The swordsman's second weapon, which rolls random lines for rubies.</summary>
    private const int MintedWeapon = 100102;
    private const long WeaponId = 4242;
    private const int Rubies = 10_000;

    private readonly UIManager root;
    private readonly Screen screen;
    private readonly List<Decision> sent = [];
    private TaskCompletionSource reply = new();

    public RerollPopupTests()
    {
        root = AddUIRoot();
        VData.Instance.UserData.Ruby = Rubies;
        UIStateManager.Instance.SetNextState(typeof(Screen));
        Frames(2);
        screen = (Screen)UIStateManager.Instance.GetCurState()!;
    }

    private ItemRandomAbilityChangePopupState? State =>
        screen.FindSubPopup(typeof(ItemRandomAbilityChangePopupState)) as ItemRandomAbilityChangePopupState;

    private ItemRandomAbilityChangePopup View => State!.PopupUI!;

    /// <summary>Presses that come while a change is awaited are dropped; its end, failed or not, frees the button.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChangeIsPaidOnceWhileItsReplyIsAwaited(bool isAnswered)
    {
        Open();

        View.OnClickChange();
        View.OnClickChange();
        View.OnClickChange();
        Assert.Equal([Decision.CHANGE], sent);

        End(isAnswered);
        View.OnClickChange();
        Assert.Equal([Decision.CHANGE, Decision.CHANGE], sent);
    }

    /// <summary>The back key, the popup's own close control and the screen taking its popups away all cancel.</summary>
    [Theory]
    [InlineData("back key")]
    [InlineData("close control")]
    [InlineData("screen")]
    public void AnyCloseDuringAChangeLetsTheRolledLinesGo(string close)
    {
        Open();
        View.OnClickChange();
        End(isAnswered: true);
        var view = View;

        switch (close)
        {
            case "back key":
                InputFeed.PressKey(KeyCode.Escape);
                break;
            case "close control":
                view.OnCloseUI();
                break;
            default:
                screen.RemoveAllPopup();
                break;
        }

        Frames(2);
        Assert.Null(State);
        Assert.Equal([Decision.CHANGE, Decision.CANCEL], sent);
    }

    [Fact]
    public void AClosedPopupThatRolledNothingSendsNothing()
    {
        Open();

        InputFeed.PressKey(KeyCode.Escape);
        Frames(2);

        Assert.Null(State);
        Assert.Empty(sent);
    }

    /// <summary>
    /// The roll's effect blocks input and closing. The effect never tells its end, so its longest time gives both
    /// back and shows the rolled lines; a view that goes while it plays takes the block with it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRollsBlockLiftsAfterTheEffectsLongestTimeOrWithTheView(bool isViewGone)
    {
        Open();
        View.OnClickChange();
        UIStateManager.SendEventMessage("RES_ItemOptionRenew", ResultCode.SUCCESS, new List<CAbility>());
        End(isAnswered: true);
        Frames(1);
        Assert.True(root.IsActiveUIBlock, "the effect blocks nothing");
        Assert.False(State!.IsPossibleClose());

        if (isViewGone)
            EngineObject.Destroy(View.GameObject);
        EngineLoop.Run(isViewGone ? 0.1f : ItemRandomAbilityChangePopup.EffectLongestSeconds + 0.2f);

        Assert.False(root.IsActiveUIBlock, "the block outlived the roll");
        if (!isViewGone)
            Assert.True(State!.IsPossibleClose(), "the popup cannot close after the roll");
    }

    private void Open()
    {
        var item = new ItemUnit(
            new CItemInfo
            {
                m_templateID = MintedWeapon,
                m_uniqueID = WeaponId,
                m_mint_type = eMINT_TYPE.NFT,
            },
            eINVENTORY.INVEN_ITEM
        );
        screen.AddPopup(typeof(ItemRandomAbilityChangePopupState), GameConf.layer_Ui2, item);
        Frames(1);
        View.Send = (_, _, decision) =>
        {
            sent.Add(decision);
            return reply.Task;
        };
    }

    /// <summary>The awaited request ends, with the server's answer or with a failed connection.</summary>
    private void End(bool isAnswered)
    {
        if (isAnswered)
            reply.SetResult();
        else
            reply.SetException(new EmptyNetworkException());
        reply = new();
        Frames(1);
    }

    private sealed class Screen : UIState_Base;
}
