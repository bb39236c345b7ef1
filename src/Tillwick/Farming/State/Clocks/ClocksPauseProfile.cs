/*
 * Authored data that FarmingPauseManager combines over the active pauses: a clock, the music or
 * the timescale stops as soon as one active profile asks for it.
 */
namespace Tillwick.Farming.State.Clocks;

/// <summary>What one kind of pause stops.</summary>
public sealed class ClocksPauseProfile : DataAsset
{
    [Authored]
    private PauseProfile pauseProfile;

    [Authored]
    private string[] ClocksToPause = [];

    [Authored]
    private bool pausesFarmingTimescale;

    [Authored]
    private bool pausesMusic;

    public PauseProfile Profile => pauseProfile;
    public bool PausesFarmingTimescale => pausesFarmingTimescale;
    public bool PausesMusic => pausesMusic;

    /// <summary>
    /// Names have to match exactly, case included.
    /// </summary>
    public bool ShouldPause(string clockName) => ClocksToPause.Contains(clockName);
}
