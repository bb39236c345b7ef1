/*
 * Builds an OpenGL program from a shader's vertex and fragment sources and keeps its uniforms in
 * step with layered values. Compile attaches both stages and links them; only a program that
 * linked reaches the constructor, which asks it for its active uniforms and sorts them into
 * samplers, fixed to texture units there and then, and numeric uniforms. SendUniforms later looks
 * each numeric uniform up in the object's own values, the material's, then the globals, and
 * uploads those that changed. It does not bind the program, so Handle must be in use when it is
 * called.
 */
using Silk.NET.OpenGL;

namespace Tillwick.Engine.Rendering.Device;

/// <summary>A shader compiled for one set of keywords, which remembers its uniforms so as to send only changes.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL m_GL;
    private readonly List<Uniform> m_Uniforms = [];
    /// <summary>
    /// The main texture is listed before discovery, so it holds unit 0 even in a shader that does
    /// not sample it.
    /// </summary>
    private readonly List<ShaderProperty> m_Samplers = [ShaderProperty.MainTexture];

    // What the uniforms were last taken from, and the versions of it then: while all stay, they still hold.
    private ShaderValues? m_SentOwn;
    private ShaderValues? m_SentMaterial;
    private (int Own, int Material, int Globals) m_SentVersions = (-1, -1, -1);

    private ShaderProgram(GL gl, uint handle)
    {
        m_GL = gl;
        Handle = handle;
        // Discover sets sampler units with Uniform1, which writes to the program in use, so this
        // comes before the loop.
        gl.UseProgram(handle);
        gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms, out var count);
        // OpenGL reports an array under its first element: "Tints[0]" of length 3 becomes the
        // property "Tints".
        for (var i = 0u; i < count; i++)
            Discover(gl.GetActiveUniform(handle, i, out var length, out var type).Replace("[0]", ""), type, length);
    }

    public uint Handle { get; }

    /// <summary>The textures that it reads, by texture unit.</summary>
    public List<ShaderProperty> Samplers => m_Samplers;

    /// <summary>Logs the compiler's message and answers null when the source is faulty.</summary>
    public static ShaderProgram? Compile(GL gl, Materials.Shader shader, uint variant)
    {
        // Bit n of the variant switches on keyword n: variant 5, binary 101, picks keywords 0 and
        // 2.
        var keywords = shader.Keywords.Where((_, bit) => (variant >> bit & 1) != 0).ToArray();
        var handle = gl.CreateProgram();
        // The first fault ends the chain, so linking is tried only once both stages have compiled.
        var fault =
            AttachStage(gl, handle, ShaderType.VertexShader, shader.Vertex, keywords)
            ?? AttachStage(gl, handle, ShaderType.FragmentShader, shader.Fragment, keywords)
            ?? Link(gl, handle);
        if (fault is null)
            return new ShaderProgram(gl, handle);

        EngineLog.Error($"The shader '{shader.Name}' does not compile: {fault}");
        gl.DeleteProgram(handle);
        return null;
    }

    public void SendUniforms(ShaderValues? own, ShaderValues material)
    {
        var versions = (own?.Version ?? 0, material.Version, Materials.Shader.Globals.Version);
        // Versions alone would not do, as two different objects may have the same number.
        if (own == m_SentOwn && material == m_SentMaterial && versions == m_SentVersions)
            return;

        foreach (var uniform in m_Uniforms)
        {
            // The first layer with any numbers supplies the whole uniform; layers are not mixed
            // within one.
            var wanted = own is null ? [] : own.GetFloats(uniform.Property);
            if (wanted.IsEmpty)
                wanted = material.GetFloats(uniform.Property);
            if (wanted.IsEmpty)
                wanted = Materials.Shader.Globals.GetFloats(uniform.Property);
            if (uniform.Take(wanted))
                Send(uniform);
        }
        (m_SentOwn, m_SentMaterial, m_SentVersions) = (own, material, versions);
    }

    private static string? AttachStage(GL gl, uint program, ShaderType type, ShaderSource source, string[] keywords)
    {
        var stage = gl.CreateShader(type);
        gl.ShaderSource(stage, source.WithKeywords(keywords));
        gl.CompileShader(stage);
        gl.GetShader(stage, ShaderParameterName.CompileStatus, out var compiled);
        var fault = compiled == 0 ? $"{gl.GetShaderInfoLog(stage).Trim()} ({source.FileLegend})" : null;
        // A stage is attached even when faulty: deleting it then only marks it, and it goes when
        // the program does.
        gl.AttachShader(program, stage);
        gl.DeleteShader(stage);
        return fault;
    }

    private static string? Link(GL gl, uint program)
    {
        gl.LinkProgram(program);
        gl.GetProgram(program, ProgramPropertyARB.LinkStatus, out var linked);
        return linked == 0 ? gl.GetProgramInfoLog(program) : null;
    }

    private static int WidthOf(UniformType type) =>
        type switch
        {
            UniformType.FloatVec2 => 2,
            UniformType.FloatVec3 => 3,
            UniformType.FloatVec4 => 4,
            UniformType.FloatMat4 => 16,
            _ => 1,
        };

    private void Discover(string name, UniformType type, int length)
    {
        var location = m_GL.GetUniformLocation(Handle, name);
        if (type == UniformType.Sampler2D)
        {
            if (!m_Samplers.Contains(name))
                m_Samplers.Add(name);
            // The unit is the name's place in the list, so the order of Samplers must not change
            // afterwards.
            m_GL.Uniform1(location, m_Samplers.IndexOf(name));
            return;
        }

        // A uniform's initialiser in the source is its value wherever nothing sets it.
        var width = WidthOf(type);
        // Elements lie end to end: three FloatVec4 make 12 floats, the last from index 8. Each is
        // read through its own location.
        var initial = new float[width * length];
        for (var i = 0; i < length; i++)
        {
            var element = i == 0 ? location : m_GL.GetUniformLocation(Handle, $"{name}[{i}]");
            fixed (float* first = &initial[i * width])
                m_GL.GetUniform(Handle, element, first);
        }
        m_Uniforms.Add(new Uniform(name, location, type, (uint)length, initial));
    }

    private void Send(Uniform uniform)
    {
        fixed (float* first = uniform.Current)
        {
            switch (uniform.Type)
            {
                case UniformType.Float:
                    m_GL.Uniform1(uniform.Location, uniform.Length, first);
                    break;
                case UniformType.FloatVec2:
                    m_GL.Uniform2(uniform.Location, uniform.Length, first);
                    break;
                case UniformType.FloatVec3:
                    m_GL.Uniform3(uniform.Location, uniform.Length, first);
                    break;
                case UniformType.FloatVec4:
                    m_GL.Uniform4(uniform.Location, uniform.Length, first);
                    break;
                case UniformType.FloatMat4:
                    m_GL.UniformMatrix4(uniform.Location, uniform.Length, false, first);
                    break;
                default:
                    // Other types, such as int and bool, go as one whole number, cut towards zero:
                    // 2.9 is sent as 2.
                    m_GL.Uniform1(uniform.Location, (int)*first);
                    break;
            }
        }
    }

    private sealed record Uniform(ShaderProperty Property, int Location, UniformType Type, uint Length, float[] Initial)
    {
        /// <summary>
        /// A copy, since Take overwrites it while Initial must stay as the fallback.
        /// </summary>
        public float[] Current { get; } = [.. Initial];

        /// <summary>Takes the numbers given, and the initial ones for the rest. Answers whether any changed.</summary>
        public bool Take(ReadOnlySpan<float> numbers)
        {
            // Numbers beyond the uniform's length are ignored. Two given for a FloatVec4 leave its
            // last two at their initial values, and none at all restores all four.
            var count = Math.Min(numbers.Length, Current.Length);
            var rest = Initial.AsSpan(count);
            if (numbers[..count].SequenceEqual(Current.AsSpan(0, count)) && rest.SequenceEqual(Current.AsSpan(count)))
                return false;

            numbers[..count].CopyTo(Current);
            rest.CopyTo(Current.AsSpan(count));
            return true;
        }
    }
}
