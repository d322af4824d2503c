namespace ZaroLin.Rendering;

/// <summary>Which passes a layer takes, of those that the layers under it left.</summary>
internal enum LayerReach
{
    /// <summary>Up to the highest pass that ends with a backdrop and has a pass over it, or else the lowest pass alone.</summary>
    UpToBackdrop,

    /// <summary>All but the topmost, when that is a UI pass and this layer keeps a pass of its own; else all.</summary>
    AllButTopSurface,

    /// <summary>All that are left.</summary>
    Rest,
}

/// <summary>
/// A run of passes kept in a render target of its own, so that it is drawn again only where its own passes changed, while the
/// layers under and over it change as they like.
/// </summary>
/// <param name="reach">Which passes it takes.</param>
/// <param name="light">
/// Whether it is drawn straight into the frame, over a kept copy of all under it, instead of into a render target of its own.
/// That suits what is cheap to draw and changes often, such as glows over the whole screen, but only while it paints
/// nothing opaque: otherwise it joins the layer under it, where its opaque parts spare drawing what they hide.
/// </param>
/// <param name="faceHides">
/// Whether its top pass's opaque face hides what the passes under it change: those changes are not drawn until the face
/// moves or fades, whose own change then reaches over them. Where the face lies, drawing starts at it.
/// </param>
internal sealed class KeptLayer(LayerReach reach, bool light = false, bool faceHides = false)
{
    public LayerReach Reach => reach;

    public bool Light => light;

    public bool FaceHides => faceHides;

    /// <summary>Its lowest pass, or -1 while it holds none.</summary>
    public int First { get; private set; } = -1;

    /// <summary>Its highest pass.</summary>
    public int Last { get; private set; } = -1;

    public bool IsEmpty => First < 0;

    /// <summary>Whether it had other passes in the frame before, so that all of it must be drawn again.</summary>
    public bool Moved { get; private set; }

    /// <summary>Its render target, while it is kept apart; none while it is drawn straight into the frame.</summary>
    public GpuTexture? Target { get; set; }

    /// <summary>Where its passes look different in this frame.</summary>
    public DirtyRects Changed { get; } = new();

    /// <summary>Where its passes changed under an opaque rectangle of a layer over it, not drawn again while that hides them.</summary>
    public DirtyRects Hidden { get; } = new();

    /// <summary>Where its render target was drawn again in this frame.</summary>
    public DirtyRects Redrawn { get; } = new();

    private (int First, int Last) _before = (-1, -1);

    /// <summary>Starts a frame in which it holds these passes, or none when <paramref name="first"/> is -1.</summary>
    public void Take(int first, int last)
    {
        (First, Last) = first < 0 ? (-1, -1) : (first, last);
        Changed.Clear();
        Redrawn.Clear();
    }

    /// <summary>Takes the passes of the layer over it, and what changed in them.</summary>
    public void Absorb(KeptLayer above)
    {
        Last = above.Last;
        foreach (PixelRect part in above.Changed.Rects)
        {
            Changed.Add(part);
        }

        above.Take(-1, -1);
    }

    /// <summary>Settles which passes it holds in this frame, and notes whether they differ from the frame before.</summary>
    public void Settle()
    {
        Moved = (First, Last) != _before;
        _before = (First, Last);
    }

    public bool Holds(int pass) => pass >= First && pass <= Last;

    /// <summary>Keeps a render target of this size, and answers whether it is new, so that all of it must be drawn.</summary>
    public bool Keep(Gpu gpu, PixelRect whole)
    {
        GpuTexture? before = Target;
        Target = GpuTexture.Sized(gpu, Target, whole.Width, whole.Height);
        return Target != before;
    }

    public void Drop()
    {
        Target?.Dispose();
        Target = null;
    }
}
