/*
 * Pins small rules of the services and toolkit with worked values: codes, prices, draws,
 * languages, paths, addresses, typed names, the age gate and state changes. Most tests call one
 * function and compare its answer; a few need more, such as a silent local server, a broken file
 * on disk or a small state machine. The base class supplies clean preferences and the Problems
 * list that the logging tests read.
 */
using MardoviUtils;
using Tillwick.App.Bundles;
using Tillwick.App.Widgets;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Tests.Library;

public sealed class RuleTests : LibraryTest
{
    /// <summary>
    /// A state that writes its entry to a shared trace and can run an action on leaving, which lets
    /// a test change state from inside a change.
    /// </summary>
    private sealed class Step(string name, List<string> trace, Action? onExit = null) : State
    {
        public override void OnEnter(State? previousState) => trace.Add($"enter {name}");

        public override void OnExit(State? nextState) => onExit?.Invoke();
    }

    /// <summary>
    /// Lower case is accepted and comes back in capitals. The other rows are cut short, altered in
    /// the last group, or filled with letters that do not decode.
    /// </summary>
    [Theory]
    [InlineData("3l6l3d3", true)]
    [InlineData("3L6", false)]
    [InlineData("3L6L3O3", false)]
    [InlineData("3L6LZZZZZZZZ", false)]
    public void SeedCodesAreReadOrRefused(string code, bool valid)
    {
        var encoder = new RandomSeedEncoder(0, 0);

        Assert.Equal(valid, encoder.SetCode(code));
        // One comparison serves both outcomes: a good code must give all four values, and a
        // refused one must not leave the encoder holding them.
        Assert.Equal(
            valid,
            (encoder.Version, encoder.Level, encoder.Seed, encoder.GetCode()) == (1, 3, 1000, "3L6L3D3")
        );
    }

    /// <summary>
    /// Worked from a base of 5: plain with 3 owned is 5 * (1 + 0.5 * 3) = 12.5, charged as 13, and
    /// a cap of 0 sets no limit. For pow, 5 * 2^3 = 40 is held to 30. With 90 owned the power is
    /// far beyond an int and must still end at the cap.
    /// </summary>
    [Theory]
    [InlineData("plain", 0.5f, 0, 0, 5)]
    [InlineData("plain", 0.5f, 3, 0, 13)]
    [InlineData("pow", 2f, 3, 30, 30)]
    [InlineData("quarter_pow", 2f, 3, 30, 10)]
    [InlineData("pow", 2f, 90, 30, 30)]
    public void AnInventoryPacksPriceFollowsWhatIsOwned(string function, float factor, int owned, int cap, int price)
    {
        var record = new Store.Memento();
        record.AddInventory("pack", owned);
        var pack = new ProductInGameInventory(
            new()
            {
                sku = "pack",
                pay_count = 5,
                price_factor_fnc = function,
                price_increment_factor = factor,
                price_cap = cap,
            }
        );
        pack.Register(record);

        Assert.Equal(price, pack.GetListing().price);
    }

    /// <summary>
    /// The chances add up in list order and each upper bound is included: a holds draws up to 30, b
    /// those up to 60. A draw beyond the sum gets an empty text.
    /// </summary>
    [Theory]
    [InlineData(30, "a")]
    [InlineData(31, "b")]
    [InlineData(61, "")]
    public void AnExperimentTakesTheFirstVariantThatHoldsTheDraw(int draw, string value) =>
        Assert.Equal(value, Experiments.EvaluateProbValues([new("a", 30), new("b", 30)], draw));

    [Fact]
    public void APlacementThatSkipsTwoIsOfferedEveryThirdTime()
    {
        var placement = new AdPlacement("video");
        placement.SetSkipCount(2, 2);

        Assert.Equal(
            [false, false, true, false, false, true],
            Enumerable.Range(0, 6).Select(_ => placement.ShouldShowAd())
        );
    }

    /// <summary>
    /// Chinese is split by script, with Taiwan going to the traditional one and a bare zh to the
    /// simplified. A language without a translation falls back to English.
    /// </summary>
    [Theory]
    [InlineData("es-MX", "es")]
    [InlineData("zh-TW", "zh-Hant")]
    [InlineData("zh", "zh-Hans")]
    [InlineData("hi-IN", "en")]
    public void ALocaleMapsToItsLanguage(string locale, string code) =>
        Assert.Equal(code, I18NSupport.GetDefaultLanguage(locale));

    /// <summary>
    /// The text is no valid format string, so formatting it would throw; the raw text must be
    /// logged all the same, as one entry.
    /// </summary>
    [Fact]
    public void StrayBracesStillReachTheLog()
    {
        Log.w("bad {\"json\": {0}}", 1);

        Assert.StartsWith("bad {\"json\"", Assert.Single(Problems));
    }

    /// <summary>
    /// What follows "files/" in an old path is moved under the present data folder. A path already
    /// there, or one without that folder, is kept, and one that climbs with ".." gives null. DATA
    /// is replaced at run time because attribute arguments must be constants.
    /// </summary>
    [Theory]
    [InlineData("/old/files/b/c.png", "DATA/b/c.png")]
    [InlineData("/old/b/c.png", "/old/b/c.png")]
    [InlineData("DATA/files/c.png", "DATA/files/c.png")]
    [InlineData("/old/files/../secret", null)]
    public void StoredPathsStayInsideTheDataFolder(string stored, string? found) =>
        Assert.Equal(
            found?.Replace("DATA", Application.DataFolder),
            GeneralTools.FindPersistentDataPath(stored.Replace("DATA", Application.DataFolder))
        );

