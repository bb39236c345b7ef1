namespace Tillwick.Engine.Cameras;

/// <summary>What a timeline wants the rig to show. A missing camera stands for the one that is live by priority.</summary>
internal readonly record struct CameraShotBlend(VirtualCamera? From, VirtualCamera? To, float Progress);
