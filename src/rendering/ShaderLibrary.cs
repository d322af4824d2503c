using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;
using ZaroLin.Platform;
using Shader = ZaroLin.Platform.Shader;

namespace ZaroLin.Rendering;

/// <summary>
/// Compiles shaders, each text once. A UI shader that names <c>FACE_MODE</c> is compiled once for each face mode that it is
/// drawn with. A world shader that declares optional features is compiled whole, and plain with all of them left out.
/// </summary>
internal sealed partial class ShaderLibrary(GL gl) : IDisposable
{
    /// <summary>The highest face mode that a run of triangles can name.</summary>
    public const int MostFaceMode = 7;

    /// <summary>The face mode that draws triangles of every face mode, each as its own would.</summary>
    public const int AllFaceModes = -1;

    private const string FaceModeName = "FACE_MODE";
    private const string PlainName = "PLAIN";

    private readonly AssetLibrary _assets = new(AssetLibrary.ReadShipped);
    private readonly Dictionary<(string Source, string Defines), ShaderProgram> _bySource = [];
    private readonly ConditionalWeakTable<Shader, Compiled> _byShader = [];

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex Include { get; }

    // "// feature _Name: off at 0", or "// feature _Name: off while a < 1/255" for one of its numbers.
    [GeneratedRegex(@"^[ \t]*//[ \t]*feature[ \t]+(_\w+):[ \t]*off[ \t]+(?:at 0|while[ \t]+([xyzwrgba])[ \t]*<[ \t]*([0-9.]+)(?:/([0-9.]+))?)[ \t]*$", RegexOptions.Multiline)]
    private static partial Regex FeatureLine { get; }

    // "// soft edge: aExtra1.w": where a triangle's face mode is 0, its edge is blurred over that many units of aUv.
    [GeneratedRegex(@"^[ \t]*//[ \t]*soft edge:[ \t]*aExtra1\.([xyzw])[ \t]*$", RegexOptions.Multiline)]
    private static partial Regex SoftEdgeLine { get; }

    /// <summary>One of the shaders that the renderer cannot do without.</summary>
    public Shader Shipped(string name) =>
        _assets.Shader(name) ?? throw new FileNotFoundException($"The shader {name} is missing from the assets.");

    /// <summary>Whether a UI shader has a program for each face mode, which the first corner of a triangle names in <c>aExtra2.x</c>.</summary>
    public bool HasFaceModes(Shader shader) => CompiledOf(shader).HasFaceModes;

    /// <summary>
    /// Which of the four numbers of <c>aExtra1</c> holds the blur of a UI shader's edge, measured in the units of <c>aUv</c>, for
    /// triangles of face mode 0; -1 where the shader declares none.
    /// </summary>
    public int SoftEdgeOf(Shader shader) => CompiledOf(shader).SoftEdge;

    /// <summary>Makes current the program of a shader that draws all it can: every face mode, and every optional feature.</summary>
    public ShaderProgram Use(Shader shader) => Use(shader, plain: false);

    /// <summary>Makes current the program of a UI shader for a face mode, or its only program where it has no face modes.</summary>
    public ShaderProgram UseFaceMode(Shader shader, int faceMode)
    {
        Compiled compiled = CompiledOf(shader);
        if (!compiled.HasFaceModes)
        {
            return Use(shader);
        }

        int mode = Math.Clamp(faceMode, AllFaceModes, MostFaceMode);
        return Current(compiled.Programs[mode - AllFaceModes] ??= Program(shader, $"#define {FaceModeName} {mode}\n"));
    }

    /// <summary>Makes current a world shader's plain program, where it has one and <paramref name="plain"/> asks for it, or else its whole one.</summary>
    public ShaderProgram Use(Shader shader, bool plain)
    {
        Compiled compiled = CompiledOf(shader);
        if (compiled.HasFaceModes)
        {
            return UseFaceMode(shader, AllFaceModes);
        }

        plain &= compiled.Features.Length > 0;
        int index = plain ? 1 : 0;
        return Current(compiled.Programs[index] ??= Program(shader, plain ? $"#define {PlainName}\n" : ""));
    }

    /// <summary>Whether a draw with these values may use its shader's plain program: whether every optional feature is off.</summary>
    public bool IsPlain(Material material, PropertySet? overrides)
    {
        ShaderFeature[] features = CompiledOf(material.Shader).Features;
        foreach (ShaderFeature feature in features)
        {
            if (!feature.IsOff(material.Properties.Resolve(feature.Property, overrides).Numbers))
            {
                return false;
            }
        }

        return features.Length > 0;
    }

