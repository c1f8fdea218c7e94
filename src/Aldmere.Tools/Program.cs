/*
 * Builds the command line from discovered tool commands and returns the exit code of the one
 * invoked.
 */
using System.CommandLine;
using Aldmere.Tools;

var root = new RootCommand("Tools for working on Aldmere.");
foreach (var command in Discovery.CreateAll<IToolCommand>())
    root.Add(command.Create());

return root.Parse(args).Invoke();
