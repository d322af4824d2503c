/*
 * Checks the theme layer against a TestHost: colour parsing, the dark-mode decision, the
 * background's fade and drift, and material overrides. xUnit builds a new instance for each case,
 * so a host is made before the case and disposed after it. Tests change ThemeManager's static
 * state or the host's device, advance frames through the host, then read the boxes and rects that
 * resulted. Background tests first call BuildBackground, which hands out the two layers a fade
 * plays between.
 */
using ZaroLin.Shapes;
using ZaroLin.Theme;
using ZaroLin.UI;

namespace ZaroLin.Toolkit.Tests;

public sealed class ThemeTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Hex_colours_have_six_or_eight_digits()
    {
        // Two hex digits make one channel, so 33 is 51 / 255 = 0.2, and alpha is 1 when only six
        // digits are given.
        Assert.Equal(new Color(1f, 0.2f, 0f), ColorUtil.Hex("FF3300"));
        Assert.Equal(new Color(0f, 0f, 1f, 128 / 255f), ColorUtil.Hex("##0000ff80"));
        Assert.Equal("Bad color: #12345", Assert.Throws<FormatException>(() => ColorUtil.Hex("#12345")).Message);
    }

    /// <summary>
    /// The palette starts light, so a case ending dark expects one announcement and a case ending
    /// light expects none. The undefined value 9 counts as light even at night. Refresh and a new
    /// shape must not add to the count.
    /// </summary>
    [Theory]
    [InlineData(DarkModePreference.FollowSystem, true, true)]
    [InlineData(DarkModePreference.FollowSystem, false, false)]
    [InlineData(DarkModePreference.Off, true, false)]
    [InlineData(DarkModePreference.On, false, true)]
    [InlineData((DarkModePreference)9, true, false)]
    public void The_preference_decides_on_dark_and_only_a_real_change_is_announced(DarkModePreference preference, bool night, bool dark)
    {
        int changes = 0;
        ThemeManager.Changed += () => changes++;
        _host.Device.IsNightMode = night;

        ThemeManager.SetPreference(preference);
        ThemeManager.Refresh();
        ThemeManager.SetShape(ShapeKind.Star);

        Assert.Equal(dark, ThemeManager.Palette.IsDark);
        Assert.Equal(dark ? 1 : 0, changes);
    }

    [Fact]
    public void The_background_fades_to_a_new_theme_and_keeps_a_shape_of_its_own()
    {
        (ThemeBackground background, Box gradient, Box fade) = BuildBackground();
        // The background's own shape has to outrank the Plus set on ThemeManager below, so both
        // layers are compared with Heart colours.
        background.SetShape(ShapeKind.Heart);
        ShapeTheme heart = ShapeThemes.Get(ShapeKind.Heart);

        ThemeManager.SetShape(ShapeKind.Plus);
        ThemeManager.SetPreference(DarkModePreference.On);
        _host.Wait(0.15f);

        // Halfway through, the base layer still holds the light colours while the overlay carries
        // the dark ones at alpha 0.5. By 0.35 s the base has taken them over and the overlay is
        // switched off.
        Assert.Equal((heart.Light[0], heart.Dark[0]), (gradient.Fill.A, fade.Fill.A));
        Assert.Equal(0.5f, fade.Color.A, tolerance: 0.01f);
        _host.Wait(0.2f);
        Assert.Equal(heart.Dark[0], gradient.Fill.A);
        Assert.False(fade.Node.Active);
    }

    [Fact]
    public void A_fade_that_was_overtaken_does_not_bring_its_colours_back()
    {
        (ThemeBackground background, Box gradient, _) = BuildBackground();

        ThemeManager.SetShape(ShapeKind.Plus);
        background.SetShape(ShapeKind.Heart);
        // A second is long enough for the overtaken Plus fade to have ended, which is when it
        // could write its colours over Heart.
        _host.Wait(1f);

        Assert.Equal(ShapeThemes.Get(ShapeKind.Heart).Light[0], gradient.Fill.A);
    }

    [Fact]
    public void The_drifting_background_allocates_nothing()
    {
        BuildBackground();
        // A few frames run first so that start-up allocations stay out of the measurement.
        _host.Step(frames: 5);
        Vector2 before = TestHost.Rect("Blob0").AnchoredPosition;

        Assert.Equal(0, _host.BytesAllocated(frames: 60));
        // Without this, a background that stood still would pass as well.
        Assert.NotEqual(before, TestHost.Rect("Blob0").AnchoredPosition);
    }

    // It states where its lights are, however little they went; the renderer decides when that is worth drawing again.
    [Fact]
    public void The_background_lights_drift_every_frame_to_and_fro_along_a_line()
    {
        BuildBackground();
        UIRect blob = TestHost.Rect("Blob1");
        List<Vector2> path = [];
        for (int frame = 0; frame < 120; frame++)
        {
            _host.Step();
            path.Add(blob.AnchoredPosition);
        }

        Assert.All(path.Zip(path.Skip(1)), step => Assert.NotEqual(step.First, step.Second));
        // The line runs through (210, -330) in direction (24, 30). At (234, -300), for example, 24
        // * 30 - 30 * 24 = 0.
        Assert.All(path, at => Assert.Equal(0f, (at.X - 210f) * 30f - (at.Y + 330f) * 24f, tolerance: 0.01f));
    }

    [Fact]
    public void A_piece_in_the_dark_theme_glows_and_has_a_lighter_rim()
    {
        var overrides = new PropertySet();

        MaterialLibrary.ApplyPiece(overrides, new PieceColor("#FF0000", "#800000"), dark: true);
        MaterialLibrary.SetBrightness(overrides, extra: 0.25f, dark: true);

        // Full red stays at 1 and the empty channels rise to 0.35, as mixing 35 % white into
        // #FF0000 gives.
        Assert.Equal(new Vector4(1f, 0.35f, 0.35f, 1f), overrides[MaterialLibrary.RimColor].Numbers);
        Assert.Equal(0.5f, overrides[MaterialLibrary.Emission].Numbers.X);
    }

    [Fact]
    public void A_missing_material_is_an_error_on_every_access()
    {
        _host.Device.ReplaceAsset("Materials/Glow.material", null);

        // The right side of ?? runs only when the left is null, so this line makes two accesses,
        // and both must report.
        Assert.Null(MaterialLibrary.Glow ?? MaterialLibrary.Glow);
        Assert.Equal(2, _host.Device.Errors.Count(error => error.Contains("Materials/Glow")));
    }

    private static (ThemeBackground, Box Gradient, Box Fade) BuildBackground()
    {
        UISurface surface = UIRect.Create("Surface", null).Node.Add<UISurface>();
        ThemeBackground background = UIFactory.Cover(surface.Rect, "Background").Node.Add<ThemeBackground>();
        Box Layer(string name) => background.Rect.Child(name)!.Node.Get<Box>()!;
        return (background, Layer("Gradient"), Layer("GradientFade"));
    }
}
