namespace Aldmere;

/// <summary>One of the ten places of a scuffle's matching: lit once a fighter has taken it.</summary>
public sealed class ScufflesMatchingPopupMemberItem : Behaviour
{
    private const string TakenSprite = "icon_wait_001";
    private const string OpenSprite = "icon_wait_004";

    [Bind]
    public Sprite? SprMerber;

    public void SetOnOff(bool isOn) => SprMerber?.SpriteName = isOn ? TakenSprite : OpenSprite;
}
