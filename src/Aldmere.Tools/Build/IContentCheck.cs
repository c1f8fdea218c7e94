namespace Aldmere.Tools;

/// <summary>One part of <c>./dev content check</c>. Every implementation is run, on the main thread, after a build.</summary>
public interface IContentCheck
{
    void Run(ContentPaths paths, ContentProblems problems);
}
