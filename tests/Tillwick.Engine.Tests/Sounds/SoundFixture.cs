/*
 * Writes a small YAML set of sounds into the test's folder and opens it, so that derived tests
 * play known tones. StageTest's constructor runs first and has made the folder by then.
 */
namespace Tillwick.Engine.Tests.Sounds;

/// <summary>A fresh stage with a few plain tones as its content.</summary>
public abstract class SoundFixture : StageTest
{
    /// <summary>
    /// Entries refer to each other by name, as hum_stop does to hum and night to day, so rename
    /// them together.
    /// </summary>
    private const string Tones = """
        - InstrumentSet: band
          Recipes: { horn: sine x1 hold a=.05 r=.3 }
        - { Sound: tap, Recipe: sine 440 .5, Limit: 2 }
        - { Sound: thump, Recipe: sine 220 .5 }
        - { Sound: step, Switch: floor, Cases: { wood: thump }, Otherwise: [tap] }
        - { Sound: blast, Recipe: sine 300 .5 a=.05 r=.1, Level: 20, Vary: 0, Limit: 9, Spacing: 0 }
        - { Sound: hum, Recipe: sine 200 hold a=.1 r=.1, Loop: 0.5, Vary: 0, HeldBy: pause }
        - { Sound: hum_stop, Stops: [hum] }
        - { Sound: day, Vary: 0, Room: 0.3, Tune: { Steps: 2, Chords: C, Parts: [{ Instruments: [horn], Notes: 1 5 }] } }
        - { Sound: night, extends: day, Tune: { Chords: Eb } }
        - { Sound: music, Bus: Music, Fade: 0.3, Switch: time, Cases: { night: night }, Otherwise: [day] }
        """;

    protected SoundFixture() => Content(Tones);
}
