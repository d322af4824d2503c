/*
 * Runs an Xvfb server for as long as the object lives. The constructor returns once the server has
 * told its display number and its frame buffer file is open; after that, Name directs other
 * programs to it, Xdotool sends it input and ShowsSomething looks at its pixels.
 */
using Microsoft.Win32.SafeHandles;

namespace ZaroLin.Bench;

/// <summary>An X server without a monitor, whose pixels lie in a file.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int Width = 600;
    private const int Height = 1000;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("zarolin-display-");
    private readonly Process _server;
    private readonly SafeFileHandle _pixels;

    public VirtualDisplay()
    {
        string arguments = $"-displayfd 1 -noreset -nocursor -screen 0 {Width}x{Height}x24 -fbdir {_folder.FullName}";
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        // The server writes its number when it is ready, so this read also waits for the start. A
        // line of 99 gives the name :99.
        Name = ":" + _server.StandardOutput.ReadLine();
        _pixels = File.OpenHandle(Path.Combine(_folder.FullName, "Xvfb_screen0"), share: FileShare.ReadWrite);
    }

    public string Name { get; }

    /// <summary>Whether the middle of the screen is anything but black.</summary>
    public bool ShowsSomething
    {
        get
        {
            Span<byte> pixel = stackalloc byte[3];
            // Counts back from the end, which avoids the header in front of the pixels. At four
            // bytes each, 300,300 pixels back is column 300 of row 499. The fourth byte holds no
            // colour and is not read.
            RandomAccess.Read(_pixels, pixel, RandomAccess.GetLength(_pixels) - 4 * (Width * Height / 2 + Width / 2));
            return pixel.ContainsAnyExcept((byte)0);
        }
    }

    public void Xdotool(string arguments)
    {
        using Process tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = Name } })!;
        tool.WaitForExit();
    }

    public void Dispose()
    {
        _pixels.Dispose();
        // The server goes before its folder, as it keeps the frame buffer file there.
        _server.Kill();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }
}
