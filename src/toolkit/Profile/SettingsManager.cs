using ZaroLin.Core;
using ZaroLin.Feel;
using ZaroLin.Save;
using ZaroLin.SaveRuntime;
using ZaroLin.Theme;

namespace ZaroLin.Settings;

/// <summary>The player's settings as screens read and change them, and the links of the settings page.</summary>
public static class SettingsManager
{
    public static bool Sound
    {
        get => FeelSettings.SoundOn;
        set => FeelSettings.SoundOn = value;
    }

    public static bool Music
    {
        get => FeelSettings.MusicOn;
        set => FeelSettings.MusicOn = value;
    }

    public static bool Vibration
    {
        get => FeelSettings.VibrationOn;
        set => FeelSettings.VibrationOn = value;
    }

    /// <summary>Whether the dark theme is in force. Once this has been set, the theme no longer follows the system.</summary>
    public static bool DarkMode
    {
        get => ThemeManager.IsDark;
        set
        {
            // Loading the profile applies the saved preference, so that has to come first.
            SaveData data = Profile.Data;
            ThemeManager.SetPreference(value ? DarkModePreference.On : DarkModePreference.Off);
            data.DarkMode = (int)ThemeManager.Preference;
            Profile.MarkDirty();
        }
    }

    /// <summary>Chooses a language by its code; an unknown code leaves the current one.</summary>
    public static string Language
    {
        set
        {
            Loc.SetLanguage(value);
            Profile.Data.Language = Loc.Language;
            Profile.MarkDirty();
        }
    }

    public static string LanguageName => Loc.Available.FirstOrDefault(language => language.Code == Loc.Language).Name ?? "English";

    /// <summary>Puts the saved language in force.</summary>
    public static void ApplySaved() => Loc.SetLanguage(Profile.Data.Language);

    public static void RateUs()
    {
        if (!TryOpen(Links.StoreApp))
        {
            TryOpen(Links.StorePage);
        }
    }

    public static void ContactUs() => TryOpen(Links.Contact);

    public static void OpenPrivacy() => TryOpen(Links.Privacy);

    public static void OpenTerms() => TryOpen(Links.Terms);

    private static bool TryOpen(string url)
    {
        try
        {
            Host.OpenLink(url);
            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"[ZaroLin] Could not open {url}: {error.Message}");
            return false;
        }
    }
}