    /// <summary>
    /// Both slashes and the drive colon are refused whatever system the test runs on.
    /// </summary>
    [Theory]
    [InlineData("harvest.png", true)]
    [InlineData("../preferences", false)]
    [InlineData("shared/harvest", false)]
    [InlineData("..\\harvest", false)]
    [InlineData("C:harvest", false)]
    [InlineData("..", false)]
    [InlineData(" ", false)]
    public void NamesFromOutsideNeverBecomePaths(string name, bool plain) =>
        Assert.Equal(plain, FileNames.IsPlain(name));

    [Fact]
    public async Task AnAddressThatNeverAnswersGivesUpAtTheLimit()
    {
        // Port 0 lets the system pick a free port. The connection is accepted and held open but
        // never answered, so the call can end only by its own limit of 0.3 seconds.
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        var call = HttpCall.Get($"http://127.0.0.1:{port}/", TimeSpan.FromSeconds(0.3));
        using var silent = await listener.AcceptTcpClientAsync();

        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The five seconds keep a call that never ends from hanging the test run.
        while (!call.IsDone && clock.Elapsed < TimeSpan.FromSeconds(5))
            await Task.Delay(10);
        Assert.True(call.IsDone && call.Error != null, "the call should have given up with an error");
    }

    [Theory]
    [InlineData("https://tillwick.example/store?id=1", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("HELP_PAGE_URL", false)]
    [InlineData("file:///usr/bin/xterm", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("market://details?id=1", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesFromOutsideReachTheBrowser(string address, bool opened)
    {
        // The list of opened links is process-wide, so the test compares its growth rather than
        // its length.
        var before = Application.OpenedLinks.Count;
        HttpCall.OpenInBrowser(address);
        Assert.Equal(
            (opened, opened ? before + 1 : before),
            (HttpCall.IsWebAddress(address), Application.OpenedLinks.Count)
        );
    }

    /// <summary>
    /// The exception is given as a small ñ, yet the capital Ñ is kept as well.
    /// </summary>
    [Fact]
    public void AccentsAreFoldedExceptTheOneToKeep() =>
        Assert.Equal("Ñandu creme Zz", GeneralTools.RemoveDiacriticsWithException("Ñandú crème Žż", 'ñ'));

    /// <summary>
    /// Keys are fed one by one, as typed, and the validator answers a refused key with '\0', which
    /// is trimmed off. Rows show capitals lowered inside a word, and leading or double spaces,
    /// digits and a second apostrophe dropped.
    /// </summary>
    [Theory]
    [InlineData("aBC", "abc")]
    [InlineData(" Ab  Cd7", "Ab Cd")]
    [InlineData("Ab'Cd'e", "Ab'Cde")]
    public void TypedNamesStayTidy(string typed, string name) =>
        Assert.Equal(
            name,
            typed.Aggregate(
                "",
                (text, key) => (text + InputFieldNameValidator.Validate(text, text.Length, key)).TrimEnd('\0')
            )
        );

    /// <summary>
    /// Only years are compared: 2026 - 2013 = 13 passes and 2014 waits until 2027. The year 1900 is
    /// refused although it is long enough ago.
    /// </summary>
    [Theory]
    [InlineData(1900, 2026, false)]
    [InlineData(1901, 2026, true)]
    [InlineData(2013, 2026, true)]
    [InlineData(2014, 2026, false)]
    [InlineData(2014, 2027, true)]
    [InlineData(2026, 2026, false)]
    public void TheYearGateLetsThroughThirteenAndOlder(int born, int now, bool passes) =>
        Assert.Equal(passes, DadSidePromptBirthYear.IsGrownUpsYear(born, now));

    [Fact]
    public void TheBundleStorageSurvivesARestartAndABrokenFile()
    {
        string path = Path.Combine(Directory.CreateTempSubdirectory("tillwick-test-").FullName, "storage.xml");
        // The root is never closed, so reading fails. That must be logged once and the storage
        // still take a value, which a second instance then reads from the file.
        File.WriteAllText(path, "<Root><item>");
        new AssetBundleManagerStorage(path).SetLong("size", 5);

        Assert.Equal(5, new AssetBundleManagerStorage(path).GetLong("size", 0));
        Assert.Single(Problems);
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    [Fact]
    public void AStateMayRefuseASuccessorOrRedirectTheChange()
    {
        List<string> trace = [];
        // The machine is declared before the states because idle's exit action captures it, and is
        // assigned before that action can run.
        StateMachine machine = null!;
        Step walk = new("walk", trace),
            faint = new("faint", trace);
        var idle = new Step("idle", trace, onExit: () => machine.ChangeState(faint));
        idle.SetTransitions([walk]);
        machine = new StateMachine(idle);

        // Idle lists only walk as a successor, so faint is refused. Changing to walk is accepted,
        // but idle's exit then redirects to faint, so walk is never entered.
        Assert.False(machine.ChangeState(faint));
        Assert.True(machine.ChangeState(walk));
        Assert.Same(faint, machine.CurrentState);
        Assert.DoesNotContain("enter walk", trace);
    }
}
