using System.Text.RegularExpressions;
using MardoviUtils;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Economy.Shops.Rows;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.Missions.Hints;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Screens;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.World.Dialogues;
using Tillwick.Farming.World.Items;
using Tillwick.Toolkit.Wording;
using static Tillwick.Playthroughs.Farming.Farmer;

namespace Tillwick.Playthroughs.Farming.Sweeps;

/// <summary>
/// Every spoken line, hint, encyclopedia page, challenge, chore, item card and shop shelf, each put in the place where the game
/// shows it, on the squarer window and in every language: each reads whole. The screens' sweeps show one text of a
/// kind; this shows them all.
/// </summary>
public static partial class TextSweep
{
    [Playthrough("sweep-texts", Scene = Farm)]
    public static Task InEnglish(Player play) => EveryText(play);

    [Playthrough("sweep-texts-es", Scene = Farm)]
    public static Task InSpanish(Player play) => RestartInSpanish(play, EveryText);

    [Playthrough("sweep-texts-de", Scene = Farm)]
    public static Task InGerman(Player play) => RestartIn(play, "de", EveryText);

    [Playthrough("sweep-texts-ja", Scene = Farm)]
    public static Task InJapanese(Player play) => RestartIn(play, "ja", EveryText);

    [Playthrough("sweep-texts-ar", Scene = Farm)]
    public static Task InArabic(Player play) => RestartIn(play, "ar", EveryText);

    [Playthrough("sweep-texts-ru", Scene = Farm)]
    public static Task InRussian(Player play) => RestartIn(play, "ru", EveryText);

    [Playthrough("sweep-texts-fr", Scene = Farm)]
    public static Task InFrench(Player play) => RestartIn(play, "fr", EveryText);

    [Playthrough("sweep-texts-it", Scene = Farm)]
    public static Task InItalian(Player play) => RestartIn(play, "it", EveryText);

    [Playthrough("sweep-texts-pt", Scene = Farm)]
    public static Task InBrazilianPortuguese(Player play) => RestartIn(play, "pt", EveryText);

    [Playthrough("sweep-texts-pt_port", Scene = Farm)]
    public static Task InEuropeanPortuguese(Player play) => RestartIn(play, "pt_port", EveryText);

    [Playthrough("sweep-texts-zh-Hans", Scene = Farm)]
    public static Task InSimplifiedChinese(Player play) => RestartIn(play, "zh-Hans", EveryText);

    [Playthrough("sweep-texts-zh-Hant", Scene = Farm)]
    public static Task InTraditionalChinese(Player play) => RestartIn(play, "zh-Hant", EveryText);

    [Playthrough("sweep-texts-ko", Scene = Farm)]
    public static Task InKorean(Player play) => RestartIn(play, "ko", EveryText);

    private static async Task EveryText(Player play)
    {
        await Arrive(play);
        SkipLessonPopUps();
        var (width, height) = Windows[^1];
        await play.Resize(width, height);
        await play.Seconds(0.5f);

        var keys = Texts.Table("en")!.Keys.Order(StringComparer.Ordinal).ToArray();
        await EveryLine(play, [.. keys.Where(key => Line().IsMatch(key))]);
        await EveryHint(play, [.. keys.Where(key => Hint().IsMatch(key))]);
        await EveryPage(play);
        await EveryChallenge(play);
        await EveryChore(play);
        await EveryCard(play);
        foreach (var shop in (string[])["seed_shop", "food_truck", "home_supply"])
            await EveryShelf(play, shop);
    }

    /// <summary>Each spoken line in the box that the townsfolk and the story speak in.</summary>
    private static async Task EveryLine(Player play, string[] keys)
    {
        play.Step($"{keys.Length} spoken lines");
        play.Expect(keys.Length > 50, $"{keys.Length} lines");
        var speaker = Assets.Find<DialogueSpeaker>("speaker_signpost");
        var prompt = FarmingDialoguePrompt.Create(new DialogueData { DialogueMessage = keys[0], Speaker = speaker })!;
        await play.Seconds(1f);
        foreach (var key in keys)
        {
            prompt.SetupDialogueData(new DialogueData { DialogueMessage = key, Speaker = speaker });
            await play.Frames(2);
            play.ExpectLegible(key);
        }
        await CloseAll(play);
    }

    /// <summary>Each lesson's hint, by keys and by pointer, in the panel at the top of the farm.</summary>
    private static async Task EveryHint(Player play, string[] keys)
    {
        play.Step($"{keys.Length} hints");
        play.Expect(keys.Length > 20, $"{keys.Length} hints");
        var panel = Stage.Find<ActionHintPopup>()!;
        panel.SetMessage(keys[0].Localized());
        panel.IsVisible = true;
        await play.Seconds(1f);
        foreach (var key in keys)
        {
            panel.SetMessage(key.Localized());
            await play.Frames(2);
            play.ExpectLegible(key);
        }
        panel.IsVisible = false;
    }

