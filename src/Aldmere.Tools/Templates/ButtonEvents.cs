using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Aldmere.Tools;

/// <summary>
/// Gathers the events that the buttons and pressing buttons of built templates raise, and reports each one
/// that the game's code never names, since an event that no state answers is dropped without a word: a misspelt name
/// looks like a button that does nothing.
/// </summary>
/// <remarks>
/// A state answers an event by comparing its name with a text in its code, so an event is taken as answered when the
/// game's code holds its name, or holds parts that make it up (a state that answers "OnClickUseExpandCnt_Plus_1"
/// builds it from "OnClick", "Use" and "ExpandCnt_Plus_1").
/// </remarks>
internal sealed class ButtonEvents
{
    /// <summary>The most pieces that an answered name is taken to be built of.</summary>
    private const int MostPieces = 3;

    /// <summary>Shorter pieces than this are too common to say that a name is built of them.</summary>
    private const int ShortestPiece = 3;

    private const string GameCode = "src/Aldmere.Game";

    private static readonly char[] Digits = [.. "0123456789"];

    private readonly List<Raised> found = [];

    /// <summary>The events left unanswered on purpose, with their reasons.</summary>
    private readonly IReadOnlyDictionary<string, string> leftUnanswered;

    public ButtonEvents()
        : this(UnansweredEvents.Reasons) { }

    public ButtonEvents(IReadOnlyDictionary<string, string> leftUnanswered) => this.leftUnanswered = leftUnanswered;

    public void Collect(string template, GameObject built)
    {
        foreach (var component in built.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (EventOf(component) is { Length: > 0 } name)
                found.Add(new(template, TemplateRowReferences.PathOf(component, built), name));
        }
    }

    public void Check(ContentProblems problems)
    {
        var game = typeof(VButton).Assembly.Location;
        Check(problems, TextsOf(game));
        CheckRaisedInCode(problems, CodeRaisedEvents.OnlyRaised(game));
    }

    /// <summary>Reports the events that the game's code raises and nothing in it answers, each at its first raiser.</summary>
    public void CheckRaisedInCode(ContentProblems problems, IReadOnlyDictionary<string, string> onlyRaised)
    {
        foreach (var (name, raiser) in onlyRaised.Where(raised => !leftUnanswered.ContainsKey(raised.Key)))
            problems.Add(GameCode, 0, RaisedUnansweredMessage(name, raiser));
    }

    /// <summary>Reports what <see cref="Collect"/> found against the texts that the game's code holds.</summary>
    public void Check(ContentProblems problems, IReadOnlySet<string> codeTexts)
    {
        foreach (var raised in found.Where(raised => !leftUnanswered.ContainsKey(raised.Name)))
        {
            if (!IsNamedIn(raised.Name, codeTexts, MostPieces))
                problems.Add(raised.Template, 0, UnansweredMessage(raised));
        }

        foreach (var name in found.Select(raised => raised.Name).Distinct().Where(IsListedButNamed(codeTexts)))
            problems.Add(UnansweredEvents.File, 0, AnsweredNowMessage(name));
    }

    private Func<string, bool> IsListedButNamed(IReadOnlySet<string> codeTexts) =>
        name => leftUnanswered.ContainsKey(name) && codeTexts.Contains(name);

    private static string UnansweredMessage(Raised raised) =>
        $"{raised.Place} raises \"{raised.Name}\", which no state answers: answer it in the OnEvent of the state "
        + $"that shows this view (case \"{raised.Name}\":), correct the name, or give the button an onClick handler "
        + $"instead; one that the game leaves unanswered on purpose goes with its reason into {UnansweredEvents.File}.";

    private static string RaisedUnansweredMessage(string name, string raiser) =>
        $"{raiser} raises \"{name}\", which no state answers: answer it in the OnEvent of the state that should act "
        + $"(case \"{name}\":), correct the name, or stop raising it; one that the game leaves unanswered on purpose "
        + $"goes with its reason into {UnansweredEvents.File}.";

    private static string AnsweredNowMessage(string name) =>
        $"\"{name}\" is answered in the game's code now: take it off the list of events left unanswered.";

    /// <summary>
    /// Whether the name is one of the texts, or is made of at most that many of them. A number at its end is a count
    /// that the state reads from the name ("OnClickCardQuickSlot_2").
    /// </summary>
    private static bool IsNamedIn(string name, IReadOnlySet<string> texts, int pieces)
    {
        if (texts.Contains(name) || IsCountedOf(name, texts, pieces))
            return true;

        if (pieces == 1)
            return false;

        for (var cut = ShortestPiece; cut <= name.Length - ShortestPiece; cut++)
        {
            if (texts.Contains(name[..cut]) && IsNamedIn(name[cut..], texts, pieces - 1))
                return true;
        }

        return false;
    }

    private static bool IsCountedOf(string name, IReadOnlySet<string> texts, int pieces) =>
        name.TrimEnd(Digits) is var stem && stem != name && IsNamedIn(stem, texts, pieces);

    private static string? EventOf(Component component) =>
        component switch
        {
            VButton button => button.msg,
            EventMessage relay => relay.Msg,
            UIPressingButton pressing => pressing.eventMsg,
            _ => null,
        };

    /// <summary>Every text written in the code of an assembly.</summary>
    private static HashSet<string> TextsOf(string assembly)
    {
        using var file = File.OpenRead(assembly);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        HashSet<string> texts = [];
        var handle = MetadataTokens.UserStringHandle(1);
        while (!handle.IsNil)
        {
            texts.Add(metadata.GetUserString(handle));
            handle = metadata.GetNextHandle(handle);
        }

        return texts;
    }

    private sealed record Raised(string Template, string Place, string Name);
}
