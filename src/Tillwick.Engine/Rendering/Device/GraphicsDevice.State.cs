using System.Diagnostics;
using Silk.NET.OpenGL;
using Shader = Tillwick.Engine.Rendering.Materials.Shader;
using Texture = Tillwick.Engine.Rendering.Textures.Texture;

namespace Tillwick.Engine.Rendering.Device;

/// <summary>Sets the context up for a run of quads.</summary>
internal sealed partial class GraphicsDevice
{
    // No shader reads this unit, so uploading in the middle of a run disturbs nothing.
    private const TextureUnit EditingUnit = TextureUnit.Texture15;

    // The driver is told only of changes: each call costs as much as a small draw on a software device.
    private const int MostSamplers = 16;

    private readonly Dictionary<(Shader, uint), ShaderProgram?> m_Programs = [];
    private readonly uint[] m_BoundTextures = new uint[MostSamplers];

    // What each feature was last switched to; one never switched yet is unknown.
    private readonly Dictionary<EnableCap, bool> m_Switched = [];
    private uint m_UsedProgram;
    private BlendMode? m_Blend;
    private StencilState m_Stencil;
    private RectInt? m_Scissor;
    private bool m_IsScissorKnown;
    private bool? m_DepthMask;
    private bool m_DiscardsPixels;

    /// <summary>
    /// While set, every call is made and every buffer and texture written as usual, but the device drops its
    /// triangles, clears and copies before they reach a pixel.
    /// </summary>
    public bool DiscardsPixels
    {
        get => m_DiscardsPixels;
        set
        {
            if (value == m_DiscardsPixels)
                return;

            m_DiscardsPixels = value;
            if (value)
                GL.Enable(EnableCap.RasterizerDiscard);
            else
                GL.Disable(EnableCap.RasterizerDiscard);
        }
    }

    /// <summary>A deleted texture leaves its units empty, and its name may be given to the next new one.</summary>
    public void ForgetTexture(uint texture)
    {
        for (var unit = 0; unit < MostSamplers; unit++)
        {
            if (m_BoundTextures[unit] == texture)
                m_BoundTextures[unit] = 0;
        }
    }

    public void BindForEditing(uint texture)
    {
        GL.ActiveTexture(EditingUnit);
        GL.BindTexture(TextureTarget.Texture2D, texture);
        m_BoundTextures[EditingUnit - TextureUnit.Texture0] = texture;
    }

    public void SetShader(Shader shader, Material material, ShaderValues? values, Texture? mainTexture)
    {
        var program = ProgramFor(shader, shader.VariantFor(material)) ?? ProgramFor(Shader.Sprite, 0)!;
        if (m_UsedProgram != program.Handle)
        {
            m_UsedProgram = program.Handle;
            GL.UseProgram(program.Handle);
        }

        // Drawing nothing, a muted device needs neither values nor textures, whose pictures may still be being painted.
        if (IsMuted)
            return;

        program.SendUniforms(values, material.Values);

        for (var unit = 0; unit < program.Samplers.Count; unit++)
        {
            var sampler = program.Samplers[unit];
            var texture =
                (unit == 0 ? mainTexture : null)
                ?? values?.GetTexture(sampler)
                ?? material.Values.GetTexture(sampler)
                ?? Shader.Globals.GetTexture(sampler)
                ?? Texture.White;
            var handle = texture.Upload(this).Handle;
            if (unit < MostSamplers && m_BoundTextures[unit] == handle)
                continue;

            if (unit < MostSamplers)
                m_BoundTextures[unit] = handle;
            GL.ActiveTexture(TextureUnit.Texture0 + unit);
            GL.BindTexture(TextureTarget.Texture2D, handle);
        }
    }

    public void SetBlend(BlendMode blend)
    {
        if (m_Blend == blend)
            return;

        m_Blend = blend;
        var isVisible = blend != BlendMode.Invisible;
        GL.ColorMask(isVisible, isVisible, isVisible, isVisible);
        Switch(EnableCap.Blend, isVisible && blend != BlendMode.Opaque);
        GL.BlendEquation(blend == BlendMode.Lighten ? BlendEquationModeEXT.Max : BlendEquationModeEXT.FuncAdd);
        if (blend == BlendMode.Additive)
            GL.BlendFuncSeparate(GLEnum.One, GLEnum.One, GLEnum.Zero, GLEnum.One);
        else if (blend == BlendMode.Multiply)
            GL.BlendFuncSeparate(GLEnum.DstColor, GLEnum.OneMinusSrcAlpha, GLEnum.Zero, GLEnum.One);
        else
            GL.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public void SetTests(Material material, bool usesDepth, StencilState stencil)
    {
        var surface = m_Selected!;
        var writesDepth = usesDepth && material.WritesDepth;
        if (surface.OwesDepthClear && (writesDepth || stencil.IsOn))
        {
            surface.EnsureDepthAndStencil();
            ClearDepthAndStencil(surface);
        }

        surface.HoldsDepth |= writesDepth;
        Switch(EnableCap.DepthTest, usesDepth && surface.HoldsDepth);
        SetDepthMask(writesDepth);
        Switch(EnableCap.CullFace, material.HidesBackFaces);
        SetStencil(stencil);
    }

    public void SetScissor(RectInt? area)
    {
        if (m_IsScissorKnown && m_Scissor == area)
            return;

        (m_Scissor, m_IsScissorKnown) = (area, true);
        Switch(EnableCap.ScissorTest, area.HasValue);
        if (area is { } box)
            GL.Scissor(box.X, box.Y, (uint)box.Width, (uint)box.Height);
    }

    private void SetStencil(StencilState stencil)
    {
        if (m_Stencil == stencil)
            return;

        m_Stencil = stencil;
        Switch(EnableCap.StencilTest, stencil.IsOn);
        if (!stencil.IsOn)
            return;

        GL.StencilFunc(stencil.Test, stencil.Reference, stencil.ReadBits);
        GL.StencilOp(StencilOp.Keep, StencilOp.Keep, stencil.OnPass);
        GL.StencilMask(stencil.WriteBits);
    }

    private void ClearDepthAndStencil(Surface surface)
    {
        var scissor = m_Scissor;
        SetScissor(null);
        SetStencil(default);
        SetDepthMask(true);
        GL.StencilMask(0xFF);
        var start = Stopwatch.GetTimestamp();
        GL.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        DrawTicks += Stopwatch.GetTimestamp() - start;
        SetScissor(scissor);
        surface.MarkDepthCleared();
    }

    /// <summary>Null for a shader that does not compile, which is logged once.</summary>
    public ShaderProgram? ProgramFor(Shader shader, uint variant)
    {
        if (!m_Programs.TryGetValue((shader, variant), out var program))
        {
            // Compiling selects the new program, to learn its uniforms.
            m_Programs[(shader, variant)] = program = ShaderProgram.Compile(GL, shader, variant);
            m_UsedProgram = 0;
        }
        return program;
    }

    private void SetDepthMask(bool writes)
    {
        if (m_DepthMask == writes)
            return;

        m_DepthMask = writes;
        GL.DepthMask(writes);
    }

    private void Switch(EnableCap feature, bool isOn)
    {
        if (m_Switched.TryGetValue(feature, out var wasOn) && wasOn == isOn)
            return;

        m_Switched[feature] = isOn;
        if (isOn)
            GL.Enable(feature);
        else
            GL.Disable(feature);
    }
}
