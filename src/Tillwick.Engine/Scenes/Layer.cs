/*
 * Gives layer names small indices through one shared list, in which a name's position is its
 * index. Code registers a name by asking for it with Named, while content goes through Read, which
 * first checks that the name is declared.
 */
namespace Tillwick.Engine.Scenes;

/// <summary>One of 64 named groups of objects, by which cameras and physics choose what they see.</summary>
public readonly record struct Layer(int Index) : IContentValue<Layer>
{
    /// <summary>
    /// LayerMask keeps one bit per layer in a ulong, which has 64.
    /// </summary>
    public const int Limit = 64;

    /// <summary>
    /// Only added to, so an index keeps its name. The first two must match Default and UI below.
    /// </summary>
    private static readonly List<string> s_Names = [nameof(Default), nameof(UI)];

    public static Layer Default => new(0);

    public static Layer UI => new(1);

    public string Name => Index < s_Names.Count ? s_Names[Index] : $"Layer {Index}";

    /// <summary>
    /// Indices follow the order of first use: the first new name gets 2. A known name is found even
    /// when the list is full.
    /// </summary>
    public static Layer Named(string name)
    {
        if (s_Names.IndexOf(name) is >= 0 and var index)
            return new Layer(index);
        if (s_Names.Count == Limit)
            throw new InvalidOperationException($"There is no room for the layer '{name}'.");

        s_Names.Add(name);
        return new Layer(s_Names.Count - 1);
    }

    public static Layer Read(ContentNode node, ContentReader reader)
    {
        // Checked against the declared names rather than s_Names, so a misspelt name in content is
        // an error instead of a new layer.
        string[] declared = [Default.Name, UI.Name, .. Assets.All<LayerTable>().SelectMany(table => table.Names)];
        return declared.Contains(node.Text) ? Named(node.Text) : throw node.Unknown("layer", node.Text, declared);
    }

    public override string ToString() => Name;
}
