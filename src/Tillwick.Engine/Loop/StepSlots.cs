using System.Runtime.CompilerServices;

namespace Tillwick.Engine.Loop;

/// <summary>A component's position in each <see cref="StepList"/>, counted from 1 so that 0 means "not listed".</summary>
[InlineArray(4)]
internal struct StepSlots
{
    private int m_First;
}
