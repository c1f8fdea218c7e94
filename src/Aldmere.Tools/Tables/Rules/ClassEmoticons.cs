namespace Aldmere.Tools;

/// <summary>
/// The emoticons of every class that can be played: each is the class's cheer with its own icon over the head. The
/// last needs a costume of the third grade, so without one the picker shows it faded.
/// </summary>
public sealed class ClassEmoticons : TableRule
{
    private const int IdsPerClass = 100;
    private const int ThirdGradeCostume = 1 << 2;

    private static readonly (eEMOTICON_TYPE Type, string Icon, int Costumes)[] Emoticons =
    [
        (eEMOTICON_TYPE.HAPPY, "emote_happy", 0),
        (eEMOTICON_TYPE.LAUGH, "emote_laugh", 0),
        (eEMOTICON_TYPE.APPLAUSE, "emote_applause", 0),
        (eEMOTICON_TYPE.SALUTE, "emote_salute", 0),
        (eEMOTICON_TYPE.THX, "emote_thanks", 0),
        (eEMOTICON_TYPE.KISS, "emote_love", ThirdGradeCostume),
    ];

    public override IEnumerable<SourceRow> Rows(ContentPaths paths) =>
        from heroClass in ClassSkills.Classes
        from emoticon in Emoticons
        select Row(
            ResourceType.EmoticonDataDB,
            new
            {
                id = ((int)heroClass * IdsPerClass) + (int)emoticon.Type,
                class_use_emoticon = heroClass,
                emoticon_type = emoticon.Type,
                ani_codename = ClassSkills.ClipOf(heroClass, estateCode.VICTORY),
                icon_name = emoticon.Icon,
                use_emoticon_group = emoticon.Costumes,
            }
        );
}
