/*
 * Turns the command line into a DrawOrder, opens a Studio for it and writes one picture. A lone
 * name that is a sound goes to SoundPicture; otherwise ExhibitFinder turns the names into
 * exhibits, which the studio shoots at one common zoom onto a Sheet. The paths saved are printed.
 * A DrawException or LaunchException on the way becomes a message on the error stream and exit
 * code 1, while other exceptions pass through.
 */
using System.CommandLine;
using System.Globalization;
using Tillwick.Tools.Drawing;

namespace Tillwick.Tools.Commands;

/// <summary>Draws content into a picture file, so that it can be judged without playing.</summary>
internal sealed class DrawCommand : IToolCommand
{
    private readonly Argument<string[]> m_Names = new("name")
    {
        Description =
            "Templates, clips or SVG files (* matches anything), file.svg#id, a folder or YAML file, a scene, or a sound.",
        Arity = ArgumentArity.OneOrMore,
    };
    private readonly Option<string> m_Out = new("--out", "-o")
    {
        Description = "The PNG file to write.",
        Required = true,
    };
    private readonly Option<string?> m_On = new("--on") { Description = "The template that the named clips move." };
    /// <summary>
    /// Not nullable, so leaving it out reads as 0.
    /// </summary>
    private readonly Option<int> m_Frames = new("--frames")
    {
        Description = "Pictures in a strip: of a clip (8), or else of the first --time seconds.",
    };
    /// <summary>
    /// Nullable, so that leaving it out can be told from asking for 0 seconds.
    /// </summary>
    private readonly Option<float?> m_Time = new("--time") { Description = "Seconds to run before the picture." };
    private readonly Option<float?> m_Zoom = new("--zoom")
    {
        Description = "1 is 64 pixels to the unit; chosen to fit when left out.",
    };
    /// <summary>
    /// When left out, the screen's default width and height are used.
    /// </summary>
    private readonly Option<string?> m_Size = new("--size")
    {
        Description = "The screen for scenes and the interface, as WxH.",
    };
    /// <summary>
    /// Has three states, left out, "all" or a rectangle, which Read spreads over two properties of
    /// the order.
    /// </summary>
    private readonly Option<string?> m_Area = new("--area")
    {
        Description = "Look straight down on x,y,w,h, or on \"all\" of a scene.",
    };
    private readonly Option<string> m_Ground = new("--ground")
    {
        Description = "The background colour.",
        DefaultValueFactory = _ => "#9ed35f",
    };
    private readonly Option<string[]> m_Show = new("--show")
    {
        Description = "Switch the objects of this name or pattern on.",
    };
    private readonly Option<string[]> m_Hide = new("--hide")
    {
        Description = "Switch the objects of this name or pattern off.",
    };
    private readonly Option<string[]> m_Content = new("--content")
    {
        Description = "Load this folder with the game's content.",
    };
    private readonly Option<bool> m_Guides = new("--guides")
    {
        Description = "Mark the origin and a grid of whole units.",
    };
    private readonly Option<bool> m_Awake = new("--awake")
    {
        Description = "Wake the game's own components in templates too, as they always are in a scene.",
    };

    /// <summary>
    /// These are the same option objects that Read later uses to look up the values, so a new
    /// option has to be both listed here and read there.
    /// </summary>
    public Command Create()
    {
        var command = new Command("draw", "Draw templates, sprites, clips, a scene or a sound into a PNG file.")
        {
            m_Names,
            m_Out,
            m_On,
            m_Frames,
            m_Time,
            m_Zoom,
            m_Size,
            m_Area,
            m_Ground,
            m_Show,
            m_Hide,
            m_Content,
            m_Guides,
            m_Awake,
        };
        command.SetAction(Run);
        return command;
    }

