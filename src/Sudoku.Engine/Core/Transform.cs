using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// Position, rotation about z and scale of an object relative to its parent, and its ordered children
/// (the sibling index is the child index). World values are composed through the parents on demand.
/// </summary>
public class Transform : Component
{
    internal Transform? parentInternal;
    internal readonly List<Transform> children = new();
    private protected Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;

    /// <summary>Position relative to the parent.</summary>
    public virtual Vector3 localPosition { get => _localPosition; set => _localPosition = value; }

    /// <summary>Euler angles in degrees relative to the parent; only z turns the object in the 2D world.</summary>
    public Vector3 localEulerAngles { get => _localEuler; set => _localEuler = value; }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale { get => _localScale; set => _localScale = value; }

    /// <summary>The parent transform, or null for a root. Setting it keeps the world position.</summary>
    public Transform? parent { get => parentInternal; set => SetParent(value, true); }

    /// <summary>Number of children.</summary>
    public int childCount => children.Count;

    /// <summary>The topmost parent.</summary>
    public Transform root { get { var t = this; while (t.parentInternal != null) t = t.parentInternal; return t; } }

    /// <summary>The child at <paramref name="index"/> (sibling order).</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>The object's place among its siblings.</summary>
    public int GetSiblingIndex() => parentInternal != null ? parentInternal.children.IndexOf(this) : World.Current.RootIndex(gameObject);

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves the object to <paramref name="index"/> among its siblings (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        var list = parentInternal?.children;
        if (list == null) { World.Current.SetRootIndex(gameObject, index); return; }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Finds a child by name, or by a path of names separated by "/"; inactive children included.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children) if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>True when this transform is <paramref name="other"/> or lies below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentInternal) if (t == other) return true;
        return false;
    }

    /// <summary>Re-parents the object. With <paramref name="worldPositionStays"/> the world position, rotation and
    /// scale are kept; otherwise the local values are kept. Activation follows the new parent's state.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentInternal) return;
        if (newParent != null && newParent.IsChildOf(this)) throw new InvalidOperationException("cannot parent an object to its own child");
        bool wasActive = gameObject.activeInHierarchy;
        Vector3 worldPos = position; float worldRot = eulerAngles.Z; Vector3 worldScale = lossyScale;
        if (parentInternal != null) parentInternal.children.Remove(this);
        else World.Current.RemoveRoot(gameObject);
        parentInternal = newParent;
        if (newParent != null) newParent.children.Add(this);
        else World.Current.AddRoot(gameObject);
        if (worldPositionStays)
        {
            position = worldPos;
            float pr = newParent?.eulerAngles.Z ?? 0f;
            _localEuler = new Vector3(_localEuler.X, _localEuler.Y, worldRot - pr);
            var ps = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        World.Current.OnReparented(gameObject, wasActive);
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    /// <summary>Local-to-world matrix of the 2D plane (scale, then rotation about z, then translation).</summary>
    public Matrix3x2 localToWorld
    {
        get
        {
            var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                        * Matrix3x2.CreateRotation(_localEuler.Z * Mathf.Deg2Rad)
                        * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
            return parentInternal == null ? local : local * parentInternal.localToWorld;
        }
    }

    /// <summary>World position; z is the sum of the local z values.</summary>
    public Vector3 position
    {
        get
        {
            var lp = localPosition;
            if (parentInternal == null) return lp;
            var p = Vector2.Transform(new Vector2(lp.X, lp.Y), parentInternal.localToWorld);
            return new Vector3(p, parentInternal.position.Z + lp.Z);
        }
        set
        {
            if (parentInternal == null) { localPosition = value; return; }
            Matrix3x2.Invert(parentInternal.localToWorld, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            localPosition = new Vector3(p, value.Z - parentInternal.position.Z);
        }
    }

    /// <summary>World euler angles (z is the sum of the parents' z rotations).</summary>
    public Vector3 eulerAngles
    {
        get => parentInternal == null ? _localEuler : _localEuler + new Vector3(0, 0, parentInternal.eulerAngles.Z);
        set => _localEuler = parentInternal == null ? value : value - new Vector3(0, 0, parentInternal.eulerAngles.Z);
    }

    /// <summary>The product of the local scales up the parents.</summary>
    public Vector3 lossyScale => parentInternal == null ? _localScale : _localScale * parentInternal.lossyScale;

    /// <summary>The object's local y axis in world space.</summary>
    public Vector3 up { get { float r = eulerAngles.Z * Mathf.Deg2Rad; return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0); } }

    /// <summary>The object's local x axis in world space.</summary>
    public Vector3 right { get { float r = eulerAngles.Z * Mathf.Deg2Rad; return new Vector3(MathF.Cos(r), MathF.Sin(r), 0); } }

    /// <summary>The world z axis (the 2D world does not tilt).</summary>
    public Vector3 forward => Vector3.UnitZ;

    /// <summary>Moves by <paramref name="delta"/>, along the object's own axes unless <paramref name="worldSpace"/>.</summary>
    public void Translate(Vector3 delta, bool worldSpace = false)
    {
        if (worldSpace) { position += delta; return; }
        var d = right * delta.X + up * delta.Y + new Vector3(0, 0, delta.Z);
        position += d;
    }

    public void Translate(float x, float y, float z = 0f) => Translate(new Vector3(x, y, z));

    /// <summary>Turns by the given euler angles (degrees).</summary>
    public void Rotate(Vector3 euler) => _localEuler += euler;
    public void Rotate(float x, float y, float z) => _localEuler += new Vector3(x, y, z);

    /// <summary>Converts a local point to world space.</summary>
    public Vector3 TransformPoint(Vector3 p) => new(Vector2.Transform(new Vector2(p.X, p.Y), localToWorld), position.Z + p.Z);

    /// <summary>Converts a world point to this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 p)
    {
        Matrix3x2.Invert(localToWorld, out var inv);
        return new Vector3(Vector2.Transform(new Vector2(p.X, p.Y), inv), p.Z - position.Z);
    }

    /// <summary>Enumerates the children in sibling order.</summary>
    public IEnumerator<Transform> GetEnumerator() => children.ToList().GetEnumerator();
}
