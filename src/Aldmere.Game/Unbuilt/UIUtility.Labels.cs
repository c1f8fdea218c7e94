/*
 * Accepts a null label, and writes the text to neither it nor its children.
 */
namespace Aldmere;

public static partial class UIUtility
{
    public static void SetLabelText(Label? label, string text, bool setChild) => Unbuilt.Reached();
}
