/*
 * Owns the name popup and turns its messages into a create request. SetParams supplies class and
 * face, OnEnter builds the popup, and OnEvent then follows the exchange: send, show a refusal in
 * the popup, or leave once the hero exists or the popup is closed. IsReqSend keeps a second
 * request from going out while one is pending.
 */
namespace Aldmere;

/// <summary>A name field of its own that sends the create request itself, for the class and face it was opened with.</summary>
public sealed class CharacterNameInputState : UISubState_Base
{
    public const string Template = "CreatePlayer/CharacterNameInputPopup";
    private const int TakenNameText = 50208;

    public CharacterNameInputPopup? CharacterNameInputObject { get; private set; }

    public eREQUIREMENT_CLASS SelectClass { get; private set; }

    public int SelectFaceNum { get; private set; }

    public bool IsReqSend { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // Parameter 0 is the class and 1 the face number; callers must keep this order.
        SelectClass = GetParam<eREQUIREMENT_CLASS>(0);
        SelectFaceNum = GetParam<int>(1);
        IsReqSend = false;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        CharacterNameInputObject = CreateUI<CharacterNameInputPopup>(Template, UIManager.Instance.PanelVell3);
        CharacterNameInputObject?.Init();
    }

    public override void OnExit()
    {
        base.OnExit();
        CharacterNameInputObject = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "CreateCharacter" when !IsReqSend:
                // Set before the request goes out, so a second click finds the guard closed and
                // matches no case.
                IsReqSend = true;
                var name = msg.Param<string>(0) ?? "";
                NetworkManager
                    .Instance.RequestCharacterCreate(name, (int)SelectClass, SelectFaceNum)
                    .WrapNetworkErrors();
                break;
            // Reopens the guard, after which CreateCharacter is accepted again.
            case "ReqSend":
                IsReqSend = false;
                break;
            case "RES_HeroCreate" or "CloseNameInput":
                SelfRemove(false);
                break;
            case "RES_HeroCreate_Reduplication":
                CharacterNameInputObject?.SetAlertPopup(TakenNameText.ToText(eSTRING_TYPE.UI));
                break;
            case "SelectInput":
                CharacterNameInputObject?.OnSelectInput();
                break;
        }
    }
}
