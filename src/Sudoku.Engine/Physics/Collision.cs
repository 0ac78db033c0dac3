using System.Numerics;

namespace Sudoku.Engine;

/// <summary>One contact point of a collision: where, and the normal pointing from the other body towards this one.</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal);

/// <summary>What a collision callback receives: the other object, its collider and body, and the contacts.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Rigidbody? rigidbody, ContactPoint[] contacts, Vector3 relativeVelocity)
    {
        this.collider = collider;
        this.rigidbody = rigidbody;
        this.contacts = contacts;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }

    /// <summary>The other body, if it has one.</summary>
    public Rigidbody? rigidbody { get; }

    /// <summary>The other object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other object's transform.</summary>
    public Transform transform => collider.transform;

    /// <summary>The contact points of this collision.</summary>
    public ContactPoint[] contacts { get; }

    /// <summary>The first contact point.</summary>
    public ContactPoint GetContact(int index) => contacts[index];

    public int contactCount => contacts.Length;

    /// <summary>Velocity of the other body relative to this one.</summary>
    public Vector3 relativeVelocity { get; }
}
