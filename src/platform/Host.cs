namespace ZaroLin.Platform;

/// <summary>The application and the device that it runs on, as game code sees them.</summary>
public static class Host
{
    public static string Version { get; } = typeof(Host).Assembly.GetName().Version!.ToString(3);

    public static ScreenShape Screen => Device.Screen;

    /// <inheritdoc cref="IDevice.Today"/>
    public static DateOnly Today => Device.Today;

    /// <inheritdoc cref="IDevice.IsNightMode"/>
    public static bool IsNightMode => Device.IsNightMode;

    public static AssetLibrary Assets => Device.Assets;

    public static IFileStore Files => Device.Files;

    public static IAudioOutput Audio => Device.Audio;

    public static IRenderer Renderer => Device.Renderer;

    public static int TargetFrameRate
    {
        get => Runtime.Current.TargetFrameRate;
        set => Runtime.Current.TargetFrameRate = value;
    }

    /// <inheritdoc cref="Runtime.KeepScreenOn"/>
    public static bool KeepScreenOn
    {
        get => Runtime.Current.KeepScreenOn;
        set => Runtime.Current.KeepScreenOn = value;
    }

    private static IDevice Device => Runtime.Current.Device;

    /// <inheritdoc cref="IDevice.FindVibrator"/>
    public static IVibrator? FindVibrator() => Device.FindVibrator();

    /// <inheritdoc cref="IDevice.OpenLink"/>
    public static void OpenLink(string url) => Device.OpenLink(url);

    /// <summary>Ends the application after this frame.</summary>
    public static void Quit() => Runtime.Current.QuitRequested = true;
}
