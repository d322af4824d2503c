using SDL;
using static SDL.SDL3;

namespace ZaroLin.Desktop;

/// <summary>The machine lacks something that the game cannot run without; the message says what.</summary>
public sealed class MissingDeviceException(string message) : Exception(message);

/// <summary>How the game ends when it cannot go on.</summary>
internal static class Failure
{
    private const int ExitCode = 1;

    // A game that was started by a script has nobody to close the box.
    private static readonly TimeSpan BoxLifetime = TimeSpan.FromSeconds(6);

    /// <summary>Tells the player on standard error and, where there is a display, in a box. Answers the exit code.</summary>
    public static unsafe int Tell(string message)
    {
        Console.Error.WriteLine(message);
        using var timeout = new Timer(_ => Environment.Exit(ExitCode), null, BoxLifetime, Timeout.InfiniteTimeSpan);
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, message, null);
        return ExitCode;
    }

    /// <summary>Writes a crash to standard error and to a file in the data folder, and answers where it can be read.</summary>
    public static string Record(DataFolder folder, object crash)
    {
        Console.Error.WriteLine($"error: {crash}");
        string path = Path.Combine(folder.Path, "crash.log");
        try
        {
            File.AppendAllText(path, $"{DateTimeOffset.Now:O}\n{crash}\n\n");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "the standard error output.";
        }
    }
}
