using System.Text;

namespace Tillwick.Engine.Rendering.Materials;

/// <summary>One stage's GLSL with its includes filled in, from the engine's own files or from content.</summary>
internal sealed class ShaderSource
{
    private readonly StringBuilder m_Text = new();
    private readonly List<string> m_Files = [];
    private readonly List<(string Kind, string Name)> m_Pragmas = [];
    private readonly List<string> m_Uniforms = [];

    /// <summary>Says which file each number in a compiler's message stands for.</summary>
    public string FileLegend => string.Join(", ", m_Files.Select((file, number) => $"{number} is {file}"));

    public static ShaderSource? Load(string file)
    {
        if (Read(file) is not { } text)
            return null;

        var source = new ShaderSource();
        source.Append(file, text);
        return source;
    }

    public IEnumerable<string> Pragmas(string kind) =>
        m_Pragmas.Where(pragma => pragma.Kind == kind).Select(pragma => pragma.Name);

    /// <summary>The names of the uniforms that the stage declares, its includes' among them.</summary>
    public IReadOnlyList<string> Uniforms => m_Uniforms;

    /// <summary>
    /// GLSL wants the version line first, and the macros must precede the code that tests them.
    /// </summary>
    public string WithKeywords(IEnumerable<string> keywords) =>
        $"#version 330 core\n{string.Concat(keywords.Select(keyword => $"#define {keyword} 1\n"))}{m_Text}";

    private static string? Read(string file)
    {
        // An embedded file wins over a content file of the same name.
        using var embedded = typeof(ShaderSource).Assembly.GetManifestResourceStream(file);
        if (embedded is null)
            return Assets.FindFile(file)?.ReadText();

        using var reader = new StreamReader(embedded);
        return reader.ReadToEnd();
    }

    private void Append(string file, string text)
    {
        var fileNumber = m_Files.Count;
        m_Files.Add(file);
        m_Text.Append($"#line 1 {fileNumber}\n");

        foreach (var (index, line) in text.Split('\n').Index())
        {
            switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                case ["#include", var quoted, ..]:
                    Include(quoted.Trim('"'));
                    m_Text.Append($"#line {index + 2} {fileNumber}\n");
                    break;
                case ["#pragma", var kind and ("tag" or "keyword"), var name, ..]:
                    m_Pragmas.Add((kind, name));
                    m_Text.Append('\n');
                    break;
                case ["uniform", _, var declared, ..]:
                    // Cuts off array size, semicolon and initial value: "_Points[8];" gives
                    // "_Points".
                    m_Uniforms.Add(declared.Split('[', ';', '=')[0]);
                    m_Text.Append(line).Append('\n');
                    break;
                default:
                    m_Text.Append(line).Append('\n');
                    break;
            }
        }
    }

    private void Include(string file)
    {
        // Append lists a file before walking it, so repeated and circular includes both stop here.
        if (!m_Files.Contains(file))
            Append(file, Read(file) ?? "#error There is no such file to include");
    }
}
