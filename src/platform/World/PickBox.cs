using System.Numerics;

namespace ZaroLin.Platform;

/// <summary>An unseen box around its node's origin that rays can hit.</summary>
public sealed class PickBox : Component
{
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The component on the node of the nearest running box that the ray meets, among the nodes that have one.</summary>
    public static T? Nearest<T>(Ray ray, float maxDistance)
        where T : class
    {
        T? nearest = null;
        foreach (PickBox box in Runtime.Current.Scene.PickBoxes)
        {
            if (box.IsRunning
                && box.Transform.World.GetDeterminant() != 0f
                && box.Transform.RayToLocal(ray).Hits(Bounds.Around(Vector3.Zero, box.Size / 2f), out float distance)
                && distance < maxDistance
                && box.Node.Get<T>() is { } found)
            {
                nearest = found;
                maxDistance = distance;
            }
        }

        return nearest;
    }
}
