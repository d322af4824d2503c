namespace ZaroLin.Desktop;

/// <summary>The order in which the windowing library tries its ways of opening a window.</summary>
public static class VideoDrivers
{
    /// <summary>
    /// X11 first where no Wayland display is named: tried first there, Wayland finds no session and prints an error at
    /// every start before the window opens on X11. Null keeps the library's own order.
    /// </summary>
    public static string? Order(IReadOnlyList<string> drivers, string? waylandDisplay) =>
        string.IsNullOrEmpty(waylandDisplay) && drivers.Contains("x11") ? string.Join(',', drivers.OrderBy(driver => driver != "x11")) : null;
}
