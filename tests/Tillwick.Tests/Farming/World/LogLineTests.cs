/*
 * Checks the text of the lines that scene components log: a prefix, the message, then the object's
 * path and the component's type. Heard runs the logging calls while listening to EngineLog and
 * returns the lines in order, which are compared with the whole expected list. The messages come
 * as interpolated strings, a plain string and a format with arguments.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.World.Foundations;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Farming.World;

public class LogLineTests : LibraryTest
{
    [Fact]
    public void AComponentsLineIsItsPrefixItsMessageAndWhereItIsHoweverTheMessageIsGiven()
    {
        var farm = new SceneObject("Farm");
        var crop = new SceneObject("worldcrop_corn", farm.Transform).Add<FarmingWorldCrop>();
        var lamp = new SceneObject("Lamp", farm.Transform).Add<Probe>();
        var id = crop.SceneObject.InstanceId;
        var days = 2;

        var lines = Heard(() =>
        {
            crop.Log($"Wither Timer Reset - {days} Days Remaining");
            crop.Log("Combos cleared and reset");
            // Renamed between two calls, so the next line must show the new name in both prefix
            // and path; neither may be kept from earlier lines.
            crop.SceneObject.Name = "worldcrop_tomato";
            crop.Log($"Applying ailment {CropAilment.Chewed}.");
            lamp.LogFormat("{0} of {1}", 3, 4);
        });

        Assert.Equal(
            [
                $"[Entity worldcrop_corn - {id}] Wither Timer Reset - 2 Days Remaining [Farm/worldcrop_corn (FarmingWorldCrop)]",
                $"[Entity worldcrop_corn - {id}] Combos cleared and reset [Farm/worldcrop_corn (FarmingWorldCrop)]",
                $"[Entity worldcrop_tomato - {id}] Applying ailment Chewed. [Farm/worldcrop_tomato (FarmingWorldCrop)]",
                "Lamp 3 of 4 [Farm/Lamp (Probe)]",
            ],
            lines
        );
    }

    private static List<string> Heard(Action logging)
    {
        List<string> lines = [];
        void Hear(LogEntry entry) => lines.Add(entry.Text);
        // The event is static and outlives the test, so the handler is removed in the finally
        // block even when the logging throws.
        EngineLog.Logged += Hear;
        try
        {
            logging();
        }
        finally
        {
            EngineLog.Logged -= Hear;
        }
        return lines;
    }

    /// <summary>
    /// Adds no prefix of its own, so its line begins with the bare object name, "Lamp".
    /// </summary>
    private sealed class Probe : FarmingBehaviour;
}
