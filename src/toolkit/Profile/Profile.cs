using ZaroLin.Economy;
using ZaroLin.EconomyRuntime;
using ZaroLin.Feel;
using ZaroLin.Save;
using ZaroLin.Theme;

namespace ZaroLin.SaveRuntime;

/// <summary>
/// The player's progress, loaded on first use and written at the end of every frame in which it changed. A change that
/// could not be written is tried again every <see cref="RetrySeconds"/>, and no more often, until a write succeeds.
/// </summary>
public static class Profile
{
    /// <summary>How long a change that could not be written waits before it is tried again.</summary>
    public const float RetrySeconds = 3f;

    private static PlayerProgress? _progress;

    // The record holds something that is not on disk: it changed, or its last write failed.
    private static bool _dirty;

    // When, on the unscaled clock, the next write may be tried; a failed write puts it off.
    private static float _nextTry = float.NegativeInfinity;

    // The last write succeeded, or none has been tried yet.
    private static bool _lastWriteSucceeded = true;

    public static PlayerProgress Progress => _progress ?? Init();

    public static SaveData Data => Progress.Data;

    public static EconomyValues Values => Progress.Values;

    /// <summary>No save could be read at start-up.</summary>
    public static bool IsFirstLaunch { get; private set; }

    /// <summary>
    /// Saving has begun to fail, and the player has not been told yet. A scene that starts tells them; so does the one
    /// that runs, on <see cref="SavingFailed"/>.
    /// </summary>
    public static bool SaveFailureUntold { get; private set; }

    /// <summary>
    /// Where the save that could not be read at start-up was kept, while the player has not been told that their
    /// progress starts over; otherwise null.
    /// </summary>
    public static string? UnreadableSaveUntold { get; private set; }

    /// <summary>Raised when a write fails after one that succeeded, or when the first write fails.</summary>
    public static event Action? SavingFailed;

    /// <summary>The player has been told that saving fails.</summary>
    public static void SaveFailureTold() => SaveFailureUntold = false;

    /// <summary>The player has been told that their saved progress could not be read.</summary>
    public static void UnreadableSaveTold() => UnreadableSaveUntold = null;

    /// <summary>For code that edits <see cref="Data"/> directly; changes made through <see cref="Progress"/> mark themselves.</summary>
    public static void MarkDirty() => _dirty = true;

    /// <summary>
    /// Writes the record now, whatever it holds. A write that fails leaves the record to be written again, once
    /// <see cref="RetrySeconds"/> have passed, or at the next pause or quit.
    /// </summary>
    public static void SaveNow()
    {
        if (_progress is null)
        {
            return;
        }

        bool written = SaveSystem.Write(_progress.Data);
        _dirty = !written;
        _nextTry = written ? float.NegativeInfinity : Clock.UnscaledNow + RetrySeconds;
        if (written)
        {
            SaveFailureUntold = false;
        }
        else if (_lastWriteSucceeded)
        {
            // Only the first failure after a success is news: the player is told once, not at every change.
            SaveFailureUntold = true;
            SavingFailed?.Invoke();
        }

        _lastWriteSucceeded = written;
    }

    /// <summary>Writes what changed, unless a write failed too short a time ago.</summary>
    internal static void FlushIfDirty()
    {
        if (_dirty && Clock.UnscaledNow >= _nextTry)
        {
            SaveNow();
        }
    }

    private static PlayerProgress Init()
    {
        EconomyValues values = EconomyConfig.Load();
        SaveData? save = SaveSystem.Load();
        IsFirstLaunch = save is null;
        UnreadableSaveUntold = IsFirstLaunch && SaveSystem.KeptUnreadable.Count > 0 ? SaveSystem.KeptUnreadable[0] : null;
        _progress = new PlayerProgress(save ?? PlayerProgress.NewSave(values), values);
        _progress.Dirty += MarkDirty;

        // In this order, so that applying the saved switches does not count as a change.
        ApplySettings();
        FeelSettings.Changed += CaptureSettings;

        new Node("[Profile]") { SurvivesScenes = true }.Add<ProfileRunner>();
        if (IsFirstLaunch)
        {
            SaveNow();
        }

        return _progress;
    }

    private static void ApplySettings()
    {
        FeelSettings.SoundOn = Data.SoundOn;
        FeelSettings.MusicOn = Data.MusicOn;
        FeelSettings.VibrationOn = Data.VibrationOn;
        ThemeManager.SetPreference((DarkModePreference)Data.DarkMode);
    }

    private static void CaptureSettings()
    {
        Data.SoundOn = FeelSettings.SoundOn;
        Data.MusicOn = FeelSettings.MusicOn;
        Data.VibrationOn = FeelSettings.VibrationOn;
        Data.DarkMode = (int)ThemeManager.Preference;
        MarkDirty();
    }
}

internal sealed class ProfileRunner : Component, ILateStep, IAppListener
{
    public void LateStep() => Profile.FlushIfDirty();

    public void OnAppPaused(bool paused)
    {
        if (paused)
        {
            Profile.SaveNow();
        }
    }

    public void OnAppQuit() => Profile.SaveNow();
}
