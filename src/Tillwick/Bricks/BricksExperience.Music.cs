using System.Globalization;
using MardoviUtils;
using Tillwick.Bricks.Worlds;

namespace Tillwick.Bricks;

public sealed partial class BricksExperience
{
    private const string MusicGroup = "bricks_music";

    /// <summary>
    /// Plays a world's tune: worlds 0, 1, 2, 3 take songs 3, 1, 2, 3 and so on round three, a plain world the neutral
    /// song 0. A world outside the line leaves the music as it is.
    /// </summary>
    public void UpdateMusicState(int worldIndx)
    {
        if (MusicFor(worldIndx) is not { } song)
            return;
        musicSelect = song;
        Audio.SetState(MusicGroup, musicSelect);
    }

    private static readonly string[] Songs = ["song0", "song1", "song2", "song3"];

    /// <summary>The music state of a world, or none outside the line.</summary>
    public string? MusicFor(int worldIndx)
    {
        var worlds = brickWorldManager?.allWorlds;
        if (worlds is null || worldIndx < 0 || worldIndx >= worlds.Count)
            return null;
        return Songs[worlds[worldIndx].whiteWorld ? 0 : SongNumber(worldIndx)];
    }

    /// <summary>The song of a world's place in the line: its index round three, with 3 in place of 0.</summary>
    public static int SongNumber(int worldIndx) => worldIndx % 3 == 0 ? 3 : worldIndx % 3;

    /// <summary>Tells the analytics which world is shown, by its theme and place.</summary>
    public void ReportLvl(int worldIndx)
    {
        if (brickWorldManager?.worldTypes.TryGetValue(worldIndx, out var type) != true)
            return;
        Services.GetInstance().GetAnalytics().EnterScreen("BrickLevel", ScreenName(type, worldIndx));
    }

    /// <summary>The screen a world reports, as bricks_snail (02).</summary>
    public static string ScreenName(BricksWorldManager.worldType type, int worldIndx) =>
        "bricks_"
        + type.ToString().ToLowerInvariant()
        + " ("
        + worldIndx.ToString("00", CultureInfo.InvariantCulture)
        + ")";

    /// <summary>The camera left one world for another: the new world's tune plays.</summary>
    private void ComputeSwipe(int previousIndx, int actualIndx)
    {
        UpdateMusicState(actualIndx);
        ReportLvl(actualIndx);
    }
}
