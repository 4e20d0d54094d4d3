/*
 * Compiles a vertex and a fragment stage with the same defines, links them and throws with GL's
 * log if either step fails. Set writes to whichever program is in use, so Use must be called
 * before it. Uniform locations are looked up by name once and then remembered.
 */
using Silk.NET.OpenGL;

namespace Rumblock.Desktop;

/// <summary>A linked program and its uniforms.</summary>
sealed class ShaderProgram
{
    readonly GL _gl;
    readonly uint _id;
    readonly Dictionary<string, int> _locations = [];

    /// <param name="defines">Names that are defined for both stages.</param>
    public ShaderProgram(GL gl, string vertex, string fragment, params string[] defines)
    {
        (_gl, _id) = (gl, gl.CreateProgram());
        // GLSL wants the version line first, so the defines go between it and the body.
        string header = "#version 330 core\n" + string.Concat(defines.Select(name => $"#define {name}\n"));
        Attach(ShaderType.VertexShader, header + vertex);
        Attach(ShaderType.FragmentShader, header + fragment);
        gl.LinkProgram(_id);
        if (gl.GetProgram(_id, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader didn't link: {gl.GetProgramInfoLog(_id)}");
    }

    public void Use() => _gl.UseProgram(_id);

    public void Set(string name, int value) => _gl.Uniform1(Location(name), value);

    public void Set(string name, float value) => _gl.Uniform1(Location(name), value);

    public void Set(string name, Vector2 value) => _gl.Uniform2(Location(name), value);

    public void Set(string name, Vector3 value) => _gl.Uniform3(Location(name), value);

    public void Set(string name, Color value) => Set(name, new Vector3(value.R, value.G, value.B));

    /// <summary>
    /// Sent untransposed: the rows of a Matrix4x4 are read as GLSL's columns, which turns its
    /// row-vector form into the matrix-times-vector form the shaders use.
    /// </summary>
    public unsafe void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Location(name), 1, false, &value.M11);

    /// <summary>
    /// A name that a variant doesn't use gives -1, which is remembered too. GL ignores values set
    /// there, so callers can set the same uniforms on all variants.
    /// </summary>
    int Location(string name) => _locations.TryGetValue(name, out int location) ? location : _locations[name] = _gl.GetUniformLocation(_id, name);

    void Attach(ShaderType stage, string source)
    {
        uint shader = _gl.CreateShader(stage);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader didn't compile: {_gl.GetShaderInfoLog(shader)}");
        _gl.AttachShader(_id, shader);
        // GL only marks the shader for deletion while it is attached, so the program can still
        // link.
        _gl.DeleteShader(shader);
    }
}
