/*
 * Adds each tool that Discovery creates as a subcommand, then returns the invoked command's exit
 * code.
 */
using System.CommandLine;
using Tillwick.Tools;
using Tillwick.Tools.Commands;

var root = new RootCommand("Checks, draws, plays and measures Tillwick.");
foreach (var tool in Discovery.CreateAll<IToolCommand>())
    root.Subcommands.Add(tool.Create());
return root.Parse(args).Invoke();