    public void Dispose()
    {
        foreach (ShaderProgram program in _bySource.Values)
        {
            program.Dispose();
        }
    }

    private static ShaderProgram Current(ShaderProgram program)
    {
        program.Use();
        return program;
    }

    private Compiled CompiledOf(Shader shader)
    {
        if (!_byShader.TryGetValue(shader, out Compiled? compiled))
        {
            string source = Expand(shader.Source);
            bool hasFaceModes = source.Contains(FaceModeName, StringComparison.Ordinal);
            Match soft = SoftEdgeLine.Match(source);
            int softEdge = soft.Success ? "xyzw".IndexOf(soft.Groups[1].Value[0]) : -1;
            compiled = new(
                hasFaceModes, FeaturesOf(shader, source), softEdge, new ShaderProgram?[hasFaceModes ? MostFaceMode - AllFaceModes + 1 : 2]);
            _byShader.Add(shader, compiled);
        }

        return compiled;
    }

    /// <summary>
    /// The optional features that a shader declares, checked against its programs wherever it declares some or names
    /// <c>PLAIN</c>: the plain program must leave out exactly the properties that are declared, so that no feature is lost on
    /// the way and none is declared in vain.
    /// </summary>
    private ShaderFeature[] FeaturesOf(Shader shader, string source)
    {
        ShaderFeature[] features = [.. FeatureLine.Matches(source).Select(Declared)];
        if (features.Length == 0 && !source.Contains(PlainName, StringComparison.Ordinal))
        {
            return features;
        }

        ShaderProgram plain = Program(shader, $"#define {PlainName}\n"), whole = Program(shader, "");
        foreach (ShaderProperty property in whole.Numbers.Where(property => !plain.Reads(property)))
        {
            if (!Array.Exists(features, feature => feature.Property == property))
            {
                throw new InvalidOperationException($"The shader {shader.Name} leaves {property} out of its plain program, but declares no feature for it.");
            }
        }

        foreach (ShaderFeature feature in features)
        {
            if (plain.Reads(feature.Property) || !whole.Reads(feature.Property))
            {
                throw new InvalidOperationException($"The shader {shader.Name} declares the feature {feature.Property}, which its plain program does not leave out.");
            }
        }

        return features;

        static ShaderFeature Declared(Match line)
        {
            ShaderProperty property = ShaderProperty.Named(line.Groups[1].Value);
            if (!line.Groups[2].Success)
            {
                return new(property, Component: -1, Below: 0f);
            }

            float below = float.Parse(line.Groups[3].Value, CultureInfo.InvariantCulture)
                / (line.Groups[4].Success ? float.Parse(line.Groups[4].Value, CultureInfo.InvariantCulture) : 1f);
            char name = line.Groups[2].Value[0];
            return new(property, "xyzw".Contains(name) ? "xyzw".IndexOf(name) : "rgba".IndexOf(name), below);
        }
    }

    private ShaderProgram Program(Shader shader, string defines)
    {
        (string, string) key = (shader.Source, defines);
        return _bySource.TryGetValue(key, out ShaderProgram? program) ? program : _bySource[key] = Link(shader, defines);
    }

    private ShaderProgram Link(Shader shader, string defines)
    {
        uint program = gl.CreateProgram();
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

    /// <param name="HasFaceModes">Whether the shader has a program for each face mode.</param>
    /// <param name="Features">The optional features that its plain program leaves out; none where it has no plain program.</param>
    /// <param name="SoftEdge">What <see cref="SoftEdgeOf"/> answers.</param>
    /// <param name="Programs">Those linked so far: by face mode from <see cref="AllFaceModes"/> on, or whole and plain.</param>
    private sealed record Compiled(bool HasFaceModes, ShaderFeature[] Features, int SoftEdge, ShaderProgram?[] Programs);
}

/// <summary>
/// A property that switches on something that most draws of a shader do without. It is off where the property's numbers are
/// all zero or, for one of its numbers, where that number is below a bound.
/// </summary>
/// <param name="Component">Which of the four numbers is measured; -1 for all of them at zero.</param>
internal readonly record struct ShaderFeature(ShaderProperty Property, int Component, float Below)
{
    public bool IsOff(Vector4 value) => Component < 0 ? value == Vector4.Zero : value[Component] < Below;
}
