/*
 * Wraps a linked GL program and fills in its uniforms. The constructor makes the program current,
 * sorts its active uniforms by name and type, and looks up the built-in ones that callers set
 * through the properties. Names that start with an underscore are material properties, which Apply
 * sends for each draw. Uniform writes go to whichever program is current, so Use must come before
 * them.
 */
using System.Numerics;
using Silk.NET.OpenGL;
using ZaroLin.Platform;

namespace ZaroLin.Rendering;

/// <summary>A linked shader, with the uniforms that the renderer fills in and the properties that materials do.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly List<(ShaderProperty Property, Uniform Uniform)> _numbers = [];
    /// <summary>
    /// A sampler's place in this list is also its texture slot, counted from FirstProperty, so the
    /// order must stay as it was found.
    /// </summary>
    private readonly List<ShaderProperty> _textures = [];
    private readonly Dictionary<string, Uniform> _builtIn = [];
    private readonly Uniform _mainTexelSize;

    public ShaderProgram(GL gl, uint handle)
    {
        _gl = gl;
        _handle = handle;
        Use();
        // Needs the program in use, since it assigns sampler slots, and must run before BuiltIn,
        // which reads the table filled here.
        FindUniforms();
        gl.Uniform1(gl.GetUniformLocation(handle, "uShadowMap"), (int)TextureSlot.ShadowMap);
        gl.Uniform1(gl.GetUniformLocation(handle, "uMask"), (int)TextureSlot.Mask);
        _mainTexelSize = BuiltIn("uMainTexelSize");
        World = BuiltIn("uWorld");
        ViewProjection = BuiltIn("uViewProjection");
        ClipRect = BuiltIn("uClipRect");
        ClipSharpness = BuiltIn("uClipSharpness");
        ToCamera = BuiltIn("uToCamera");
        ToLight = BuiltIn("uToLight");
        LightColor = BuiltIn("uLightColor");
        WorldToShadow = BuiltIn("uWorldToShadow");
        ShadowOffsets = BuiltIn("uShadowOffsets");
        ShadowStrength = BuiltIn("uShadowStrength");
    }

    public Uniform World { get; }

    public Uniform ViewProjection { get; }

    public Uniform ClipRect { get; }

    public Uniform ClipSharpness { get; }

    public Uniform ToCamera { get; }

    public Uniform ToLight { get; }

    public Uniform LightColor { get; }

    public Uniform WorldToShadow { get; }

    public Uniform ShadowOffsets { get; }

    public Uniform ShadowStrength { get; }

    /// <summary>Whether the program reads a property that is a number.</summary>
    public bool Reads(ShaderProperty property) => _numbers.Exists(number => number.Property == property);

    /// <summary>The properties that are numbers, which the program reads.</summary>
    public IEnumerable<ShaderProperty> Numbers => _numbers.Select(number => number.Property);

    public void Use() => _gl.UseProgram(_handle);

    /// <summary>Sends the properties to the program, which must be in use.</summary>
    /// <param name="main">Takes the place of the main texture.</param>
    public void Apply(GpuResources resources, PropertySet values, PropertySet? overrides = null, GpuTexture? main = null)
    {
        foreach ((ShaderProperty property, Uniform uniform) in _numbers)
        {
            uniform.Set(values.Resolve(property, overrides).Numbers);
        }

        for (int i = 0; i < _textures.Count; i++)
        {
            bool isMain = _textures[i] == ShaderProperty.MainTexture;
            // A given main texture wins over both the values and the overrides, but only for the
            // main texture's property.
            GpuTexture texture = (isMain ? main : null) ?? resources.Of(values.Resolve(_textures[i], overrides).Texture);
            texture.Bind(TextureSlot.FirstProperty + i);
            if (isMain)
            {
                // The size of one texel in texture coordinates: a texture of 256 by 128 gives
                // (1/256, 1/128).
                _mainTexelSize.Set(new Vector4(1f / texture.Whole.Width, 1f / texture.Whole.Height, 0f, 0f));
            }
        }
    }

    public void Dispose() => _gl.DeleteProgram(_handle);

    /// <summary>
    /// A name that the program lacks gets location -1, which GL ignores on writing, so shaders need
    /// not declare every built-in uniform.
    /// </summary>
    private Uniform BuiltIn(string name) => _builtIn.GetValueOrDefault(name) ?? new Uniform(_gl, location: -1, default);

    private void FindUniforms()
    {
        _gl.GetProgram(_handle, ProgramPropertyARB.ActiveUniforms, out int count);
        for (uint i = 0; i < count; i++)
        {
            // Only active uniforms are listed, without those that linking dropped as unused.
            // ShaderLibrary relies on this, through Reads, to check what a plain program leaves
            // out.
            string name = _gl.GetActiveUniform(_handle, i, out _, out UniformType type);
            int location = _gl.GetUniformLocation(_handle, name);
            if (!name.StartsWith('_'))
            {
                _builtIn[name] = new Uniform(_gl, location, type);
            }
            else if (type == UniformType.Sampler2D)
            {
                // The count is read before the sampler is added, so the third one found gets
                // FirstProperty + 2, the slot that Apply binds for index 2.
                _gl.Uniform1(location, (int)TextureSlot.FirstProperty + _textures.Count);
                _textures.Add(ShaderProperty.Named(name));
            }
            else
            {
                _numbers.Add((ShaderProperty.Named(name), new Uniform(_gl, location, type)));
            }
        }
    }
}
