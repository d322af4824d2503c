using System.Numerics;
using System.Runtime.InteropServices;

namespace ZaroLin.Platform;

/// <summary>One value for a shader: a texture, or else up to four numbers.</summary>
public readonly record struct PropertyValue(ShaderProperty Property, Vector4 Numbers, Texture? Texture = null);

/// <summary>The values of a material, or those with which one renderer overrides them.</summary>
public sealed class PropertySet
{
    private readonly List<PropertyValue> _values = [];

    public ReadOnlySpan<PropertyValue> Values => CollectionsMarshal.AsSpan(_values);

    /// <summary>Goes up only when a value really changes, so that writing the same look again redraws nothing.</summary>
    public int Version { get; private set; }

    /// <summary>The value of a property; all zero when it is not set.</summary>
    public PropertyValue this[ShaderProperty property] => IndexOf(property) is var index and >= 0 ? _values[index] : default;

    /// <summary>The value of a property in <paramref name="overrides"/> if it is set there, else its value here.</summary>
    public PropertyValue Resolve(ShaderProperty property, PropertySet? overrides) =>
        overrides?.IndexOf(property) is int index and >= 0 ? overrides._values[index] : this[property];

    public bool Has(ShaderProperty property) => IndexOf(property) >= 0;

    public void Set(ShaderProperty property, float number) => Set(property, new Vector4(number, 0f, 0f, 0f));

    public void Set(ShaderProperty property, Color color) => Set(property, color.ToVector());

    public void Set(ShaderProperty property, Vector4 vector) => Set(new PropertyValue(property, vector));

    public void Set(ShaderProperty property, Texture texture) => Set(new PropertyValue(property, default, texture));

    public void Clear()
    {
        if (_values.Count > 0)
        {
            _values.Clear();
            Version++;
        }
    }

    internal void Set(PropertyValue value)
    {
        int index = IndexOf(value.Property);
        if (index < 0)
        {
            _values.Add(value);
        }
        else if (_values[index] != value)
        {
            _values[index] = value;
        }
        else
        {
            return;
        }

        Version++;
    }

    private int IndexOf(ShaderProperty property)
    {
        for (int i = 0; i < _values.Count; i++)
        {
            if (_values[i].Property == property)
            {
                return i;
            }
        }

        return -1;
    }
}
