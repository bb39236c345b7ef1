/*
 * Checks the shipped crops, items, speakers and texts as a whole, so that new content fails here
 * when it repeats a name, icon or combo, or lacks a text. ShippedContent starts a game host that
 * loads everything, and the collection lets its test classes share that one host. The tests then
 * read through the static Assets and Texts, which is why they need the fixture to exist but never
 * touch it. Most of them gather the offenders into a list and assert that it is empty, so a
 * failure names what to mend.
 */
using System.Text.RegularExpressions;
using MardoviUtils;
using Tillwick.Farming.Crops.Special;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.Presentation.Cosmetics;
using Tillwick.Farming.State.Collections;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Dialogues;
using Tillwick.Farming.World.Items;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Tests.Farming.Economy;

/// <summary>Loads the shipped content once, as the game does without a window.</summary>
public sealed class ShippedContent : IDisposable
{
    /// <summary>
    /// The game's own launch options are copied and only these three changed, so the rest of the
    /// start-up follows the real one.
    /// </summary>
    private readonly GameHost m_Host = new(
        GameLaunch.Options with
        {
            Scene = null,
            DataFolder = null,
            Presentation = Tillwick.Engine.Platform.Presentation.Unseen,
        }
    );

    public void Dispose() => m_Host.Dispose();
}

/// <summary>
/// Classes that name this collection share one host. It runs apart from other collections, which
/// matters because the assets, texts and log it uses are static.
/// </summary>
[CollectionDefinition(nameof(ShippedContent), DisableParallelization = true)]
public sealed class ShippedContentCollection : ICollectionFixture<ShippedContent>;

