using System.Numerics;
using System.Runtime.InteropServices;

namespace ZaroLin.Platform;

/// <summary>One UI surface as flat triangles in screen pixels, drawn in order, blended, and from both sides.</summary>
public sealed class UIPass : DrawPass
{
    public List<UIVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public List<UIBatch> Batches { get; } = [];

    /// <summary>
    /// The largest screen rectangle that one graphic outside any mask paints fully opaque, and where that graphic's triangles
    /// begin; nothing drawn before them shows there.
    /// </summary>
    public UICover? Cover { get; set; }

    /// <summary>Every such rectangle, the largest among them; a change that lies within a small one need not draw what it hides.</summary>
    public List<UICover> Covers { get; } = [];

    /// <summary>
    /// The pass ends with a backdrop that changes on its own, and the same surface goes on in the next pass. Laid over
    /// one another the two give what one pass would; kept apart, the backdrop can change without the rest being drawn.
    /// </summary>
    public bool EndsWithBackdrop { get; set; }
}

/// <summary>An opaque rectangle in screen pixels, and the first index of the triangles that paint it.</summary>
public readonly record struct UICover(Rect Area, int FirstIndex);

/// <summary>A vertex of the UI. What <see cref="Uv"/> and the two extra channels mean is up to the graphic's shader.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct UIVertex(
    Vector2 Position, PackedColor Color, Vector2 Uv = default, Vector4 Extra1 = default, Vector4 Extra2 = default);

public enum UIBatchKind
{
    Draw,

    /// <summary>Nothing is drawn; until the matching end, only what lies inside these triangles (and any outer mask) shows.</summary>
    BeginMask,

    /// <summary>Ends the innermost mask, and names its triangles again.</summary>
    EndMask,
}

/// <summary>
/// A rectangle in screen pixels outside which nothing shows; inside, things fade in over <paramref name="Softness"/> pixels.
/// </summary>
public readonly record struct UIClip(Rect Rect, Vector2 Softness);

/// <summary>A run of triangles that share their material, main texture and clip.</summary>
public readonly record struct UIBatch(UIBatchKind Kind, Material Material, Texture? Texture, UIClip Clip, int FirstIndex, int IndexCount);
