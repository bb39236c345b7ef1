using System.Runtime.CompilerServices;
using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Rendering;

/// <summary>Something that cameras draw: by sorting layer, then order, then from far to near, then by age.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> s_All = [];
    private static readonly Comparer<Renderer> s_ByAge = Comparer<Renderer>.Create(
        (a, b) => a.m_Age.CompareTo(b.m_Age)
    );
    private static long s_LastAge;

    private readonly long m_Age = Interlocked.Increment(ref s_LastAge);

    private ShaderValues? m_Values;
    private Box m_LocalBox;
    private Box m_WorldBox;
    private bool m_IsMeasured;
    private bool m_IsBounded;
    private int m_BoxVersion;
    private SortingGroup? m_Group;
    private int m_GroupEpoch = -1;

    /// <summary>Every enabled renderer, oldest first.</summary>
    public static IReadOnlyList<Renderer> All => s_All;

    [Authored]
    public SortingLayer SortingLayer { get; set; }

    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>Null stands for the sprite material of whichever camera draws it.</summary>
    [Authored]
    public Material? Material { get; set; }

    [Authored]
    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>Shader values for this renderer alone. Neighbours with equal values are still drawn together.</summary>
    [Authored]
    public ShaderValues Values
    {
        get => m_Values ??= new ShaderValues();
        private set => (value.IsEmpty ? m_Values : Values)?.CopyFrom(value);
    }

    /// <summary>The box that it fills in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshBox();
            return m_WorldBox.ToBounds();
        }
    }

    /// <summary>Whether an enabled camera has it in view. This holds without a graphics device too.</summary>
    public bool IsVisible
    {
        get
        {
            if (s_All.BinarySearch(this, s_ByAge) < 0)
                return false;

            for (var i = 0; i < Camera.All.Count; i++)
            {
                var camera = Camera.All[i];
                if (IsSeenBy(camera, new View(camera, camera.PixelSize)))
                    return true;
            }
            return IsOverlay;
        }
    }

    internal static List<Renderer> Enlisted => s_All;

    internal bool IsOnOverlay => IsOverlay;

    internal SortingGroup? Group
    {
        get
        {
            if (m_GroupEpoch != SortingGroup.Epoch)
                (m_Group, m_GroupEpoch) = (SortingGroup.Around(Transform), SortingGroup.Epoch);
            return m_Group;
        }
    }

    /// <summary>Whether it is drawn after all cameras, where a world unit is a pixel from the lower left corner.</summary>
    protected virtual bool IsOverlay => false;

    /// <summary>The one camera that draws it, or null for all that see its layer.</summary>
    protected virtual Camera? OnlyCamera => null;

    /// <summary>Whether it takes the camera's sprite material, rather than the plain one, when it has none.</summary>
    protected virtual bool IsLit => true;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool IsSeenBy(Camera camera, in View view)
    {
        if (!camera.CullingMask.Contains(SceneObject.Layer))
            return false;

        RefreshBox();
        return (!m_IsBounded || view.Sees(m_WorldBox)) && !IsOverlay && (OnlyCamera ?? camera) == camera;
    }

    internal void Emit(Batch batch, Material lit)
    {
        batch.BeginItem(Transform.LocalToWorld, Material ?? (IsLit ? lit : Material.Default), m_Values);
        Draw(batch);
    }

    /// <summary>The local box that it fills, kept until <see cref="InvalidateBounds"/>. Null is never culled.</summary>
    protected abstract Bounds? MeasureBounds();

    /// <summary>The batch comes with this object's transform, material and values.</summary>
    protected abstract void Draw(Batch batch);

    protected void InvalidateBounds() => m_IsMeasured = false;

    protected override void OnEnable()
    {
        m_GroupEpoch = -1;
        if (s_All.BinarySearch(this, s_ByAge) is < 0 and var missing)
            s_All.Insert(~missing, this);
    }

    protected override void OnDisable()
    {
        if (s_All.BinarySearch(this, s_ByAge) is >= 0 and var index)
            s_All.RemoveAt(index);
    }

    protected override void OnParentChanged() => m_GroupEpoch = -1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void RefreshBox()
    {
        if (!m_IsMeasured)
            Measure();
        else if (m_BoxVersion == Transform.Version)
            return;

        m_WorldBox = m_LocalBox.Transformed(Transform.LocalToWorld);
        m_BoxVersion = Transform.Version;
    }

    private void Measure()
    {
        // Marked first, so that a renderer that throws here is reported once and not in every frame.
        m_IsMeasured = true;
        var bounds = MeasureBounds();
        m_IsBounded = bounds.HasValue;
        m_LocalBox = new Box(bounds.GetValueOrDefault());
    }
}
