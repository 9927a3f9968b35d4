namespace Trefoil.Engine;

public sealed partial class Node
{
    private Box? _box;
    private Vector3 _offset;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _scale = Vector3.One;
    private Matrix4x4 _world;
    private Rect _rect;
    private bool _isPlaced;

    /// <summary>The node's anchored rectangle. A node that had none gets an empty one at the first use.</summary>
    public Box Box
    {
        get
        {
            if (_box == null)
            {
                var position = LocalPosition;
                _box = new Box(this);
                LocalPosition = position;
            }

            return _box;
        }
    }

    public bool HasBox => _box != null;

    /// <summary>Where this node's pivot lies, seen from its parent's pivot.</summary>
    public Vector3 LocalPosition
    {
        get => _offset + AnchorPoint;
        set => Offset = value - AnchorPoint;
    }

    public Quaternion LocalRotation
    {
        get => _rotation;
        set => Change(ref _rotation, value);
    }

    public Vector3 LocalScale
    {
        get => _scale;
        set => Change(ref _scale, value);
    }

    /// <summary>The local rotation as <see cref="Engine.Angles"/>.</summary>
    public Vector3 LocalAngles
    {
        get => Engine.Angles.FromRotation(_rotation);
        set => LocalRotation = Engine.Angles.ToRotation(value);
    }

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => Parent == null ? _rotation : Parent.Rotation * _rotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The world rotation as <see cref="Engine.Angles"/>.</summary>
    public Vector3 Angles
    {
        get => Engine.Angles.FromRotation(Rotation);
        set => Rotation = Engine.Angles.ToRotation(value);
    }

    /// <summary>The product of this node's scale and every scale above it.</summary>
    public Vector3 WorldScale => _scale * (Parent?.WorldScale ?? Vector3.One);

    /// <summary>The position relative to the box's anchors, or the local position without a box.</summary>
    internal Vector3 Offset
    {
        get => _offset;
        set => Change(ref _offset, value);
    }

    internal Rect Rect
    {
        get
        {
            Place();
            return _rect;
        }
    }

    internal ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Place();
            return ref _world;
        }
    }

    /// <summary>The world matrix as seen along the z axis.</summary>
    internal Matrix3x2 FlatMatrix
    {
        get
        {
            ref readonly var m = ref WorldMatrix;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    private Rect ParentRect => Parent?.Rect ?? default;

    private Vector3 AnchorPoint => _box == null ? Vector3.Zero : new Vector3(_box.AnchorIn(ParentRect), 0);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this node's space; the origin when the node is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    internal void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            InvalidatePlacement();
        }
    }

    // A node is only ever placed after its parent, so nothing under an unplaced node is placed.
    private void InvalidatePlacement()
    {
        if (_isPlaced)
        {
            _isPlaced = false;
            TellDrawingOfMove();
            foreach (var child in _children)
            {
                child.InvalidatePlacement();
            }
        }
    }

    private void TellDrawingOfMove()
    {
        foreach (var drawable in Drawables)
        {
            drawable.Redraw();
        }

        if (HasScope && IsActiveInScene && Get<Clip>() != null)
        {
            Runtime.Current.Drawing.Reorder();
        }
    }

    private void Place()
    {
        if (!_isPlaced)
        {
            PlaceAnew();
        }
    }

    private void PlaceAnew()
    {
        _rect = _box?.RectIn(ParentRect) ?? default;
        _world = Matrix4x4.CreateScale(_scale);
        if (!_rotation.IsIdentity)
        {
            _world *= Matrix4x4.CreateFromQuaternion(_rotation);
        }

        _world.Translation = LocalPosition;
        if (Parent != null)
        {
            _world *= Parent.WorldMatrix;
        }

        _isPlaced = true;
    }

    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) CaptureWorldPlacement() => (Position, Rotation, WorldScale);

    private void RestoreWorldPlacement((Vector3 Position, Quaternion Rotation, Vector3 Scale) world)
    {
        Position = world.Position;
        Rotation = world.Rotation;
        var scale = world.Scale / (Parent?.WorldScale ?? Vector3.One);
        if (float.IsFinite(scale.LengthSquared()))
        {
            LocalScale = scale;
        }
    }
}
