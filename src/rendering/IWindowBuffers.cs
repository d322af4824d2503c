namespace ZaroLin.Rendering;

/// <summary>The window's back buffer as far as showing a frame needs it. The calls into the window system stay with the window.</summary>
public interface IWindowBuffers
{
    /// <summary>Whether parts of the back buffer can be shown without a swap, so that it keeps the rest.</summary>
    bool CanFlushParts { get; }

    /// <summary>The size of the window as the window system has it right now, which may have changed since it was last measured.</summary>
    (int Width, int Height) MeasureNow();

    /// <summary>Shows the whole back buffer. What it holds afterwards is undefined, and only then may it take a new size of the window.</summary>
    void Swap();

    /// <summary>Shows these parts of the back buffer, in pixels from the window's bottom left, and keeps it as it is.</summary>
    void Flush(ReadOnlySpan<PixelRect> parts);
}
