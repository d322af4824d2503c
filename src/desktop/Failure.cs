using System.Text;
using SDL;
using static SDL.SDL3;

namespace ZaroLin.Desktop;

/// <summary>The machine lacks something that the game cannot run without; the message says what.</summary>
public sealed class MissingDeviceException(string message) : Exception(message);

/// <summary>How the game ends when it cannot go on.</summary>
public static class Failure
{
    private const int ExitCode = 1;

    // The box is as wide as its longest line, and the details name a file whose path can be long.
    private const int LineLength = 60;

    // A game that was started by a script has nobody to close the box.
    private static readonly TimeSpan BoxLifetime = TimeSpan.FromSeconds(6);

    /// <summary>Tells the player on standard error and, where there is a display, in a box. Answers the exit code.</summary>
    public static unsafe int Tell(string message)
    {
        Console.Error.WriteLine(message);
        using var timeout = new Timer(_ => Environment.Exit(ExitCode), null, BoxLifetime, Timeout.InfiniteTimeSpan);
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, Wrap(message), null);
        return ExitCode;
    }

    /// <summary>Breaks a message into lines that fit a small screen: between words, and within a long path after a separator.</summary>
    public static string Wrap(string message, int lineLength = LineLength)
    {
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (string word in message.Split(' '))
        {
            string rest = word;
            while (rest.Length > 0)
            {
                int room = lineLength - line.Length - (line.Length > 0 ? 1 : 0);
                if (rest.Length <= room)
                {
                    line.Append(line.Length > 0 ? " " : "").Append(rest);
                    break;
                }

                if (line.Length > 0 && rest.Length <= lineLength)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                    continue;
                }

                // A word longer than a line, such as a path, is cut after its last separator that fits, or where it must.
                int cut = room <= 0 ? 0 : rest.AsSpan(0, room).LastIndexOfAny('/', '\\') + 1;
                if (cut <= 0 && line.Length > 0)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                    continue;
                }

                cut = cut > 0 ? cut : room;
                line.Append(line.Length > 0 ? " " : "").Append(rest.AsSpan(0, cut));
                lines.Add(line.ToString());
                line.Clear();
                rest = rest[cut..];
            }
        }

        lines.Add(line.ToString());
        return string.Join('\n', lines);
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
