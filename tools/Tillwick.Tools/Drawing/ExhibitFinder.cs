/*
 * Turns each name of an order into exhibits: an action that puts something on the stage, and the
 * moments at which it is pictured. FindAll sends names to FindClips when the order has a figure,
 * and otherwise to Find, which tries drawings, scenes and templates in that order. A name that
 * fits nothing ends in a DrawException. The search itself spawns nothing; the actions are closures
 * for later, and an exhibit's SetUp has to run before its moments, which carry on from one another
 * in time.
 */
using System.Diagnostics;
using System.IO.Enumeration;

namespace Tillwick.Tools.Drawing;

/// <summary>Works out what the names of an order stand for.</summary>
internal sealed class ExhibitFinder(DrawOrder order)
{
    private const int FramesOfAClip = 8;
    private const float SecondsOfAStrip = 1f;
    private const float SecondsOfAnEntrance = 1f;

    // Long enough for a scene to build itself and come into view as a player first sees it.
    private const int FramesOfStartUp = 60;
    private const float LongestStartUpSeconds = 60f;

    // Long enough for a burst to spread, short enough for it to be there still.
    private const float SecondsOfParticles = 0.25f;

    /// <summary>
    /// The list is filled at once, so an unknown name throws here, before anything is drawn.
    /// </summary>
    public List<Exhibit> FindAll() =>
        [.. order.Names.SelectMany(name => order.Figure is null ? Find(name) : FindClips(name))];

    /// <summary>
    /// Case counts here. Studio uses the same rule for the objects it shows or hides.
    /// </summary>
    public static bool Matches(string pattern, string name) =>
        FileSystemName.MatchesSimpleExpression(pattern, name, ignoreCase: false);

    /// <summary>
    /// The test for ".svg" looks anywhere in the name because "#id" may follow it. Clips are looked
    /// up last, just to give a more helpful message than "unknown".
    /// </summary>
    private IEnumerable<Exhibit> Find(string name)
    {
        if (name.Contains(".svg", StringComparison.Ordinal))
            return FindSprites(name);
        if (Assets.HasScene(name))
            return [new Exhibit(name, () => Stage.Load(name), MomentsOfScene(name), IsScene: true)];

        var templates = NamesFor<ObjectTemplate>(name);
        if (templates.Length > 0)
            return templates.Select(Assets.Find<ObjectTemplate>).OfType<ObjectTemplate>().Select(Exhibit);
        if (NamesFor<AnimationClip>(name).Length > 0)
            throw new DrawException($"\"{name}\" is a clip: say with --on which template it moves.");
        throw Unknown("template, scene or folder", name, Assets.Names<ObjectTemplate>().Concat(Assets.Names<Scene>()));
    }

    /// <summary>
    /// Asset names are matched first; if none fits, the name is taken as a path.
    /// "game/content/ui/shop/" then becomes "ui/shop", and the assets under that path are answered.
    /// </summary>
    private static string[] NamesFor<T>(string name)
    {
        string[] named = [.. Assets.Names<T>().Where(known => Matches(name, known))];
        var path = Assets.FindFile(name)?.Path ?? name.Split("content/")[^1].TrimEnd('/');
        return named.Length > 0 ? named : [.. Assets.Names<T>(path)];
    }

    /// <summary>
    /// Splits "shop.svg#door*" into a file pattern and an id pattern; without "#" all ids match.
    /// Folders before the file name are dropped.
    /// </summary>
    private static IEnumerable<Exhibit> FindSprites(string name)
    {
        var parts = name.Split('#', 2);
        var (filePattern, idPattern) = (Path.GetFileName(parts[0]), parts.ElementAtOrDefault(1) ?? "*");
        string[] drawings =
        [
            .. Assets.Files.Select(file => file.Name).Where(file => file.EndsWith(".svg", StringComparison.Ordinal)),
        ];
        string[] files = [.. drawings.Where(file => Matches(filePattern, file))];
        if (files.Length == 0)
            throw Unknown("drawing", filePattern, drawings);

        string[] sprites =
        [
            .. from file in files from id in Sprite.IdsIn(file) where Matches(idPattern, id) select $"{file}#{id}",
        ];
        if (sprites.Length == 0)
            throw Unknown("sprite", idPattern, files.SelectMany(Sprite.IdsIn));

        // With one file the id is title enough; with several the file name stays, as two files may
        // hold the same id. A sprite stands still, so its one moment does nothing.
        return sprites.Select(sprite => new Exhibit(
            files.Length == 1 ? sprite.Split('#')[1] : sprite,
            () => new SceneObject(sprite).Add<SpriteRenderer>().Sprite = Sprite.Get(sprite),
            [new Moment("", () => { })]
        ));
    }

    private IEnumerable<Exhibit> FindClips(string name)
    {
        var figure =
            Assets.Find<ObjectTemplate>(order.Figure!)
            ?? throw Unknown("template", order.Figure!, Assets.Names<ObjectTemplate>());
        var clips = NamesFor<AnimationClip>(name);
        if (clips.Length == 0)
            throw Unknown("clip", name, Assets.Names<AnimationClip>());
        return clips.Select(Assets.Find<AnimationClip>).OfType<AnimationClip>().Select(clip => Exhibit(clip, figure));
    }

