using System.Numerics;

namespace ZaroLin.Platform;

/// <summary>What one camera sees, antialiased, on a transparent ground and with a depth buffer of its own.</summary>
public sealed class MeshPass : DrawPass
{
    /// <summary>The texture that the picture replaces, or none to lay it over the screen.</summary>
    public RenderTexture? Target { get; set; }

    public Viewpoint Viewpoint { get; set; }

    public Lighting Lighting { get; set; }

    /// <summary>Sorted by stage; see-through ones then by sorting order and from far to near.</summary>
    public List<MeshDraw> Draws { get; } = [];
}

/// <summary>A camera's place. The matrices act on row vectors and give clip space with x right, y up and z from -1 (near) to 1.</summary>
public readonly record struct Viewpoint(Matrix4x4 View, Matrix4x4 Projection, Vector3 Position, Vector3 Forward, bool IsOrthographic);

/// <summary>The one light of a pass. It shines along <paramref name="Direction"/>; a shadow strength of 0 means no shadows.</summary>
public readonly record struct Lighting(Vector3 Direction, Color Color, float ShadowStrength, float ShadowBias, float ShadowNormalBias);

/// <summary>One mesh to draw. Two draws that are equal give the same pixels.</summary>
/// <param name="Id">Tells the same object from frame to frame.</param>
/// <param name="ShadowMesh">The mesh that casts the shadow, or none when it casts no shadow.</param>
/// <param name="Overrides">Values that take the place of the material's.</param>
/// <param name="Version">Changes with the content of the mesh, the material and the overrides.</param>
/// <param name="Bounds">Around the mesh, in the world.</param>
public readonly record struct MeshDraw(
    int Id,
    Mesh Mesh,
    Mesh? ShadowMesh,
    Material Material,
    PropertySet Overrides,
    int Version,
    Matrix4x4 World,
    Bounds Bounds,
    bool ReceivesShadows,
    int SortingOrder);
