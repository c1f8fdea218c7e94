using System.CommandLine;

namespace Aldmere.Tools;

/// <summary>One verb of <c>./dev</c>. Every implementation is found and added by itself.</summary>
public interface IToolCommand
{
    Command Create();
}
