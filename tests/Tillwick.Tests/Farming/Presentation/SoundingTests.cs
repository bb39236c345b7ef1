using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;
using Tillwick.Tests.Farming.Economy;

namespace Tillwick.Tests.Farming.Presentation;

/// <summary>What the game's sounds are chosen by, and that each choice has a sound of its own.</summary>
[Collection(nameof(ShippedContent))]
#pragma warning disable CS9113 // the fixture only has to be there
public sealed class SoundingTests(ShippedContent content)
#pragma warning restore CS9113
{
    private static readonly string[] s_Places =
    [
        "home",
        "forest",
        "item_shop",
        "home_supply",
        "town_gazette",
        "dudid_shop",
        "dudid_intro",
        "boss",
    ];

    /// <summary>The names by which the stages and seasons are told to the music, as the farm tells them.</summary>
    private static IEnumerable<string> Hours =>
        Assets.All<FarmingTimeOfDayStage>().Select(stage => stage.Name.Replace("tod_", ""));

    private static IEnumerable<string> Seasons =>
        Assets.All<FarmingSeasonCycle>().Single().SeasonCycle.Select(season => season.Name.ToLowerInvariant());

    [Fact]
    public void EveryPlaceSeasonAndHourHasATuneOfItsOwn()
    {
        var farm = Seasons.Select(season => Heard(new() { ["qvm_time"] = "day", ["qvm_season"] = season }));
        var hours = Hours
            .Where(hour => hour != "day")
            .Select(hour => Heard(new() { ["qvm_time"] = hour, ["qvm_season"] = "spring" }));
        var places = s_Places.Select(place => Heard(new() { [FarmingMusicStateManager.GAME_STATE] = place }));
        List<Sound?> tunes = [.. farm, .. hours, .. places, Heard([], "music_qvm_titlescreen_play")];

        Assert.Equal(6 + 2 + s_Places.Length + 1, tunes.Count);
        Assert.All(tunes, tune => Assert.NotNull(tune?.Tune));
        Assert.Equal(tunes.Count, tunes.Distinct().Count());
    }

    [Fact]
    public void EveryChoiceLeadsToASoundThatPlays()
    {
        var choosers = Assets.All<Sound>().Where(sound => sound.Switch is not null).ToList();
        Assert.NotEmpty(choosers);
        var dead = choosers
            .SelectMany(sound => sound.Cases.Values.Concat(sound.Otherwise), (sound, chosen) => (sound, chosen))
            .Where(pair => !Plays(pair.chosen, []))
            .Select(pair => $"{pair.sound.Name} -> {pair.chosen.Name}");
        Assert.Empty(dead);
    }

    /// <summary>A copied recipe is a stand-in: each event that makes a sound makes its own.</summary>
    [Fact]
    public void NoTwoEventsMakeTheSameSound()
    {
        var shared = Assets
            .All<Sound>()
            .Where(sound => sound.IsAudible)
            .GroupBy(sound =>
                sound.Tune is { } tune
                    ? $"{tune.Chords} {string.Join(" ", tune.Parts.Select(part => part.Notes))}"
                    : sound.Recipe ?? string.Join(" | ", sound.Variants)
            )
            .Where(group => group.Count() > 1)
            .Select(group => string.Join(" = ", group.Select(sound => sound.Name)));
        Assert.Empty(shared);
    }

    /// <summary>Whether a sound plays something itself or through every way it can choose, with no way round in a ring.</summary>
    private static bool Plays(Sound sound, HashSet<Sound> path)
    {
        if (sound.IsAudible || sound.Also.Count > 0)
            return true;
        List<Sound> ways = [.. sound.Cases.Values, .. sound.Otherwise];
        return ways.Count > 0 && !path.Contains(sound) && ways.All(way => Plays(way, [.. path, sound]));
    }

    /// <summary>Follows the farm's music through its switches; a value without a case takes the only other way.</summary>
    private static Sound? Heard(Dictionary<string, string> states, string start = "music_qvm_play")
    {
        var sound = Assets.Find<Sound>(start);
        for (var steps = 0; sound is { IsAudible: false } && steps < 10; steps++)
        {
            var value = sound.Switch is { } group ? states.GetValueOrDefault(group) : null;
            sound =
                value is not null && sound.Cases.TryGetValue(value, out var chosen) ? chosen
                : sound.Otherwise is [var only] ? only
                : null;
        }

        return sound;
    }
}
