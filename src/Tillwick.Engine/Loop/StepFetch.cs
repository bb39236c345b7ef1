namespace Tillwick.Engine.Loop;

/// <summary>
/// Asks for what the coming steps of a run of components will read, ahead of the one at <paramref name="current"/>: for
/// each link k from 1 to <see cref="StepList.Links"/>, that link of the component 2^k places on (see
/// <see cref="Component.FetchStep"/>). A hint and no more, so it may pass over whatever it cannot tell cheaply.
/// </summary>
internal delegate void StepFetch(Component?[] members, bool[] resting, int count, int current);
