using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;
using ZaroLin.Platform;
using Shader = ZaroLin.Platform.Shader;

namespace ZaroLin.Rendering;

/// <summary>Compiles shaders, each text once, and each variant of a text that has variants once.</summary>
internal sealed partial class ShaderLibrary(GL gl) : IDisposable
{
    /// <summary>The highest variant that a run of triangles can name.</summary>
    public const int MostVariant = 7;

    /// <summary>The variant that draws triangles of every variant, each as its own would.</summary>
    public const int Mixed = -1;

    private const string VariantName = "VARIANT";

    private readonly AssetLibrary _assets = new(AssetLibrary.ReadShipped);
    private readonly Dictionary<(string Source, int? Variant), ShaderProgram> _bySource = [];
    private readonly ConditionalWeakTable<Shader, ShaderProgram?[]> _byShader = [];
    private readonly ConditionalWeakTable<Shader, ShaderProperty[]> _leftOut = [];

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex Include { get; }

    /// <summary>One of the shaders that the renderer cannot do without.</summary>
    public Shader Shipped(string name) =>
        _assets.Shader(name) ?? throw new FileNotFoundException($"The shader {name} is missing from the assets.");

    /// <summary>Whether a shader comes in variants: for a UI shader one for each value of the first corner's <c>aExtra2.x</c>.</summary>
    public bool HasVariants(Shader shader) => ProgramsOf(shader).Length > 1;

    /// <summary>Makes a shader's program current, in the variant given where it has variants.</summary>
    public ShaderProgram Use(Shader shader, int variant = 0)
    {
        ShaderProgram?[] programs = ProgramsOf(shader);
        int index = programs.Length > 1 ? Math.Clamp(variant, Mixed, MostVariant) - Mixed : 0;
        ShaderProgram program = programs[index] ??= Program(shader, programs.Length > 1 ? index + Mixed : null);
        program.Use();
        return program;
    }

    /// <summary>
    /// The variant of a world shader for a draw with these values: 0 where every property that variant 0 leaves out is
    /// zero, and otherwise <see cref="Mixed"/>, which reads them all.
    /// </summary>
    public int VariantFor(Material material, PropertySet? overrides)
    {
        if (!HasVariants(material.Shader))
        {
            return 0;
        }

        foreach (ShaderProperty property in LeftOut(material.Shader))
        {
            if (material.Properties.Resolve(property, overrides).Numbers != Vector4.Zero)
            {
                return Mixed;
            }
        }

        return 0;
    }

    public void Dispose()
    {
        foreach (ShaderProgram program in _bySource.Values)
        {
            program.Dispose();
        }
    }

    private ShaderProgram?[] ProgramsOf(Shader shader)
    {
        if (!_byShader.TryGetValue(shader, out ShaderProgram?[]? programs))
        {
            programs = new ShaderProgram?[Expand(shader.Source).Contains(VariantName, StringComparison.Ordinal) ? MostVariant - Mixed + 1 : 1];
            _byShader.Add(shader, programs);
        }

        return programs;
    }

    /// <summary>The properties that variant <see cref="Mixed"/> of a world shader reads and variant 0 does not.</summary>
    private ShaderProperty[] LeftOut(Shader shader)
    {
        if (!_leftOut.TryGetValue(shader, out ShaderProperty[]? properties))
        {
            ShaderProgram plain = Program(shader, 0), mixed = Program(shader, Mixed);
            properties = [.. mixed.Numbers.Where(property => !plain.Reads(property))];
            _leftOut.Add(shader, properties);
        }

        return properties;
    }

    private ShaderProgram Program(Shader shader, int? variant)
    {
        (string, int?) key = (shader.Source, variant);
        return _bySource.TryGetValue(key, out ShaderProgram? program) ? program : _bySource[key] = Link(shader, variant);
    }

    private ShaderProgram Link(Shader shader, int? variant)
    {
        uint program = gl.CreateProgram();
        string defines = variant is { } number ? $"#define {VariantName} {number}\n" : "";
        Attach(program, shader, ShaderType.VertexShader, $"#define VERTEX\n{defines}");
        Attach(program, shader, ShaderType.FragmentShader, $"#define FRAGMENT\n{defines}");
        gl.LinkProgram(program);
        gl.GetProgram(program, ProgramPropertyARB.LinkStatus, out int linked);
        return linked != 0
            ? new ShaderProgram(gl, program)
            : throw new InvalidOperationException($"The shader {shader.Name} does not link: {gl.GetProgramInfoLog(program)}");
    }

    private void Attach(uint program, Shader shader, ShaderType type, string defines)
    {
        uint stage = gl.CreateShader(type);
        gl.ShaderSource(stage, $"#version 330 core\n{defines}{Shipped("Prelude").Source}\n#line 1\n{Expand(shader.Source)}");
        gl.CompileShader(stage);
        gl.GetShader(stage, ShaderParameterName.CompileStatus, out int compiled);
        if (compiled == 0)
        {
            throw new InvalidOperationException($"The shader {shader.Name} does not compile: {gl.GetShaderInfoLog(stage)}");
        }

        gl.AttachShader(program, stage);
        gl.DeleteShader(stage);
    }

    private string Expand(string source) => Include.Replace(source, match => Expand(Shipped(match.Groups[1].Value).Source));
}
