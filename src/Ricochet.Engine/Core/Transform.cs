using System.Numerics;

namespace Ricochet.Engine;

/// <summary>
/// Position, Euler angles (degrees) and scale of a scene object relative to its parent, plus the ordered children.
/// A y angle of 180 mirrors the object left-right (it faces left); the z angle turns it in the plane.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Vector3 localEulerAngles;
    private Vector3 localScale = Vector3.One;
    // LocalToWorld and EulerAngles as last worked out; every change here or further up marks them stale (see Touch).
    private Affine2 worldMatrix;
    private bool worldStale = true;
    private Vector3 eulerAngles;
    private bool eulerStale = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Incremented on every change of this transform or an ancestor's; lets caches (bodies, drawing) notice moves.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Touch(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set { localEulerAngles = value; Touch(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Touch(); }
    }

    /// <summary>World position; z is carried along unchanged through parents.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Parent == null ? localPosition.XY() : Parent.LocalToWorld.Apply(localPosition.XY());
            return new Vector3(p, localPosition.Z);
        }
        set
        {
            var p = Parent == null ? value.XY() : Parent.LocalToWorld.Inverse().Apply(value.XY());
            LocalPosition = new Vector3(p, value.Z);
        }
    }

    /// <summary>
    /// World Euler angles: x and y are 0 or 180 (flip and mirror parity), z the accumulated turn, read the way
    /// a chain of y-180 mirrors composes (a mirror reverses the sense of the turns above it).
    /// </summary>
    public Vector3 EulerAngles
    {
        get
        {
            if (!eulerStale) return eulerAngles;
            var parent = Parent?.EulerAngles ?? Vector3.Zero;
            bool flip = IsHalfTurn(localEulerAngles.X) ^ IsHalfTurn(localEulerAngles.Y);
            float z = (flip ? -parent.Z : parent.Z) + localEulerAngles.Z;
            eulerAngles = new Vector3(
                Wrap(parent.X + localEulerAngles.X),
                Wrap(parent.Y + localEulerAngles.Y),
                Wrap(z));
            eulerStale = false;
            return eulerAngles;
        }
        set
        {
            var parent = Parent?.EulerAngles ?? Vector3.Zero;
            bool flip = IsHalfTurn(value.X - parent.X) ^ IsHalfTurn(value.Y - parent.Y);
            float z = value.Z - (flip ? -parent.Z : parent.Z);
            LocalEulerAngles = new Vector3(Wrap(value.X - parent.X), Wrap(value.Y - parent.Y), Wrap(z));
        }
    }

    /// <summary>True when the object is drawn mirrored left-right in the world (an odd number of mirrors).</summary>
    public bool IsMirrored => LocalToWorld.Determinant < 0;

    /// <summary>The object's own right axis in the world: world right when unmirrored, world left when mirrored.</summary>
    public Vector2 Right => LocalToWorld.ApplyVector(Vector2.UnitX).Normalized();

    public Vector2 Up => LocalToWorld.ApplyVector(Vector2.UnitY).Normalized();

    /// <summary>Scale multiplied down the chain (magnitudes only).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = Parent?.LossyScale ?? Vector3.One;
            return new Vector3(MathF.Abs(s.X * localScale.X), MathF.Abs(s.Y * localScale.Y), MathF.Abs(s.Z * localScale.Z));
        }
    }

    public Affine2 LocalMatrix => LocalMatrixOf(localPosition, localEulerAngles, localScale);

    /// <summary>The local matrix a transform with this local pose has (for a pose noted now and mapped later).</summary>
    internal static Affine2 LocalMatrixOf(Vector3 position, Vector3 eulerAngles, Vector3 scale) => Affine2.FromTrs(
        position.XY(), eulerAngles.Z, FlipFactor(eulerAngles.Y), FlipFactor(eulerAngles.X), scale.XY());

    public Affine2 LocalToWorld
    {
        get
        {
            if (worldStale)
            {
                worldMatrix = Parent == null ? LocalMatrix : Parent.LocalToWorld.Compose(LocalMatrix);
                worldStale = false;
            }
            return worldMatrix;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => LocalToWorld.Apply(local);

    public Vector2 InverseTransformPoint(Vector2 world) => LocalToWorld.Inverse().Apply(world);

    /// <summary>
    /// The rigid part of the world pose: the angle φ (degrees) with world linear map = R(φ)·diag(±sx, sy).
    /// Physics bodies carry this angle; mirroring and scale stay baked into their shapes.
    /// </summary>
    public float WorldAngle
    {
        get
        {
            var m = LocalToWorld;
            // The second column is R(φ)·(0, sy): its direction gives φ + 90°.
            return MathF.Atan2(-m.B, m.D) * VectorMath.Rad2Deg;
        }
    }

    /// <summary>Moves and turns the object so its world position and <see cref="WorldAngle"/> are as given.</summary>
    public void SetWorldPose(Vector2 position, float worldAngle)
    {
        if (Parent == null && localEulerAngles.X == 0f && localEulerAngles.Y == 0f && localScale.X > 0f && localScale.Y > 0f)
        {
            // A root neither flipped nor mirrored (most bodies): its world angle is its own z angle, no matrix needed.
            localEulerAngles.Z = Wrap(worldAngle);
            localPosition = new Vector3(position, localPosition.Z);
            Touch();
            return;
        }
        float delta = worldAngle - WorldAngle;
        if (delta != 0f)
        {
            // Each flip or mirror on the way up reverses the turn as the local z angle grows; the object's own
            // scale does not (it applies before the turn), so a negative one is taken back out of the parity.
            bool reversed = IsMirrored != (localScale.X * localScale.Y < 0f);
            float sign = reversed ? -1f : 1f;
            localEulerAngles.Z = Wrap(localEulerAngles.Z + sign * delta);
        }
        var p = Parent == null ? position : Parent.LocalToWorld.Inverse().Apply(position);
        localPosition = new Vector3(p, localPosition.Z);
        Touch();
    }

    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var t = parent; t != null; t = t.Parent)
            if (t == this) throw new InvalidOperationException("A transform cannot become its own descendant.");
        var world = Position;
        var euler = EulerAngles;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        SceneObject.Context.Objects.HierarchyChanged();
        worldStale = true;
        // Handlers told of the move below may read angles before the Touch at the end.
        ForgetEulerAngles();
        if (keepWorld)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(
                Math.Sign(localScale.X) * SafeDiv(scale.X, parentScale.X),
                Math.Sign(localScale.Y) * SafeDiv(scale.Y, parentScale.Y),
                Math.Sign(localScale.Z) * SafeDiv(scale.Z, parentScale.Z));
            EulerAngles = euler;
            Position = world;
        }
        SceneObject.OnParentChanged();
        Touch();
    }

    /// <summary>Moves this transform to the given index among its siblings (drawing order of interface objects).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by name; a path "a/b" walks down one name per level.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (child.SceneObject.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    private void ForgetEulerAngles()
    {
        eulerStale = true;
        foreach (var child in children) child.ForgetEulerAngles();
    }

    private void Touch()
    {
        Version++;
        worldStale = true;
        eulerStale = true;
        foreach (var child in children) child.Touch();
    }

    /// <summary>The cosine of an x or y angle; the usual 0 costs no trigonometry (the cosine of 0 is exactly 1).</summary>
    private static float FlipFactor(float degrees) => degrees == 0f ? 1f : MathF.Cos(degrees * VectorMath.Deg2Rad);

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    private static bool IsHalfTurn(float degrees)
    {
        float w = Wrap(degrees);
        return w > 90f && w < 270f;
    }

    /// <summary>Wraps an angle to [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        // Float remainder is slow, and an angle within a turn of the range is its own remainder.
        float d = degrees > -360f && degrees < 360f ? degrees : degrees % 360f;
        if (d < 0) d += 360f;
        return d >= 360f ? 0f : d;
    }
}
