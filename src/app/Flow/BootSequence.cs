/*
 * Loads the game behind the splash, one piece per resumption of the Load iterator. Fonts fill the
 * bar to 0.15 and warmed materials, blur and audio bring it to 0.3. The rest follows a scene load
 * that is held back until the splash has played its exit.
 */
using ZaroLin.Core;
using ZaroLin.Feel;
using ZaroLin.SaveRuntime;

namespace ZaroLin.App;

/// <summary>The work behind the splash's loading bar, one piece a frame, so that nothing stalls on its first use.</summary>
internal static class BootSequence
{
    private const float FontsShare = 0.15f;
    private const float WarmShare = 0.3f;
    private const float BarFull = 0.995f;

    public static IEnumerable<Wait> Load(SplashScreen splash)
    {
        float start = Clock.UnscaledNow;
        // This does more than pick a name: for a new player it also writes the tutorial level into
        // GameSession, so it must run before the scene loads.
        SceneKind next = ChooseNextScene();

        FontFace[] faces = Enum.GetValues<FontFace>();
        for (int i = 0; i < faces.Length; i++)
        {
            Typography.Font(faces[i])?.Warm();
            splash.SetProgress((i + 1) * FontsShare / faces.Length);
            yield return Wait.NextFrame;
        }

        WarmMaterials();
        yield return Wait.EndOfFrame;

        BlurBackdrop.Warm();
        AudioManager.Instance.Preload();
        splash.SetProgress(WarmShare);
        yield return Wait.NextFrame;

        SceneLoad load = Scenes.LoadHeld(SceneFlow.NameOf(next));
        while (splash.Progress < BarFull)
        {
            // The slower of load and clock sets the bar. With the load ready but 0.4 of the 0.8
            // seconds gone, done is 0.5 and the bar gets 0.3 + 0.7 × 0.5 = 0.65.
            float done = MathF.Min(load.Progress / SceneLoad.Ready, (Clock.UnscaledNow - start) / SceneBootstrap.MinLoadingSeconds);
            splash.SetProgress(float.Lerp(WarmShare, 1f, done));
            yield return Wait.NextFrame;
        }

        splash.PlayExit(load.Activate);
    }

    /// <summary>A new player goes straight into the Arrows tutorial.</summary>
    private static SceneKind ChooseNextScene()
    {
        if (Profile.Progress.Mode((int)GameMode.Arrows) is not { TutorialSeen: false, Level: 1 })
        {
            return SceneKind.Home;
        }

        SceneFlow.Choose(GameMode.Arrows, level: 1, chosen: true);
        return SceneKind.Game;
    }

    private static void WarmMaterials()
    {
        Material?[] materials =
        [
            MaterialLibrary.PieceOpaque, MaterialLibrary.Platform, MaterialLibrary.Glow, MaterialLibrary.SoftShadow,
            MaterialLibrary.PieceFade, MaterialLibrary.Decal, Typography.Font(default)?.WorldMaterial,
        ];
        // OfType drops the null entries, so a material that is not there is skipped.
        foreach (Material material in materials.OfType<Material>())
        {
            Host.Renderer.Prepare(material);
        }
    }
}
