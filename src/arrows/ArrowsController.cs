using ZaroLin.Theme;

namespace ZaroLin.Arrows;

/// <summary>Drives the Arrows levels of a game scene.</summary>
public sealed class ArrowsController : Component
{
    /// <summary>Makes the key light of a scene that has no light yet.</summary>
    public static void EnsureLight()
    {
        if (Scenes.Find<DirectionalLight>() is not null)
        {
            return;
        }

        var node = new Node("Light_Key");
        node.Transform.LocalRotation = Rotation.AboutY(150f) * Rotation.AboutX(58f);
        node.Add(new DirectionalLight { Color = ColorUtil.Hex("#FFF3E2"), ShadowStrength = 1f, ShadowBias = 0.02f, ShadowNormalBias = 0.2f });
    }
}
