/*
 * Turns a shader's text into a linked OpenGL program and makes it current. Use looks for a program
 * by shader object, then by text, and has Link build one when both miss. Link compiles the same
 * text twice, as vertex and as fragment stage, with the prelude and includes that Attach takes
 * from the shipped assets. Programs stay until Dispose.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;
using ZaroLin.Platform;
using Shader = ZaroLin.Platform.Shader;

namespace ZaroLin.Desktop;

/// <summary>Compiles shaders, each text once.</summary>
internal sealed partial class ShaderLibrary(GL gl) : IDisposable
{
    private readonly AssetLibrary _assets = new(AssetLibrary.ReadShipped);
    private readonly Dictionary<string, ShaderProgram> _bySource = [];
    /// <summary>
    /// Compares shaders by reference and holds them weakly; the programs themselves are kept and
    /// disposed through _bySource.
    /// </summary>
    private readonly ConditionalWeakTable<Shader, ShaderProgram> _byShader = [];

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex Include { get; }

    /// <summary>One of the shaders that the renderer cannot do without.</summary>
    public Shader Shipped(string name) =>
        _assets.Shader(name) ?? throw new FileNotFoundException($"The shader {name} is missing from the assets.");

    public ShaderProgram Use(Shader shader)
    {
        if (!_byShader.TryGetValue(shader, out ShaderProgram? program))
        {
            // Two shader objects with equal text end up sharing one program here.
            program = _bySource[shader.Source] = _bySource.GetValueOrDefault(shader.Source) ?? Link(shader);
            _byShader.Add(shader, program);
        }

        program.Use();
        return program;
    }

    public void Dispose()
    {
        foreach (ShaderProgram program in _bySource.Values)
        {
            program.Dispose();
        }
    }

    private ShaderProgram Link(Shader shader)
    {
        uint program = gl.CreateProgram();
        Attach(program, shader, ShaderType.VertexShader, "VERTEX");
        Attach(program, shader, ShaderType.FragmentShader, "FRAGMENT");
        gl.LinkProgram(program);
        gl.GetProgram(program, ProgramPropertyARB.LinkStatus, out int linked);
        return linked != 0
            ? new ShaderProgram(gl, program)
            : throw new InvalidOperationException($"The shader {shader.Name} does not link: {gl.GetProgramInfoLog(program)}");
    }

    private void Attach(uint program, Shader shader, ShaderType type, string stageName)
    {
        uint stage = gl.CreateShader(type);
        // GLSL wants #version first. The #line makes the compile log count from the shader's own
        // first line, though an include of several lines shifts those after it.
        gl.ShaderSource(stage, $"#version 330 core\n#define {stageName}\n{Shipped("Prelude").Source}\n#line 1\n{Expand(shader.Source)}");
        gl.CompileShader(stage);
        gl.GetShader(stage, ShaderParameterName.CompileStatus, out int compiled);
        if (compiled == 0)
        {
            throw new InvalidOperationException($"The shader {shader.Name} does not compile: {gl.GetShaderInfoLog(stage)}");
        }

        gl.AttachShader(program, stage);
        // OpenGL only marks an attached stage for deletion, and frees it along with the program.
        gl.DeleteShader(stage);
    }

    /// <summary>
    /// Included texts are expanded too, so a chain of includes must not lead back to itself.
    /// </summary>
    private string Expand(string source) => Include.Replace(source, match => Expand(Shipped(match.Groups[1].Value).Source));
}
