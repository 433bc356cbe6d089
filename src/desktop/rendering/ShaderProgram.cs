/*
 * Builds a GL program from two shader sources embedded in the assembly and passes it values by
 * name. The constructor compiles both stages under one shared header of defines, then links them,
 * and throws with the driver's log if a step fails. Use must come before Set or SetTexture, since
 * GL writes a uniform to the program in use, whichever one the location was looked up in.
 */
using Silk.NET.OpenGL;

namespace Quiverhall.Desktop.Rendering;

/// <summary>A linked pair of embedded shaders. Values that a variant does not use may still be set.</summary>
sealed unsafe class ShaderProgram
{
    readonly GL gl;
    readonly uint handle;
    readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string vertexFile, string fragmentFile, params string[] defines)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        // GLSL wants the version line first, so the defines follow it and the file's text comes
        // last: "STILL" becomes "#define STILL" on the second line.
        string header = "#version 330 core\n" + string.Concat(defines.Select(name => $"#define {name}\n"));
        Attach(ShaderType.VertexShader, header, vertexFile);
        Attach(ShaderType.FragmentShader, header, fragmentFile);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"{fragmentFile} does not link: {gl.GetProgramInfoLog(handle)}");
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, float value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Locate(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Locate(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value);

    /// <summary>
    /// Numerics keeps a translation in the last row, the same four floats that GL reads as the last
    /// column, so nothing is transposed.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    public void SetTexture(string name, int unit, uint texture, TextureTarget kind = TextureTarget.Texture2D)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(kind, texture);

        // Skia leaves its own sampler on the unit, which would override the texture's filter.
        gl.BindSampler((uint)unit, 0);
        gl.Uniform1(Locate(name), unit);
    }

    /// <summary>
    /// A name that the linked program lacks gives -1, which is remembered like any other location
    /// and which GL ignores when it is set.
    /// </summary>
    int Locate(string name) =>
        locations.TryGetValue(name, out int known) ? known : locations[name] = gl.GetUniformLocation(handle, name);

    void Attach(ShaderType type, string header, string file)
    {
        using var source = new StreamReader(
            typeof(ShaderProgram).Assembly.GetManifestResourceStream($"shaders/{file}")
                ?? throw new FileNotFoundException(file)
        );
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, header + source.ReadToEnd());
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{file} does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // This only marks the shader, which GL keeps for as long as it is attached to the program.
        gl.DeleteShader(shader);
    }
}