    private Exhibit Exhibit(ObjectTemplate template) =>
        new(template.Name, () => Spawn(template), MomentsInTime(SecondsToSettle(template)));

    /// <summary>
    /// Particles are asked about first, so an interface template with an emitter gets 0.25 s and
    /// not 1 s. Zero means that no step is run.
    /// </summary>
    private static float SecondsToSettle(ObjectTemplate template) =>
        template.GetInChildren<ParticleEmitter>() is not null ? SecondsOfParticles
        : template.Transform is UIRect ? SecondsOfAnEntrance
        : 0f;

    private Exhibit Exhibit(AnimationClip clip, ObjectTemplate figure)
    {
        var frames = order.Frames > 0 ? order.Frames : FramesOfAClip;
        // A looping clip ends where it starts, so its end is left out: 1 s in 8 frames gives 0 to
        // 0.875 s. Any other clip is divided by one less, so that the last frame shows its end.
        // Max keeps a single frame from dividing by zero.
        var step = clip.Length / (clip.Loops ? frames : Math.Max(1, frames - 1));
        // SetUp fills this and the moments read it; both closures share the one variable.
        SceneObject? target = null;
        return new Exhibit(clip.Name, SetUp, [.. Enumerable.Range(0, frames).Select(frame => MomentAt(frame * step))]);

        void SetUp()
        {
            // The animator is turned off so that it does not play over the sampled pose, and the
            // clip is then sampled on the animator's object, which may be a child of the copy.
            target = Spawn(figure);
            if (target.GetInChildren<Animator>() is { } animator)
                (target, animator.Enabled) = (animator.SceneObject, false);
        }

        Moment MomentAt(float time) => new($"{time:0.00} s", () => clip.Sample(target!, time));
    }

    /// <summary>The first picture of a scene is taken once it has started up; the others follow in time.</summary>
    private Moment[] MomentsOfScene(string name)
    {
        var moments = MomentsInTime(0f);
        // The new Reach has to call the old one through this local; going through moments[0] would
        // make it call itself for ever.
        var first = moments[0];
        moments[0] = first with
        {
            Reach = () =>
            {
                StartUp(name);
                first.Reach();
            },
        };
        return moments;
    }

    /// <summary>Runs until the scene is open, whatever the game shows on its way there, and then a little more.</summary>
    private static void StartUp(string name)
    {
        // The limit is in real time, since a game stuck on its way would go on stepping without
        // end.
        var clock = Stopwatch.StartNew();
        // The count falls back to 0 whenever another scene is open or one is loading, so the 60
        // frames have to be unbroken.
        for (var frames = 0; frames < FramesOfStartUp; )
        {
            if (clock.Elapsed.TotalSeconds > LongestStartUpSeconds)
                throw new DrawException(
                    $"\"{name}\" was not open after {LongestStartUpSeconds} s; the game was in \"{Stage.Open.Name}\"."
                );

            GameLoop.Step(GameHost.FixedStep);
            frames = Stage.Open.Name == name && !Stage.IsLoading ? frames + 1 : 0;
        }
    }

    private Moment[] MomentsInTime(float usualSeconds)
    {
        if (order.Frames <= 1)
            return [new Moment("", () => Run(order.Seconds ?? usualSeconds))];

        // Each moment runs one more step from where the last stopped: 1 s in 4 frames is captioned
        // 0.25, 0.50, 0.75 and 1.00 s, and each runs 0.25 s. The usual time counts for single
        // pictures only.
        var step = (order.Seconds ?? SecondsOfAStrip) / order.Frames;
        return
        [
            .. Enumerable.Range(1, order.Frames).Select(frame => new Moment($"{frame * step:0.00} s", () => Run(step))),
        ];
    }

    private static void Run(float seconds)
    {
        // Rounds the number of steps up and shortens them to fit: a time of 2.5 fixed steps
        // becomes three equal, slightly shorter ones that add up to it. For zero seconds the loop,
        // and with it the division, is skipped.
        var steps = (int)MathF.Ceiling(seconds / GameHost.FixedStep);
        for (var i = 0; i < steps; i++)
            GameLoop.Step(seconds / steps);
    }

    private static SceneObject Spawn(ObjectTemplate template)
    {
        // An interface template that brings no canvas is given one as its parent.
        var needsCanvas = template.Transform is UIRect && template.Get<Canvas>() is null;
        var canvas = needsCanvas ? new SceneObject("Canvas", transform: new UIRect()).Add<Canvas>() : null;
        var copy = template.Spawn(canvas?.Transform);
        // A control that a panel pins to one of its corners is shown whole, in the middle of the picture.
        if (canvas is not null && copy.Transform is UIRect rect && rect.AnchorMin == rect.AnchorMax)
            (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (new(0.5f), new(0.5f), Vector2.Zero);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Borrows the wording of ContentException, then wraps it in the exception this tool uses for
    /// requests that cannot be drawn.
    /// </summary>
    private static DrawException Unknown(string what, string name, IEnumerable<string> known) =>
        new(ContentException.Unknown(default, what, name, known).Problem);
}
