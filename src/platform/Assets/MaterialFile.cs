using System.Numerics;
using System.Text.Json;

namespace ZaroLin.Platform;

/// <summary>
/// Reads a material from JSON: its "shader" by name, and optionally its "stage", "writesDepth" and "values",
/// each of which is a number or a list of up to four.
/// </summary>
internal static class MaterialFile
{
    public static Material? Parse(string name, byte[] json, AssetLibrary assets)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        JsonElement root = document.RootElement;
        if (assets.Shader(root.GetProperty("shader").ToString()) is not { } shader)
        {
            return null;
        }

        DrawStage stage = root.TryGetProperty("stage", out JsonElement named) ? Enum.Parse<DrawStage>(named.ToString()) : DrawStage.Opaque;
        var material = new Material(name, shader)
        {
            Stage = stage,
            WritesDepth = root.TryGetProperty("writesDepth", out JsonElement writes) ? writes.GetBoolean() : stage == DrawStage.Opaque,
        };
        if (root.TryGetProperty("values", out JsonElement values))
        {
            foreach (JsonProperty value in values.EnumerateObject())
            {
                material.Properties.Set(ShaderProperty.Named(value.Name), Numbers(value.Value));
            }
        }

        return material;
    }

    private static Vector4 Numbers(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number)
        {
            return new(value.GetSingle(), 0f, 0f, 0f);
        }

        Vector4 numbers = default;
        for (int i = 0; i < value.GetArrayLength(); i++)
        {
            numbers[i] = value[i].GetSingle();
        }

        return numbers;
    }
}
