using System.CommandLine;

namespace Tillwick.Tools.Commands;

/// <summary>One command of the tool. Every class that implements this is offered on the command line.</summary>
internal interface IToolCommand
{
    Command Create();
}
