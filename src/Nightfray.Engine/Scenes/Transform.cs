using System.Numerics;

namespace Nightfray.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. Rotations are Euler angles in degrees,
/// applied about z, then x, then y; a half turn about y mirrors an object. World values are cached and
/// recomputed only after a change on the way to the root.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Vector3 _localEuler;

    // The quaternion of the Euler angles, worked out once each time they change: it is read far more than set.
    private Quaternion _localQuaternion = EulerToQuaternion(Vector3.Zero);
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldDirty = true;

    /// <summary>How many colliders sit on this transform; the physics world hears of each change to its placement.</summary>
    internal int PlacementWatchers;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public IReadOnlyList<Transform> Children => _children;

    public Transform GetChild(int index) => _children[index];

    public Transform Root => Parent is null ? this : Parent.Root;

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? GameObject.Scene?.IndexOfRoot(GameObject) ?? 0;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (Same(value, _localPosition))
                return;
            _localPosition = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            if (Same(value, _localEuler))
                return;
            _localEuler = value;
            _localQuaternion = EulerToQuaternion(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (Same(value, _localScale))
                return;
            _localScale = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localQuaternion;
        set => LocalEulerAngles = QuaternionToEuler(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Quaternion.Normalize(Parent.Rotation * LocalRotation);
        set =>
            LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>World Euler angles, each read as 0 to 360.</summary>
    public Vector3 EulerAngles
    {
        get
        {
            var e = Parent is null ? _localEuler : QuaternionToEuler(Rotation);
            return new Vector3(Mathf.Repeat360(e.X), Mathf.Repeat360(e.Y), Mathf.Repeat360(e.Z));
        }
        set => Rotation = EulerToQuaternion(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                var local =
                    Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localQuaternion)
                    * Matrix4x4.CreateTranslation(_localPosition);
                _world = Parent is null ? local : local * Parent.LocalToWorld;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    /// <summary>The world scale along each axis, ignoring rotation.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>True when the object is mirrored an odd number of times on the way to the root.</summary>
    public bool IsMirrored => LocalToWorld.GetDeterminant() < 0;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 Right => Vector3.Normalize(Vector3.Transform(Vector3.UnitX, Rotation));

    public Vector3 Up => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Rotation));

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>
    /// Moves this transform under another one, or to the scene root for none. With <paramref name="worldPositionStays"/>
    /// the object keeps where it is in the world; otherwise it keeps its local values.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent || parent == this)
            return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException(
                    $"'{GameObject.Name}' cannot become a child of its own descendant."
                );

        var world = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        if (Parent is not null)
            Parent._children.Remove(this);
        else
            GameObject.Scene?.RemoveRoot(GameObject);

        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            GameObject.MoveToScene(parent.GameObject.Scene);
        }
        else
            GameObject.Scene?.AddRoot(GameObject);

        if (worldPositionStays)
        {
            Position = world;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                Div(scale.X, parentScale.X),
                Div(scale.Y, parentScale.Y),
                Div(scale.Z, parentScale.Z)
            );
        }
        MarkDirty();
        GameObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    /// <summary>The direct child with exactly this name, active or not.</summary>
    public Transform? Find(string name)
    {
        if (name.Contains('/'))
        {
            var t = this;
            foreach (var part in name.Split('/'))
            {
                t = t.FindDirect(part);
                if (t is null)
                    return null;
            }
            return t;
        }
        return FindDirect(name);
    }

    private Transform? FindDirect(string name)
    {
        foreach (var c in _children)
            if (c.GameObject.Name == name)
                return c;
        return null;
    }

    internal void DetachForDestroy()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    private void MarkDirty()
    {
        // A dirty transform always has dirty descendants: cleaning one first cleans everything above it.
        if (_worldDirty)
            return;
        _worldDirty = true;
        if (PlacementWatchers > 0)
            Physics.PhysicsWorld.PlacementChanged(this);
        foreach (var c in _children)
            c.MarkDirty();
    }

    // Characters set their placement every step whether or not it moved; an unchanged value must not make the whole
    // subtree and its colliders work out their placement again. Compared bit for bit, so that even a zero's sign
    // is kept as it was set.
    private static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    public static Quaternion EulerToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(
            degrees.Y * Mathf.Deg2Rad,
            degrees.X * Mathf.Deg2Rad,
            degrees.Z * Mathf.Deg2Rad
        );

    /// <summary>The inverse of <see cref="EulerToQuaternion"/>, in degrees.</summary>
    public static Vector3 QuaternionToEuler(Quaternion q)
    {
        // Rotation order z, x, y (roll, pitch, yaw).
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch,
            yaw,
            roll;
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2, sinPitch);
            yaw = 2f * MathF.Atan2(q.Y, q.W);
            roll = 0;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(pitch * Mathf.Rad2Deg, yaw * Mathf.Rad2Deg, roll * Mathf.Rad2Deg);
    }
}
