/*
 * Expand turns the definition into bindings: a non-empty Path gives a single one and the
 * directions are ignored; otherwise a composite comes first, followed by its four parts, which it
 * also holds in Parts.
 */
namespace Tillwick.Engine.Input;

/// <summary>A binding as content writes it: one path, or the four directions of a composite.</summary>
public sealed class BindingDefinition
{
    private const string CompositePath = "composite";

    public string Path = "";
    public string Up = "";
    public string Down = "";
    public string Left = "";
    public string Right = "";
    public string[] Groups = [];

    internal InputBinding[] Expand()
    {
        if (Path.Length > 0)
            return [new InputBinding(Path, Groups)];

        // A direction left empty still gets its part.
        InputBinding[] parts =
        [
            new(Up, Groups, "up"),
            new(Down, Groups, "down"),
            new(Left, Groups, "left"),
            new(Right, Groups, "right"),
        ];
        return [new InputBinding(CompositePath, Groups) { Parts = parts }, .. parts];
    }
}
