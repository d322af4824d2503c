using System.Numerics;

namespace ZaroLin.Platform;

/// <summary>A light that shines along its node's +z on every layer. Only the first running one counts.</summary>
public sealed class DirectionalLight : Component
{
    // A scene without a light is lit from high up and a little behind, without shadows.
    private static readonly Lighting Daylight = new(new Vector3(0.27f, -0.85f, -0.46f).Unit(), Color.White, 0f, 0f, 0f);

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>From 0 (no shadows) to 1.</summary>
    public float ShadowStrength { get; set; }

    public float ShadowBias { get; set; }

    public float ShadowNormalBias { get; set; }

    internal static Lighting LightingOf(List<DirectionalLight> lights, bool withShadows) =>
        lights.Find(static light => light.IsRunning) is { } light
            ? new(
                light.Transform.Forward,
                light.Color * new Color(light.Intensity, light.Intensity, light.Intensity),
                withShadows ? light.ShadowStrength : 0f,
                light.ShadowBias,
                light.ShadowNormalBias)
            : Daylight;
}
