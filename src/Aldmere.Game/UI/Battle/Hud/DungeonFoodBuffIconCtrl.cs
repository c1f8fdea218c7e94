/*
 * Shows one food buff in the HUD's row and makes its icon blink when little time is left.
 * DungeonFoodBuffFrame calls Init for each slot, with null where there is no buff; Init clears the
 * old state, keeps the new buff and asks for its picture. Update then watches the remaining time
 * and starts the blink once, since a TwAlpha that is set also marks the blink as running.
 */
namespace Aldmere;

/// <summary>One food buff's icon, which blinks through the buff's last seconds.</summary>
public sealed class DungeonFoodBuffIconCtrl : Behaviour
{
    public const float DURATION_END_BUFF = 5.0f;

    private const float BlinkSeconds = 0.5f;

    [Bind]
    public Picture? TexIcon;

    [NotCloned]
    public TweenAlpha? TwAlpha { get; private set; }

    [NotCloned]
    public AvatarFoodBuffInfo? BuffInfo { get; set; }

    public void Init(AvatarFoodBuffInfo? buffInfo)
    {
        // Has to come first: Dispose clears BuffInfo and removes a running blink, which would
        // otherwise carry over to the next buff.
        Dispose();
        BuffInfo = buffInfo;
        SetIcon();
    }

    public void Dispose()
    {
        BuffInfo = null;
        if (TwAlpha != null)
            EngineObject.Destroy(TwAlpha);

        TwAlpha = null;
        if (TexIcon == null)
            return;

        TexIcon.Texture = null;
        TexIcon.Alpha = 0;
    }

    public void SetIcon()
    {
        if (TexIcon == null || BuffInfo?.GetTableData() is not { } row)
            return;

        TexIcon.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Item, row.food_icon, SetTexture);
        TexIcon.Alpha = 1;
    }

    public void FadeIcon()
    {
        if (TexIcon == null)
            return;

        TwAlpha = TexIcon.GameObject.AddComponent<TweenAlpha>();
        TwAlpha.From = 1;
        TwAlpha.To = 0;
        // Half a second out and half a second back make one full blink per second.
        TwAlpha.Style = TweenStyle.PingPong;
        TwAlpha.Duration = BlinkSeconds;
        TwAlpha.PlayForward();
    }

    protected override void Update()
    {
        if (BuffInfo?.Cooltime is not { } left || TwAlpha != null)
            return;

        if (left.RemainingTime <= DURATION_END_BUFF)
            FadeIcon();
    }

    private void SetTexture(Texture2D texture) => TexIcon?.Texture = texture;
}
