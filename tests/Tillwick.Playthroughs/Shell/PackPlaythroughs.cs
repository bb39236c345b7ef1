/*
 * Plays scene reloads, pack downloads and bundle downloads from the Developer scene. The bundle
 * playthroughs first write a free local address to deployment.json and restart, and the method
 * that goes on then starts a LocalServer at the configured address before it clicks the fetch
 * button. The resume case takes one more restart: the first server goes silent after FirstPart
 * bytes, the game is crashed, and a second server sees which range the new process asks for. Both
 * servers must offer the same bytes, which Archive ensures by building an identical zip on every
 * call.
 */
using System.Globalization;
using System.IO.Compression;
using System.Net;
using Tillwick.App.Bundles;
using Tillwick.App.Config;
using Tillwick.App.Navigation;
using Tillwick.App.Packs;

namespace Tillwick.Playthroughs.Shell;

/// <summary>Changes of scene, the download queue, and a bundle that is resumed after a restart.</summary>
internal static class PackPlaythroughs
{
    private const string Scene = "Developer";
    /// <summary>
    /// Must be less than the archive's length, which is above 2000 bytes, so that something is left
    /// to resume.
    /// </summary>
    private const int FirstPart = 600;

    private static ODRController Packs => ODRController.GetInstance()!;

    [Playthrough("shell-reload", Scene = Scene)]
    public static async Task ReloadingTwiceLoadsOnce(Player play)
    {
        // The button's place is noted beforehand, because the second click goes to a point on the
        // screen whether or not the button can still be found by name.
        var button = play.ScreenPoint(await play.UntilFound("Reload scene"));
        await play.Seconds(0.3f);
        List<string> loaded = [];
        Stage.SceneLoaded += scene => loaded.Add(scene.Name);
        await play.Click("Reload scene");
        await play.ClickAt(button);
        await play.Seconds(0.2f);
        play.Shot("cover");
        await play.Seconds(0.6f);
        // About 0.8 s after the clicks no scene has loaded yet; the check on the names further
        // down then counts the loads.
        play.ExpectEqual(0, loaded.Count);

        await play.UntilText("Counting the carrots");
        play.Shot("loading");
        await play.UntilScene(Scene);
        await play.UntilFound("Hedge");
        await play.Seconds(2f);
        play.Expect(play.Find("Hedge") == null);
        // Exactly one pass through the Loading scene and one through Developer; a second reload
        // would add its names to this list.
        play.ExpectEqual("Loading Developer", string.Join(' ', loaded));

        // Stays null until the callback runs and turns false if it brings no set, so the wait
        // below ends only on a font set loaded after the unloading.
        bool? found = null;
        MemoryCleaner.UnloadAssetBundles();
        Packs.UnloadBundles();
        await play.Frames(3);
        Packs.LoadObjectTemplateFromODR("farming_fonts", "Fonts_es", set => found = set != null);
        await play.Until(() => found == true);
    }

    [Playthrough("shell-slow-packs", Scene = Scene, Developer = true)]
    public static async Task SlowPacks(Player play)
    {
        // Five packs, one more than the four that download at once, with the stalled one last so
        // that it has to queue.
        const string All =
            """["soundbank_farming", "farming_fonts", "doruzov_ozadezarav_streamed", "doruzov_ozadezarav", "doruzov_ozadezarav_title"]""";
        await play.RestartWith(
            "developer.json",
            $$"""{ "absentPacks": {{All}}, "packSeconds": 3, "stalledPacks": ["doruzov_ozadezarav_title"] }""",
            FourAtATime
        );
    }

    [Playthrough("shell-bundle-resume", Scene = Scene)]
    public static Task BundleResume(Player play) =>
        play.RestartWith(
            "deployment.json",
            $$"""{ "bundleServerUrl": "{{LocalServer.FreeAddress()}}" }""",
            TheDownloadIsCutShort
        );

    /// <summary>The file that remembers a download's size, edited to hold a text where the number belongs.</summary>
    [Playthrough("shell-bundle-strange-sizes", Scene = Scene)]
    public static Task BundleStrangeSizes(Player play)
    {
        // The version entry matches the running app, which leaves the size, a text instead of a
        // number, as the only odd value.
        DataFolder.Write(
            "AssetsBundlesStorage.xml",
            $$"""
            <Root xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xmlns:xsd="http://www.w3.org/2001/XMLSchema">
              <item><key><string>ASSET_BUNDLE_VERSION_sample</string></key><value><anyType xsi:type="xsd:string">{{ProjectConfig.APP_VERSION}}</anyType></value></item>
              <item><key><string>ASSET_BUNDLE_sample</string></key><value><anyType xsi:type="xsd:string">many</anyType></value></item>
            </Root>
            """
        );
        return play.RestartWith(
            "deployment.json",
            $$"""{ "bundleServerUrl": "{{LocalServer.FreeAddress()}}" }""",
            TheStrangeSizesAreForgotten
        );
    }

