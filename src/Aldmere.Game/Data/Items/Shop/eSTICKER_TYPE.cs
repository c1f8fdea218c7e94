namespace Aldmere;

/// <summary>Whether a product wears a sticker.</summary>
public enum eSTICKER_TYPE
{
    NONE = 0,
    STICKERSTRING = 1,
}
