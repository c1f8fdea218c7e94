namespace Aldmere;

// The name field of the create block, pre-filled with a suggested name.
public sealed partial class CharacterSelectRightGroup
{
    public void SetCreateInfo()
    {
        CachedLanguage = ApplicationManager.Instance.LocalInfo.GetLanguage(needsLocalization: true);
        CachedNicknames = NicknameDraw.RowsOf(CachedLanguage);
        if (Input_Name != null)
        {
            Input_Name.OnValidate = HeroNameCheck.Validate;
            Input_Name.CharacterLimit = HeroNameCheck.MaxLength;
        }

        Lb_InputDesc?.Text = "";
        DrawNickname();

        // Refilling the block ends any create request that the screen still guards.
        UIStateManager.SendEventMessage("ReqSndDefault");
    }

    /// <summary>Draws another name; the field keeps the keyboard, so that Ctrl+A or typing acts on the drawn name.</summary>
    public void OnClickRandomNickname()
    {
        DrawNickname();
        Lb_InputDesc?.Text = "";
        Input_Name?.IsSelected = true;
    }

    private void DrawNickname() => Input_Name?.Set(NicknameDraw.Draw(CachedNicknames, skipBanned: true));
}
