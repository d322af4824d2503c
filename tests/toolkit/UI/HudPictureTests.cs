/*
 * Judges the HUD by its rendered pixels, for faults that element positions alone would not show.
 * The host renders here, so after a step Screenshot returns a picture to sample. One test compares
 * the contrast of a cooldown pie between the two themes through PieContrast and Luminance. The
 * other takes a reference picture and compares the level number's area with it in each frame of
 * the breaking hearts.
 */
using ZaroLin.Economy;
using ZaroLin.Theme;
using ZaroLin.UI;

namespace ZaroLin.Toolkit.Tests;

public sealed class HudPictureTests : IDisposable
{
    private readonly TestHost _game = new(render: true);
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the camera and the root
    /// are created.
    /// </summary>
    private readonly UIRoot _root = UIRoot.Create(new Node("Camera").Add<Camera>());

    public void Dispose()
    {
        _game.Dispose();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void A_cooling_booster_shows_its_pie_as_plainly_in_the_dark_theme_as_in_the_light()
    {
        BoosterButton hint = BoosterBar.Create(_root.ScreenLayer).Add(
            "Btn_Hint", BoosterLooks.Glyph(BoosterType.Hint), BoosterLooks.IconColor(BoosterType.Hint), "Hint", cost: 20);
        // Half the cooldown is left, which PieContrast relies on to find pie on one side and bare
        // face on the other.
        hint.SetCooldown(4f, total: 8f);
        float light = PieContrast(hint);

        ThemeManager.SetPreference(DarkModePreference.On);
        float dark = PieContrast(hint);

        Assert.True(light > 3f, $"The pie stands out {light}:1 on the light face.");
        // The dark theme may lose at most a tenth of the contrast measured in the light one.
        Assert.True(dark >= 0.9f * light, $"The pie stands out {dark}:1 on the dark face, and {light}:1 on the light one.");
    }

    [Theory]
    [InlineData(DarkModePreference.Off)]
    [InlineData(DarkModePreference.On)]
    public void A_breaking_heart_never_reaches_into_the_level_number(DarkModePreference theme)
    {
        ThemeManager.SetPreference(theme);

        // The background drifts, and only what lies over it is looked at.
        _root.Background.Node.Active = false;
        GameHud hud = GameHud.Create(_root.ScreenLayer);
        hud.SetLevel(1234);
        // The HUD gets time to come to rest before the reference picture is taken, or its own
        // start would count as a change.
        _game.Wait(0.5f);
        Rect level = TestHost.Rect("Lbl_Level").ScreenBounds;
        Picture before = _game.Screenshot();

        for (int remaining = 2; remaining >= 0; remaining--)
        {
            hud.LoseHeart(remaining);
            // The effect's node disappears when the animation ends, so the loop follows it to its
            // last frame without knowing its length.
            for (int frame = 0; TestHost.Find("LoseFx") is not null; frame++)
            {
                _game.Step();
                Picture now = _game.Screenshot();
                // Pixels are counted column by column, and differences up to 0.01 are let through.
                int changed = Enumerable.Range((int)level.X, (int)level.Width)
                    .Sum(x => Enumerable.Range((int)level.Y, (int)level.Height).Count(y => Picture.Difference(now[x, y], before[x, y]) > 0.01f));
                Assert.True(changed == 0, $"Heart {remaining}, frame {frame}: {changed} pixels of the level column changed.");
            }
        }
    }

    // Half the face lies under the pie: the two sides of the icon are the pie and the bare face.
    private float PieContrast(BoosterButton button)
    {
        _game.Step();
        Picture picture = _game.Screenshot();
        // The samples lie 26 pixels to either side of the centre, clear of the icon in the middle.
        Vector2 middle = button.FaceRect.ScreenCenter, side = new(26f, 0f);
        float a = Luminance(picture[middle + side]), b = Luminance(picture[middle - side]);
        // This is the WCAG contrast ratio, from 1 for equal colours to 1.05 / 0.05 = 21 for black
        // on white. Max and Min make it independent of which side the pie is on.
        return (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);
    }

    private static float Luminance(Color color)
    {
        // Undoes the sRGB curve, since luminance is a weighted sum of linear light: 0.5 becomes
        // about 0.21. Close to black the curve is a straight line.
        static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);
    }
}
