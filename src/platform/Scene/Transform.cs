using System.Numerics;

namespace ZaroLin.Platform;

/// <summary>A node's place in the tree and in space.</summary>
public class Transform : SceneItem
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world;

    // When a transform is stale, so is everything below it.
    private bool _stale = true;

    internal Transform()
    {
    }

    public Node Node { get; private set; } = null!;

    public Transform? Parent { get; private set; }

    /// <summary>In the UI a later child lies over an earlier one.</summary>
    public IReadOnlyList<Transform> Children => _children;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 Position
    {
        get => World.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion WorldRotation
    {
        get => Parent is null ? _localRotation : Parent.WorldRotation * _localRotation;
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Quaternion.Inverse(Parent.WorldRotation) * value);
    }

    public Vector3 Right => WorldRotation.Rotate(Vector3.UnitX);

    public Vector3 Up => WorldRotation.Rotate(Vector3.UnitY);

    public Vector3 Forward => WorldRotation.Rotate(Vector3.UnitZ);

    /// <summary>Carries local points into the world.</summary>
    public ref readonly Matrix4x4 World
    {
        get
        {
            Refresh();
            return ref _world;
        }
    }

    /// <summary>The place among the parent's children.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            List<Transform> siblings = Siblings;
            int index = Math.Clamp(value, 0, siblings.Count - 1);
            if (siblings[index] != this)
            {
                siblings.Remove(this);
                siblings.Insert(index, this);
                OnChanged();
            }
        }
    }

    private List<Transform> Siblings => Parent?._children ?? Node.Scene.Roots;

    private Matrix4x4 WorldInverse => Matrix4x4.Invert(World, out Matrix4x4 inverse) ? inverse : default;

    /// <summary>Makes this the last child, which in the UI lies on top.</summary>
    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Makes this the last child of another parent. Its local values stay, so it moves with the change.</summary>
    public void SetParent(Transform? parent)
    {
        if (parent != Parent)
        {
            OnChanged();
            Siblings.Remove(this);
            Join(parent);
        }
    }

    /// <summary>The direct child of that name.</summary>
    public Transform? Child(string name) => _children.Find(child => child.Node.Name == name);

    /// <summary>Back to the parent's origin, unturned and unscaled.</summary>
    public void ResetPose()
    {
        LocalPosition = Vector3.Zero;
        LocalRotation = Quaternion.Identity;
        LocalScale = Vector3.One;
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, World);

    public Vector3 PointToLocal(Vector3 world) => Vector3.Transform(world, WorldInverse);

    /// <summary>Carries an offset into local space: turned and scaled, but not moved.</summary>
    public Vector3 VectorToLocal(Vector3 world) => Vector3.TransformNormal(world, WorldInverse);

    /// <summary>The same ray in local space; distances along it stay those of the world.</summary>
    public Ray RayToLocal(Ray world) => new(PointToLocal(world.Origin), VectorToLocal(world.Direction));

    public override string ToString() => Node.ToString();

    internal void Attach(Node node, Transform? parent)
    {
        Node = node;
        Join(parent);
    }

    internal void Detach()
    {
        Siblings.Remove(this);
        Parent = null;
        IsDestroyed = true;
    }

    internal virtual void OnActiveChanged()
    {
    }

    private protected void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            MarkStale();
            OnChanged();
        }
    }

    private protected void Refresh()
    {
        if (!_stale)
        {
            return;
        }

        Parent?.Refresh();
        Measure();
        _world = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        _world.Translation = LocalPosition;
        if (Parent is not null)
        {
            _world *= Parent._world;
        }

        _stale = false;
    }

    private protected virtual void Measure()
    {
    }

    private protected virtual void OnChanged()
    {
    }

    private protected virtual void OnJoined()
    {
    }

    private void Join(Transform? parent)
    {
        Parent = parent;
        Siblings.Add(this);
        MarkStale();
        OnJoined();
        OnChanged();
        Node.RefreshActive();
    }

    private void MarkStale()
    {
        if (_stale)
        {
            return;
        }

        _stale = true;
        foreach (Transform child in _children)
        {
            child.MarkStale();
        }
    }
}
