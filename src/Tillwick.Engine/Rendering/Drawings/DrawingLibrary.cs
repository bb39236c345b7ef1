/*
 * Resolves names made of a file and an id: the file part picks a DrawingSheet, which s_Sheets
 * builds through Load when first asked for, and the sheet then looks up the id. The Find methods
 * answer null for a missing file or id, while ReadSprite, which serves content, throws or falls
 * back to the marker. A file that cannot be read as a sheet is stored as an empty one, so lookups
 * in it end as unknown ids.
 */
using System.Runtime.CompilerServices;
using System.Xml;

namespace Tillwick.Engine.Rendering.Drawings;

/// <summary>Finds sprites and figures by their names, <c>file.svg#id</c>, reading each file once.</summary>
internal static class DrawingLibrary
{
    /// <summary>
    /// Keys are compared by reference and held weakly: a sheet lasts as long as its ContentFile
    /// object, and another ContentFile object gets a sheet of its own.
    /// </summary>
    private static readonly ConditionalWeakTable<ContentFile, DrawingSheet> s_Sheets = [];

    /// <summary>
    /// The box fits the art: the square reaches 22 from the centre and half of its stroke of 4 adds
    /// 2, which gives 24 on each side. The translation puts the centre at Reach, where
    /// DrawingSheet.Compose puts a drawing's origin too.
    /// </summary>
    private static readonly Drawing s_Marker = new(
        "marker",
        static () =>
            $"""
                <svg xmlns="http://www.w3.org/2000/svg" width="{Drawing.Reach * 2}" height="{Drawing.Reach * 2}">
                  <g transform="translate({Drawing.Reach} {Drawing.Reach})" stroke="#fff" stroke-width="4">
                    <rect x="-22" y="-22" width="44" height="44" fill="#f0f"/><path d="M-12-12 12 12M12-12-12 12"/>
                  </g>
                </svg>
                """,
        new Rect(-24f, -24f, 48f, 48f)
    );

    /// <summary>The parser's first use takes a good part of a second, which a worker can spend while the game starts.</summary>
    public static void WarmUp() => Task.Run(s_Marker.WarmUp);

    public static DrawingSheet? FindSheet(string file) =>
        Assets.FindFile(file) is { } found && file.EndsWith(".svg") ? s_Sheets.GetValue(found, Load) : null;

    /// <summary>
    /// The pattern wants exactly two parts, so a name with no '#' or with two of them gives null.
    /// </summary>
    public static Sprite? FindSprite(string name) =>
        name.Split('#') is [var file, var id] ? FindSheet(file)?.FindSprite(id) : null;

    public static Sprite MarkerFor(string name, string? problem = null)
    {
        EngineLog.WarningOnce(problem ?? $"There is no sprite '{name}'.");
        return new Sprite(name, s_Marker);
    }

    /// <summary>A missing sprite fails a check, but in play it only shows as a marker.</summary>
    public static Sprite ReadSprite(ContentNode node)
    {
        try
        {
            var (sheet, id) = Locate(node);
            return sheet.FindSprite(id) ?? throw UnknownId(node, sheet);
        }
        catch (ContentException mistake) when (!ContentCheck.IsRunning && node.Location.File is not null)
        {
            // Reached for a bad form as well as for an unknown id. During a check, or for a node
            // that comes from no file, the filter lets the exception through instead.
            return MarkerFor(node.Text, mistake.Message);
        }
    }

    /// <summary>Null for a figure that is missing, which <see cref="ReadSprite"/> can then report.</summary>
    public static Figure? FindFigure(string name) =>
        name.Split('#') is [var file, var id] ? FindSheet(file)?.FindFigure(id) : null;

    private static (DrawingSheet, string Id) Locate(ContentNode node) =>
        node.Text.Split('#') is [var file, var id] && file.EndsWith(".svg")
            ? (s_Sheets.GetValue(Assets.RequireFile(file, node.Location), Load), id)
            : throw node.Error($"'{node.Text}' is not of the form file.svg#id");

    private static ContentException UnknownId(ContentNode node, DrawingSheet sheet) =>
        node.Unknown("sprite", node.Text, sheet.Ids.Select(id => $"{sheet.Name}#{id}"));

    private static DrawingSheet Load(ContentFile file)
    {
        void Report(XmlException fault) =>
            ContentErrors.Report(new ContentException(new ContentLocation(file, fault.LineNumber), fault.Message));

        try
        {
            return new DrawingSheet(file.Name, file.ReadText(), Report);
        }
        catch (XmlException fault)
        {
            // Besides text that does not parse, this catches faults thrown by the sheet's
            // constructor, such as a 'data-box' of no height, so one of those empties the whole
            // sheet.
            Report(fault);
            // Returning a sheet rather than throwing lets s_Sheets keep it, so the broken file is
            // not parsed and reported again at the next lookup.
            return new DrawingSheet(file.Name, "<svg/>", Report);
        }
    }
}