    private int Run(ParseResult line)
    {
        try
        {
            // Mistakes in the options are thrown here, before the studio is opened. The studio in
            // turn is opened before any name is looked up.
            var order = Read(line);
            using var studio = new Studio(order);
            // Read has made the path a full one, so even a bare "out.png" has a folder part. A
            // folder that exists already is left as it is.
            Directory.CreateDirectory(Path.GetDirectoryName(order.File)!);
            // Only a sound named alone takes the first way; with a second name beside it, all the
            // names go to the exhibit finder.
            var files =
                order.Names is [var name] && Assets.Find<Sound>(name) is { } sound
                    ? SoundPicture.Save(sound, order.File)
                    : Draw(studio, order).Save(order.File);
            files.ForEach(Console.WriteLine);
            return 0;
        }
        catch (Exception failure) when (failure is DrawException or LaunchException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static Sheet Draw(Studio studio, DrawOrder order)
    {
        var exhibits = new ExhibitFinder(order).FindAll();
        // Without --zoom, one is worked out from all the exhibits together, so they share a scale.
        // An exhibit's frame is listed once for each of its moments: exhibits with 8 and 1 moments
        // give nine frames and a longest strip of 8. The cast to int? makes Max return null for no
        // exhibits, where it would otherwise throw.
        var zoom =
            order.Zoom
            ?? Sheet.ZoomFor(
                [.. exhibits.SelectMany(exhibit => exhibit.Moments.Select(_ => studio.Frame(exhibit)))],
                exhibits.Max(exhibit => (int?)exhibit.Moments.Count) ?? 0
            );
        var sheet = new Sheet();
        // The exhibits are added in the order in which they were found, and each shot is told
        // whether it is the only one.
        foreach (var exhibit in exhibits)
            sheet.Add(studio.Shoot(exhibit, zoom, isAlone: exhibits.Count == 1));
        return sheet;
    }

    /// <summary>
    /// Lists left out become empty arrays rather than null. The ground colour may come with or
    /// without its #, since any are trimmed and one is put back before parsing.
    /// </summary>
    private DrawOrder Read(ParseResult line) =>
        new(line.GetRequiredValue(m_Names), Path.GetFullPath(line.GetRequiredValue(m_Out)))
        {
            // --area sets both Area and IgnoresCameras: left out it gives null and false, "all"
            // gives null and true, and "0,0,10,5" gives that rectangle and true.
            Figure = line.GetValue(m_On),
            Frames = line.GetValue(m_Frames),
            Seconds = line.GetValue(m_Time),
            Zoom = line.GetValue(m_Zoom),
            Size = line.GetValue(m_Size) is { } size
                ? LaunchOptions.ParseSize(size)
                : new(Screen.DefaultWidth, Screen.DefaultHeight),
            Area = line.GetValue(m_Area) is { } area and not "all" ? ParseArea(area) : null,
            IgnoresCameras = line.GetValue(m_Area) is not null,
            Ground = Color.TryParse($"#{line.GetRequiredValue(m_Ground).TrimStart('#')}", out var ground)
                ? ground
                : throw new DrawException("--ground takes a colour like #9ed35f."),
            Shown = line.GetValue(m_Show) ?? [],
            Hidden = line.GetValue(m_Hide) ?? [],
            ExtraContent = line.GetValue(m_Content) ?? [],
            HasGuides = line.GetValue(m_Guides),
            WakesGame = line.GetValue(m_Awake),
        };

    /// <summary>
    /// A part that is no number becomes NaN, which the pattern and the check after it then refuse.
    /// In "0,0,10,b" the height is NaN and so not above 0; in "5,a,10,5" the sum of x and y is NaN
    /// and so not finite. Too few or too many parts fail the pattern's length. Numbers use a
    /// decimal point whatever the system's language.
    /// </summary>
    private static Rect ParseArea(string text) =>
        Array.ConvertAll(
            text.Split(','),
            part =>
                float.TryParse(
                    part,
                    NumberStyles.Float | NumberStyles.AllowThousands,
                    CultureInfo.InvariantCulture,
                    out var number
                )
                    ? number
                    : float.NaN
        )
            is [var x, var y, > 0f and var width, > 0f and var height]
        && float.IsFinite(x + y)
            ? new Rect(x, y, width, height)
            : throw new DrawException("--area takes x,y,w,h or \"all\".");
}