    /// <summary>Each page of each shelf of the encyclopedia, each selected as the arrow keys select it.</summary>
    private static async Task EveryPage(Player play)
    {
        foreach (var thing in WikiCatalogue.All)
            FarmingWikiManager.DiscoverThing(thing.Name);
        foreach (
            var shelf in (FarmingMenuScreenType[])
                [
                    FarmingMenuScreenType.CropWiki,
                    FarmingMenuScreenType.SeedWiki,
                    FarmingMenuScreenType.FoodWiki,
                    FarmingMenuScreenType.PowerUpWiki,
                    FarmingMenuScreenType.BossWiki,
                ]
        )
        {
            var pages = WikiCatalogue.EntriesOf(shelf).Where(WikiCatalogue.IsListed).ToArray();
            play.Step($"{pages.Length} pages of {shelf}");
            FarmingUIManager.CreateWikiScreen(shelf);
            await play.UntilFound<FarmingWikiScreen>();
            await play.Seconds(1.2f);
            var entries = Stage.FindAll<FarmingWikiEntry>().Where(entry => entry.SceneObject.IsActive).ToArray();
            play.ExpectEqual(pages.Length, entries.Length);
            for (var i = 0; i < entries.Length; i++)
            {
                EventSystem.Current!.Select(entries[i].SceneObject);
                await play.Frames(2);
                play.ExpectLegible($"{shelf} page {i + 1}");
            }
            await CloseAll(play);
        }
    }

    /// <summary>Each of Quill's challenges, in a row of his list.</summary>
    private static async Task EveryChallenge(Player play)
    {
        var missions = MissionManager.GetMissionProvider("TownGazetteMissions")!.Missions;
        play.Step($"{missions.Count} challenges");
        FarmingMissionListScreen.Create(MissionManager.GetMissionProvider("TownGazetteMissions"));
        var row = await play.UntilFound<MissionListItem>();
        await play.Seconds(1.2f);
        foreach (var mission in missions)
        {
            row.BindMission(mission);
            await play.Frames(2);
            play.ExpectLegible(mission.Name);
        }
        await CloseAll(play);
    }

    /// <summary>Each chore of the to-do list, in a row of the list and, once chosen, on the note beside it.</summary>
    private static async Task EveryChore(Player play)
    {
        var missions = MissionManager.GetMissionProvider(FarmingMissionsScreen.ProviderName)!.Missions;
        play.Step($"{missions.Count} chores");
        FarmingMissionsScreen.Create("screen_todo_list");
        await play.UntilFound<FarmingMissionItem>();
        await play.Seconds(2f);
        // The note shows a chore as its row is chosen, so two rows take turns.
        var rows = Stage.FindAll<FarmingMissionItem>().Take(2).ToArray();
        play.ExpectEqual(2, rows.Length);
        for (var i = 0; i < missions.Count; i++)
        {
            var (mission, row) = (missions[i], rows[(i + 1) % 2]);
            row.SetMissionInfo(mission, isChecked: false);
            EventSystem.Current!.Select(row.SceneObject);
            await play.UntilText(mission.GetDescription());
            await play.Seconds(0.4f);
            play.ExpectLegible(mission.Name);
        }
        await CloseAll(play);
    }

    /// <summary>Each tool, helper and upgrade of Dudid's night market, on the card that he turns over for it.</summary>
    private static async Task EveryCard(Player play)
    {
        DudidShop.InitShopItems();
        DudidShop.InitItemCards();
        var shop = FarmingDudidShopScreen.Create()!;
        await play.Seconds(8f);
        var rows = shop.ListItems.ToArray();
        play.Step($"{rows.Length} cards");
        play.Expect(rows.Length > 10, $"{rows.Length} cards");
        foreach (var row in rows)
        {
            var card = DudidShopItemCardScreen.Create(row, shop, isFastBuy: false)!;
            await play.Seconds(1f);
            play.ExpectLegible(row.AssignedItem.Name);
            card.Close();
            await play.Until(() => !card.IsAlive);
        }
        await CloseAll(play);
    }

    /// <summary>Each thing that a keeper's shop sells in any season, in a row of the shop and its details beside.</summary>
    private static async Task EveryShelf(Player play, string name)
    {
        var vendor = Assets.Find<FarmingVendorData>($"vendor_{name}")!;
        ShopFTUEManager.SetFTUEComplete(vendor);
        var screen = FarmingShopListScreen.Create(vendor.PrefabName)!;
        screen.GetShop().VendorData = vendor;
        var items = screen.GetShop().GetItemCollection().Distinct().ToArray();
        play.Step($"{items.Length} things in {name}");
        play.Expect(items.Length > 3, $"{name} sells {items.Length} things");
        await play.UntilFound<FarmingStandardShopItem>();
        await play.Seconds(1.2f);
        // The details follow the chosen row, so two rows take turns.
        var rows = Stage.FindAll<FarmingStandardShopItem>().Where(row => row.SceneObject.IsActive).Take(2).ToArray();
        play.ExpectEqual(2, rows.Length);
        for (var i = 0; i < items.Length; i++)
        {
            var (item, row) = (items[i], rows[(i + 1) % 2]);
            row.SetItem(item);
            EventSystem.Current!.Select(row.SceneObject);
            await play.UntilText(item.DisplayName);
            await play.Frames(3);
            play.ExpectLegible($"{name} {item.Name}");
        }
        await CloseAll(play);
    }

    /// <summary>The keys of what the townsfolk, the story, the signs and the hero say.</summary>
    [GeneratedRegex(
        @"^QVM_(STORY_(INTRO|MUM_|SEED|SIGN|ASLEEP|NIGHT|MORNING|BOSS|SHOP|THEFT)|HAZEL_|BRAMWELL_|BARNABY_|QUILL_|PIP_\d|DUDID_DAY_|MUM_CHAT_|SIGN_|BUILDER_|BOSS_(TAUNT|YIELD)$|TUTO_STAY_HOME$|SLEEP_NOT_|BUY_LOT_OFFER$|SHOP_DUDID_WELCOME$)"
    )]
    private static partial Regex Line();

    /// <summary>The keys of the lessons' hints, but for the word that says one is done.</summary>
    [GeneratedRegex(@"^QVM_HINT_(?!DONE$)")]
    private static partial Regex Hint();
}
