/*
 * Plans one job per sound file, and each job may write many sounds, one for every element under
 * the root. An element is wrapped in a Recipe, rendered by the synth that its kind names and
 * written as a wave file.
 */
using System.Xml;
using System.Xml.Linq;

namespace Aldmere.Tools;

/// <summary>Synthesises the effects and music loops that <c>content/sounds/</c> describes.</summary>
public sealed class SoundStep : ContentStep
{
    private const string BuiltInPrefix = "LocalResource/";

    public override IEnumerable<string> CodeFolders => ["Aldmere.Tools/Sounds"];

    public override IEnumerable<ContentJob> Plan(ContentPaths paths) =>
        paths
            .SourceFiles("sounds", "*.xml")
            .Select(file => new ContentJob(
                ContentPaths.Relative(paths.Sources, file),
                [file],
                output => Build(file, output)
            ));

    private static void Build(string file, JobOutput output)
    {
        try
        {
            foreach (var element in XElement.Load(file, LoadOptions.SetLineInfo).Elements())
            {
                var recipe = new Recipe(element);
                var name = recipe.Text("name");
                if (name.Contains('.'))
                    throw recipe.Error($"'{name}' holds a dot, so nothing can load it; name it without one.");

                // "click" becomes Sound/click.wav, while "LocalResource/click" keeps its own
                // folder and becomes LocalResource/click.wav.
                var folder = name.StartsWith(BuiltInPrefix, StringComparison.Ordinal) ? "" : "Sound/";
                output.WriteAsset($"{folder}{name}.wav", Synthesise(recipe).ToWave());
                // Must follow the synthesis, because only rendering marks attributes as read.
                recipe.RefuseUnreadAttributes();
            }
        }
        catch (XmlException error)
        {
            // The first error ends the file's job: sounds before it are already written, and later
            // elements are not tried.
            output.Problems.Add(file, error.LineNumber, error.Message);
        }
    }

    private static Signal Synthesise(Recipe recipe) =>
        recipe.Kind switch
        {
            "Effect" => EffectSynth.Render(recipe),
            "Music" => MusicSynth.Render(recipe),
            _ => throw recipe.Error($"Unknown element <{recipe.Kind}>; expected Effect or Music."),
        };
}
