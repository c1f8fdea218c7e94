namespace Aldmere;

/// <summary>How many goods an offer shows, less one; also the place of one of its goods.</summary>
public enum SuddenPackagePopupType
{
    ONE = 0,
    TWO = 1,
    THREE = 2,
}
