using ZaroLin.Theme;

namespace ZaroLin.Arrows;

/// <summary>The warm light from above and behind that lights and shadows the boards of both modes and the home previews.</summary>
public static class KeyLight
{
    /// <summary>Makes the key light of a scene that has no light yet.</summary>
    public static void Ensure()
    {
        if (Scenes.Find<DirectionalLight>() is not null)
        {
            return;
        }

        var node = new Node("Light_Key");
        node.Transform.LocalRotation = Rotation.AboutY(150f) * Rotation.AboutX(58f);
        Color warm = ColorUtil.Hex("#FFF3E2");
        node.Add(new DirectionalLight { Color = warm, ShadowStrength = 1f, ShadowBias = 0.02f, ShadowNormalBias = 0.2f });
    }
}
