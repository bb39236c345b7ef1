namespace Tillwick.Playthroughs.Shell;

/// <summary>That a scene named at launch opens after the services start, without the farm's title on the way.</summary>
internal static class OpenDirectlyPlaythroughs
{
    [Playthrough("shell-open-home", Scene = "Home")]
    public static async Task TheKidSideHomeOpensDirectly(Player play)
    {
        List<string> opened = [];
        Stage.SceneLoaded += scene => opened.Add(scene.Name);
        await play.UntilText("Oh dear!");
        play.ExpectEqual("Home", Stage.Open.Name);
        play.Shot("home");

        await play.Seconds(2f);
        play.ExpectEqual("Home", Stage.Open.Name);
        play.Expect(
            !opened.Contains("DoruzovOzadezaravTitleScene"),
            $"no farm title on the way: {string.Join(", ", opened)}"
        );
    }
}
