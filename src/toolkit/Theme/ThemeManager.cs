using ZaroLin.Shapes;

namespace ZaroLin.Theme;

/// <summary>The saved record stores these by number.</summary>
public enum DarkModePreference
{
    FollowSystem = 0,
    Off = 1,
    On = 2,
}

/// <summary>The theme in force: light or dark, and the shape that colours the scene.</summary>
public static class ThemeManager
{
    /// <summary>Raised only when <see cref="IsDark"/> or <see cref="Shape"/> really changed.</summary>
    public static event Action? Changed;

    public static bool IsDark { get; private set; }

    public static ShapeKind Shape { get; private set; } = ShapeKind.Star;

    public static DarkModePreference Preference { get; private set; }

    public static Palette Palette => IsDark ? Palette.Dark : Palette.Light;

    public static void SetPreference(DarkModePreference preference)
    {
        Preference = preference;
        Refresh();
    }

    /// <summary>Decides between light and dark again, which picks up a change of the system's setting.</summary>
    public static void Refresh()
    {
        bool dark = Preference == DarkModePreference.On || (Preference == DarkModePreference.FollowSystem && SystemIsDark());
        if (dark != IsDark)
        {
            IsDark = dark;
            Changed?.Invoke();
        }
    }

    public static void SetShape(ShapeKind shape)
    {
        if (shape != Shape)
        {
            Shape = shape;
            Changed?.Invoke();
        }
    }

    /// <summary>The system's night mode; light when it cannot be read.</summary>
    public static bool SystemIsDark()
    {
        try
        {
            return Host.IsNightMode;
        }
        catch (Exception error)
        {
            Log.Warning("ThemeManager: could not read system dark mode: " + error.Message);
            return false;
        }
    }
}
