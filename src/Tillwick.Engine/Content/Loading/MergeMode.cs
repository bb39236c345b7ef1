namespace Tillwick.Engine.Content.Loading;

/// <summary>What a key does to the value it inherits: <c>key</c>, <c>key+</c> or <c>key!</c>.</summary>
internal enum MergeMode
{
    Merge,
    Append,
    Replace,
}