    private static async Task TheStrangeSizesAreForgotten(Player play)
    {
        // Both messages are allowed before the download starts, but only the first is required at
        // the end.
        string[] fallbacks = ["holds String for ASSET_BUNDLE_sample", "Retrying assetbundle download for sample"];
        foreach (var fallback in fallbacks)
            play.AllowLog(fallback);
        using var server = Serve(bytesBeforeSilence: null);
        await play.Click("Fetch a bundle");
        await play.UntilOutside(() => AssetBundleManager.GetLoadedAssetBundle("sample", out _) != null);
        await play.ExpectLog(fallbacks[0]);
    }

    private static async Task FourAtATime(Player play)
    {
        await play.Click("Fetch packs");
        play.ExpectEqual(4, Packs.ActiveDownloads.Count);
        play.Expect(Packs.IsBeingDownloadedOrQueuedToDownload(ProjectConfig.TitlePack));
        // The first packs take 3 s each, so a place for the title pack comes free within 4 s.
        await play.Until(() => Packs.ActiveDownloads.Contains(ProjectConfig.TitlePack), 4f);
        // The stalled pack must keep the queue busy for these 5 s, and its failure must then be
        // logged within 2 s more.
        play.Expect(!await play.Within(5f, () => !Packs.IsDownloadingSomething()));
        await play.ExpectLog("DOWNLOAD FAILED: doruzov_ozadezarav_title", 2f);
        play.Expect(
            Packs.IsAlreadyDownloaded(ProjectConfig.FarmPack) && !Packs.IsAlreadyDownloaded(ProjectConfig.TitlePack)
        );
    }

    private static async Task TheDownloadIsCutShort(Player play)
    {
        using var server = Serve(bytesBeforeSilence: FirstPart);
        await play.Click("Fetch a bundle");
        // Waits for exactly 600 bytes on disk, so the next process has a known place to resume
        // from.
        await play.UntilOutside(() =>
            new FileInfo(DataFolder.PathOf("AssetBundles/sample")) is { Exists: true, Length: FirstPart }
        );
        play.AllowLog("Retrying assetbundle download for sample");
        play.Restart(TheDownloadIsResumed, crash: true);
    }

    private static async Task TheDownloadIsResumed(Player play)
    {
        play.AllowLog("Retrying assetbundle download for sample");
        using var server = Serve(bytesBeforeSilence: null);
        await play.Click("Fetch a bundle");
        await play.UntilOutside(() => AssetBundleManager.GetLoadedAssetBundle("sample", out _) != null);
        // Single also fails if there was any other request, so the resumed download must ask once,
        // for byte 600 up to the last, with no HEAD before it.
        play.ExpectEqual(new("GET", $"bytes={FirstPart}-{Archive().Length - 1}", ""), server.Requests.Single());

        AssetBundleManager.LoadAssetBundleInternal("../preferences");
        await play.ExpectLog("not a plain file name");
    }

    /// <summary>
    /// With a number, a GET is promised the whole rest but gets only that many bytes of it, and the
    /// client is left waiting; with null it gets everything.
    /// </summary>
    private static LocalServer Serve(int? bytesBeforeSilence) =>
        new(
            ProjectConfig.ASSET_BUNDLES_URL,
            request =>
            {
                // "bytes=600-2100" splits into "bytes", "600" and "2100", and the second piece is
                // the start. Without a Range header the start is 0. The range's end is not read:
                // the reply runs to the end of the archive.
                int start = int.Parse(request.Range?.Split('=', '-')[1] ?? "0", CultureInfo.InvariantCulture);
                byte[] rest = Archive()[start..];
                return request.Method == "HEAD"
                    ? new(HttpStatusCode.OK, rest.Length, [])
                    : new(HttpStatusCode.PartialContent, rest.Length, rest[..(bytesBeforeSilence ?? rest.Length)]);
            }
        );

    private static byte[] Archive()
    {
        using var buffer = new MemoryStream();
        // The zip writes its directory of entries when it is disposed, so this block must close
        // before the buffer is copied.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            var entry = zip.CreateEntry("seeds.txt", CompressionLevel.NoCompression);
            // A fixed time keeps the bytes alike between calls and processes; the current time
            // would make the resumed part belong to a different archive.
            entry.LastWriteTime = new DateTime(2020, 1, 1);
            using var content = entry.Open();
            content.Write(new byte[2000]);
        }
        return buffer.ToArray();
    }
}