/// <summary>What a player can find, buy and read about: enough of it, and each thing with its own face and words.</summary>
[Collection(nameof(ShippedContent))]
#pragma warning disable CS9113 // the fixture only has to be there
public sealed class CatalogueTests(ShippedContent content)
#pragma warning restore CS9113
{
    /// <summary>
    /// Only crops that are both listed in the encyclopedia and sold count here; the list is built
    /// anew on each read.
    /// </summary>
    private static List<FarmingCropData> Crops =>
        [.. Assets.All<FarmingCropData>().Where(crop => !crop.ExcludeFromWiki && crop.IsSoldInShops)];

    [Fact]
    public void EachSeasonSellsFourCropsAtLeastAndNoTwoCombosAreAlike()
    {
        var crops = Crops;
        Assert.True(crops.Count >= 24, $"{crops.Count} crops");
        // The total and the seasons are checked apart, because one crop on sale in several seasons
        // counts towards each of them.
        Assert.All(
            FarmingSeasonTypeExtensions.Year,
            season => Assert.True(crops.Count(crop => crop.GetAvailableInSeason(season)) >= 4, $"{season}")
        );

        // The cells are sorted as text, so the order in which they were entered does not matter:
        // (1,0), (0,1) and (0,1), (1,0) both become "0,1 1,0". A crop without combo settings gets
        // an empty pattern, which the first assertion below rejects.
        var patterns = crops
            .Select(crop =>
                (
                    crop.Name,
                    Pattern: string.Join(
                        ' ',
                        (crop.ComboTriggerSettings?.Coordinates ?? []).Select(cell => $"{cell.X},{cell.Y}").Order()
                    )
                )
            )
            .ToList();
        Assert.DoesNotContain(patterns, crop => crop.Pattern == "");
        Assert.Empty(
            patterns.GroupBy(crop => crop.Pattern).Where(same => same.Count() > 1).Select(same => same.First().Name)
        );
    }

    [Fact]
    public void SomeCropOnSaleShowsEachSpecialKind()
    {
        // Kinds are matched by exact type, so a component of a derived class would not count for
        // its base. Inactive children are searched too.
        var kinds = Crops
            .SelectMany(crop => crop.CropPrefab.SceneObject.GetAllInChildren<Component>(includeInactive: true))
            .Select(component => component.GetType())
            .ToHashSet();
        Type[] special =
        [
            typeof(BigCropGenerator),
            typeof(BouncingBallCrop),
            typeof(LightEmitter),
            typeof(MergeCrop),
            typeof(OxygeneratorCrop),
            typeof(RepliplantCrop),
            typeof(SeaCucumberCrop),
            typeof(StackedCrop),
            typeof(WateringCrop),
        ];
        // Intersect keeps the order of the first list, so the two are equal only when no kind is
        // missing.
        Assert.Equal(special, special.Intersect(kinds));
    }

    [Fact]
    public void TheShopsHoldEveryKindOfThing()
    {
        var items = Assets.All<InventoryItem>().ToList();
        var powers = items.OfType<PowerUpItem>().Select(item => item.PowerUpType).Distinct().ToList();

        Assert.Equal(26, powers.Count);
        // Every power-up type but None needs an item, so a new enum value fails here until an item
        // carries it, and the count above must then rise too.
        Assert.Equal(Enum.GetValues<PowerUpType>().Except([PowerUpType.None]).Order(), powers.Order());
        Assert.Equal(10, items.OfType<HelperCharacterItem>().Count());
        Assert.NotEmpty(items.OfType<FoodItem>());
        Assert.All(items.OfType<ToolItem>(), tool => Assert.True(tool.MaxLevel > 1, tool.Name));
        Assert.Equal(
            5,
            items.OfType<CosmeticsItem>().Select(item => item.CosmeticsSettings.ComponentID).Distinct().Count()
        );
    }

    /// <summary>A harvest is shown as its crop. Every line of text has both languages by the loader's own rule, so a key that resolves is enough.</summary>
    [Fact]
    public void EverythingHasItsOwnIconNameAndEncyclopediaText()
    {
        List<string> missing = [];
        // Warnings and errors logged while names and descriptions are looked up are collected. The
        // list below is built at once, not lazily, so every lookup happens before the handler
        // comes off.
        EngineLog.Logged += Missing;
        List<(string Name, string Icon, string Title, string Text)> entries =
        [
            .. Crops.Select(crop => (crop.Name, IconName(crop.WikiIcon), crop.DisplayName, crop.DisplayDescription)),
            .. Assets
                .All<InventoryItem>()
                .Where(item => item is not (CropRewardItem or IWikiEntry { ExcludeFromWiki: true }))
                .Select(item => (item.Name, IconName(item.DefaultIcon), item.DisplayName, item.DisplayDescription)),
        ];
        EngineLog.Logged -= Missing;

        Assert.Empty(missing);
        Assert.Empty(entries.Where(entry => entry.Icon == "").Select(entry => entry.Name));
        Assert.Empty(entries.Where(entry => entry.Title == "" || entry.Text == "").Select(entry => entry.Name));
        // Icons are compared by asset name, so two entries that point at the same sprite are
        // reported even if their texts differ.
        Assert.Empty(
            entries.GroupBy(entry => entry.Icon).Where(same => same.Count() > 1).Select(same => same.Key + " shared")
        );
        Assert.Empty(
            entries.GroupBy(entry => entry.Title).Where(same => same.Count() > 1).Select(same => same.Key + " twice")
        );

        void Missing(LogEntry entry)
        {
            if (entry.Severity != LogSeverity.Info)
                missing.Add(entry.Text);
        }
    }

    /// <summary>No two speakers go by one name, as two moles once did.</summary>
    [Fact]
    public void NoTwoSpeakersShareAName()
    {
        // A speaker whose key has no English text is grouped by the key itself, so speakers
        // sharing an untranslated key are still caught.
        var table = Texts.Table("en")!;
        Assert.Empty(
            Assets
                .All<DialogueSpeaker>()
                .GroupBy(speaker => table.GetValueOrDefault(speaker.NameKey, speaker.NameKey))
                .Where(same => same.Count() > 1)
                .Select(same => $"{same.Key}: {string.Join(", ", same.Select(speaker => speaker.Name))}")
        );
    }

    /// <summary>Each of the time cave's naps bears the name of the season that it wakes in, as the calendar calls it.</summary>
    [Fact]
    public void EachNapIsNamedForItsSeason()
    {
        foreach (var language in Texts.Languages)
        {
            var table = Texts.Table(language)!;
            foreach (
                var season in (string[])["SPRING", "VOLCANIC", "RADIOACTIVE", "ZERORORI", "UNDERWATER", "TIMEWARP"]
            )
            {
                // SPRING, for example, pairs QVM_pwr_to_spring with QVM_SEASON_SPRING. The indexer
                // throws on an absent key, so a missing text fails the test as well.
                var (nap, name) = (table[$"QVM_pwr_to_{season.ToLowerInvariant()}"], table[$"QVM_SEASON_{season}"]);
                Assert.True(nap.Contains(name, StringComparison.OrdinalIgnoreCase), $"{language}: {nap} for {name}");
            }
        }
    }

    /// <summary>A sentence of any text, in either language, begins with a capital, as a young reader learns it.</summary>
    [Fact]
    public void EverySentenceBeginsWithACapital()
    {
        // Finds a mark, white space and then a small letter, as in "Stop. go". The look-behind
        // skips a mark that follows a full stop, so "Well... maybe" may go on in lower case.
        var sentence = new Regex(@"(?<!\.)[.!?]\s+\p{Ll}");
        Assert.Empty(
            from language in Texts.Languages
            from line in Texts.Table(language)!
            where sentence.IsMatch(line.Value)
            select $"{language} {line.Key}: {line.Value}"
        );
    }

    /// <summary>
    /// A missing reference and an empty one both become "", which the icon test reports as having
    /// no icon.
    /// </summary>
    private static string IconName(SpriteAssetReference? icon) =>
        icon is null or { IsEmpty: true } ? "" : icon.AssetName;
}
