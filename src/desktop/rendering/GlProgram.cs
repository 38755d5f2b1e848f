/*
 * Builds a shader program by expanding the file's includes, then compiling the text twice under
 * the same defines, with one extra define choosing the stage. Embedded reads the resource, Source
 * expands it, Compile handles each stage and the constructor links the two. The Set methods write
 * to whichever program is current in OpenGL, so Use must come before them.
 */
using System.Reflection;
using Silk.NET.OpenGL;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>
/// A linked shader program from one embedded .glsl file holding both stages, built with a set of defines.
/// Uniform locations are looked up once and kept.
/// </summary>
sealed unsafe class GlProgram : IDisposable
{
    /// <summary>
    /// GLSL wants the version directive ahead of other code, so it leads the prelude and shader
    /// files must not carry their own.
    /// </summary>
    const string Version = "#version 330 core\n";

    readonly GL gl;
    readonly Dictionary<string, int> locations = [];

    public GlProgram(GL gl, string file, IEnumerable<string> defines)
    {
        this.gl = gl;
        var source = Source(file);
        // Each define takes a line of its own, so "TEXTURED" becomes "#define TEXTURED" above the
        // shader text.
        var prelude = Version + string.Concat(defines.Select(d => $"#define {d}\n"));
        var vertex = Compile(ShaderType.VertexShader, prelude + "#define VERTEX_STAGE\n" + source, file);
        var fragment = Compile(ShaderType.FragmentShader, prelude + "#define FRAGMENT_STAGE\n" + source, file);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vertex);
        gl.AttachShader(Handle, fragment);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var linked);
        // Deleting an attached shader only marks it; OpenGL keeps it until the program itself is
        // deleted.
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        if (linked == 0) throw new InvalidOperationException($"shader {file} did not link: {gl.GetProgramInfoLog(Handle)}");
        var bones = gl.GetUniformBlockIndex(Handle, "Bones");
        // The maximum value is OpenGL's answer for a block that does not exist, as when a variant
        // uses no bones, and such a program needs no binding.
        if (bones != uint.MaxValue) gl.UniformBlockBinding(Handle, bones, BoneBinding);
    }

    /// <summary>The uniform-buffer slot the bone matrices are bound to.</summary>
    public const uint BoneBinding = 0;

    public uint Handle { get; }

    public void Use() => gl.UseProgram(Handle);

    public int Location(string name)
    {
        // A name the program lacks gives -1, which is cached as well. OpenGL ignores writes to -1,
        // so callers may set uniforms that a variant has compiled out.
        if (!locations.TryGetValue(name, out var l)) locations[name] = l = gl.GetUniformLocation(Handle, name);
        return l;
    }

    public void Set(string name, int value) => gl.Uniform1(Location(name), value);
    public void Set(string name, float value) => gl.Uniform1(Location(name), value);
    public void Set(string name, Vector2 v) => gl.Uniform2(Location(name), v.X, v.Y);
    public void Set(string name, Vector3 v) => gl.Uniform3(Location(name), v.X, v.Y, v.Z);
    public void Set(string name, Vector4 v) => gl.Uniform4(Location(name), v.X, v.Y, v.Z, v.W);

    /// <summary>Row-vector matrices go up as they lie in memory: GLSL then reads the transpose, and M * v works.</summary>
    public void Set(string name, in Matrix4x4 m)
    {
        fixed (Matrix4x4* p = &m) gl.UniformMatrix4(Location(name), 1, false, (float*)p);
    }

    /// <summary>
    /// The count passed is in vectors, not floats; the name is that of the uniform array.
    /// </summary>
    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* p = values) gl.Uniform4(Location(name), (uint)values.Length, (float*)p);
    }

    public void Set(string name, ReadOnlySpan<float> values)
    {
        fixed (float* p = values) gl.Uniform1(Location(name), (uint)values.Length, p);
    }

    public void Dispose() => gl.DeleteProgram(Handle);

    /// <summary>
    /// Returns a compiled shader for the constructor to attach and delete; a failure throws with
    /// the file, the stage and the driver's log.
    /// </summary>
    uint Compile(ShaderType type, string source, string file)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var ok);
        if (ok == 0) throw new InvalidOperationException($"shader {file} ({type}) did not compile: {gl.GetShaderInfoLog(shader)}");
        return shader;
    }

    /// <summary>The file's text, with each line <c>#include "name.glsl"</c> replaced by that embedded file's text.</summary>
    static string Source(string file) =>
        string.Join('\n', Embedded(file).Split('\n').Select(line =>
            line.StartsWith(IncludeDirective, StringComparison.Ordinal) ? Source(line[IncludeDirective.Length..].Trim().Trim('"')) : line));

    /// <summary>
    /// Matched only at the very start of a line. Source trims the rest, including a carriage
    /// return, then the quotes, and expands nested includes by calling itself.
    /// </summary>
    const string IncludeDirective = "#include ";

    /// <summary>
    /// The name must equal the manifest resource name exactly; otherwise this throws and names the
    /// file.
    /// </summary>
    static string Embedded(string file)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(file)
            ?? throw new InvalidOperationException($"shader {file} is not embedded in the build");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
