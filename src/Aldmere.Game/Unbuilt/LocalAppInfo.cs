/*
 * Language queries that pass English in two forms, an enum value and the text "en".
 */
namespace Aldmere;

public partial class LocalAppInfo
{
    public eLANGUAGE_TYPE GetLanguage(bool needsLocalization) => Unbuilt.Reached(eLANGUAGE_TYPE.en);

    public string GetLocalizedCodename(bool isSupported) => Unbuilt.Reached("en");
}
