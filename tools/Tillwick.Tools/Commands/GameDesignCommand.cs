/*
 * Adds the gamedesign command, whose action opens a game host with no scene and no data folder and
 * has GameDesignDefaults write its resource into the folder given.
 */
using System.CommandLine;
using MardoviUtils;

namespace Tillwick.Tools.Commands;

/// <summary>Writes the defaults of all tunables into the resources of a published game.</summary>
internal sealed class GameDesignCommand : IToolCommand
{
    public Command Create()
    {
        var folder = new Argument<string>("folder") { Description = "The published game's resources folder." };
        var command = new Command("gamedesign", "Write the signed resource of the tunables' defaults.") { folder };
        command.SetAction(result =>
        {
            // The host stays open during the write and is disposed when the action ends, even by
            // an exception.
            using var host = new GameHost(GameLaunch.Options with { Scene = null, DataFolder = null });
            GameDesignDefaults.WriteResource(result.GetRequiredValue(folder));
        });
        return command;
    }
}
