using System.Text.RegularExpressions;

namespace Tillwick.Tests.Layers;

/// <summary>
/// The maps for newcomers trace flows file by file and member by member; a rename that the map does not follow would
/// send a reader to a file or a method that is no longer there.
/// </summary>
public sealed partial class DocsMapTests
{
    /// <summary>A file named in backticks, optionally followed by the members it is read for: `File.cs`, `Member`.</summary>
    [GeneratedRegex(
        @"`(?<file>[A-Za-z0-9_./]+\.cs)`(?<members>(?:,\s*`[A-Za-z_][A-Za-z0-9_.]*(?:\([^`]*\))?`(?:\s*→\s*`[A-Za-z_][A-Za-z0-9_.]*`)*)?)"
    )]
    private static partial Regex FileAndMembers();

    [GeneratedRegex(@"`(?<name>[A-Za-z_][A-Za-z0-9_]*)")]
    private static partial Regex MemberName();

    public static TheoryData<string, string> Maps =>
        new() { { "farm.md", "src/Tillwick/Farming" }, { "kid.md", "src/Tillwick" } };

    [Theory]
    [MemberData(nameof(Maps))]
    public void EveryFileAndMemberTheMapNamesIsThere(string map, string codeRoot)
    {
        var repository = Path.GetDirectoryName(Application.FindShippedFolder("docs"))!;
        var root = Path.Join(repository, codeRoot);
        var text = File.ReadAllText(Path.Join(repository, "docs", map));
        var missing = new List<string>();
        var files = 0;

        foreach (Match found in FileAndMembers().Matches(text))
        {
            files++;
            var named = found.Groups["file"].Value;
            if (Locate(repository, root, named) is not { } path)
            {
                missing.Add(named);
                continue;
            }

            var code = File.ReadAllText(path);
            foreach (Match member in MemberName().Matches(found.Groups["members"].Value))
            {
                var name = member.Groups["name"].Value;
                if (!Regex.IsMatch(code, $@"\b{Regex.Escape(name)}\b"))
                    missing.Add($"{named}: {name}");
            }
        }

        Assert.True(files > 0, $"{map} names no file");
        Assert.True(missing.Count == 0, $"{map} names what is not there:\n" + string.Join("\n", missing));
    }

    /// <summary>A path from the map's code root or the repository; a bare file name is looked for anywhere below.</summary>
    private static string? Locate(string repository, string root, string named)
    {
        foreach (var candidate in new[] { Path.Join(root, named), Path.Join(repository, named) })
            if (File.Exists(candidate))
                return candidate;
        if (named.Contains('/'))
            return null;
        var below = Directory.GetFiles(root, named, SearchOption.AllDirectories);
        return below.Length == 1 ? below[0] : null;
    }
}
