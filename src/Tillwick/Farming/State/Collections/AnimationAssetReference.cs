using Tillwick.Farming.Presentation.Streaming;

namespace Tillwick.Farming.State.Collections;

/// <summary>An animation clip that may have to come from a pack first.</summary>
public sealed class AnimationAssetReference : BundledAssetReference<AnimationClip>;
