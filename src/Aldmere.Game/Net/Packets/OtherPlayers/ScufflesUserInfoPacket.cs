/*
 * Adds equipment, skins, buffs and pet to the common appearance, and forces the costume skin on
 * for some ids.
 */
namespace Aldmere;

/// <summary>A player of a scuffle room.</summary>
public sealed class ScufflesUserInfoPacket : AppearancePacket
{
    [WireKey("5")]
    public CharacterItemPacket[]? char_item;

    [WireKey("6")]
    public bool isCostumeSkinVisible;

    [WireKey("7")]
    public bool isWeaponSkinVisible;

    [WireKey("bf", Required = true)]
    public BuffInfoPacket BuffInfoPacket = new();

    [WireKey("evp")]
    public UserHasPetInfo? hasPetInfo;

    public override void Initialize(Response response)
    {
        base.Initialize(response);
        // Id 0 is included here, while LobbyUserInfoPacket forces the skin only below 0.
        if (cid < 1)
            isCostumeSkinVisible = true;
    }
}
