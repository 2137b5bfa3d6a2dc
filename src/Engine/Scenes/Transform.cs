namespace Quorvane.Engine;

/// <summary>Where a node is: position, scale and rotation in the plane. The z coordinate is carried along and only adds up.</summary>
public class Transform
{
    private Vector3 _localPosition;
    private Vector2 _localScale = Vector2.One;
    private float _localRotation;
    private Matrix3x2 _world;
    private bool _worldIsStale = true;

    internal Transform(Node node) => Node = node;

    public Node Node { get; }

    public Transform? Parent => Node.Parent?.Transform;

    /// <summary>The position relative to the parent's origin (for a rectangle, its pivot).</summary>
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    /// <summary>Degrees, counter-clockwise, not wrapped.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    /// <summary>The position in the world. Under a parent of scale 0 there is no way to set it, and it stays.</summary>
    public Vector3 Position
    {
        get => new(WorldMatrix.Translation, WorldZ);
        set
        {
            if (Parent is not { } parent)
            {
                LocalPosition = value;
            }
            else if (parent.TryWorldToLocal(value.XY(), out var local))
            {
                LocalPosition = new Vector3(local, value.Z - parent.WorldZ);
            }
        }
    }

    public Vector2 WorldScale => _localScale * (Parent?.WorldScale ?? Vector2.One);

    public float WorldRotation => _localRotation + (Parent?.WorldRotation ?? 0);

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(_localScale);
            if (_localRotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(_localRotation));
            }

            matrix.Translation = LocalPosition.XY();
            return matrix;
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_worldIsStale)
            {
                _world = Parent is { } parent ? LocalMatrix * parent.WorldMatrix : LocalMatrix;
                _worldIsStale = false;
            }

            return _world;
        }
    }

    internal (Vector3 Position, Vector2 Scale, float Rotation) WorldPlacement
    {
        get => (Position, WorldScale, WorldRotation);
        set
        {
            var parentScale = Parent?.WorldScale ?? Vector2.One;
            if (parentScale.X != 0 && parentScale.Y != 0)
            {
                LocalScale = value.Scale / parentScale;
            }

            LocalRotation = value.Rotation - (Parent?.WorldRotation ?? 0);
            Position = value.Position;
        }
    }

    private float WorldZ => _localPosition.Z + (Parent?.WorldZ ?? 0);

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>False when this transform is flattened to scale 0.</summary>
    public bool TryWorldToLocal(Vector2 world, out Vector2 local)
    {
        var invertible = Matrix3x2.Invert(WorldMatrix, out var inverse);
        local = invertible ? Vector2.Transform(world, inverse) : Vector2.Zero;
        return invertible;
    }

    internal virtual void CopyFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localScale = other._localScale;
        _localRotation = other._localRotation;
        Invalidate();
    }

    internal virtual void OnParentChanged() => Invalidate();

    /// <summary>Stores a value and, if it differs, marks the world matrices from here down as stale.</summary>
    private protected bool Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
        {
            return false;
        }

        field = value;
        Invalidate();
        return true;
    }

    private void Invalidate()
    {
        // Nothing below a stale transform is fresh, so the walk can stop there.
        if (_worldIsStale)
        {
            return;
        }

        _worldIsStale = true;
        foreach (var child in Node.ChildSpan)
        {
            child.Transform.Invalidate();
        }
    }
}
