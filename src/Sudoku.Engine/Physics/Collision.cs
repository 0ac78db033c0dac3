using System.Numerics;

namespace Sudoku.Engine;

/// <summary>What a collision callback receives: the other object, its collider and body, and the contacts. Made by the
/// physics step for each receiver, after the step.</summary>
public sealed class Collision
{
    /// <summary>Describes a collision with <paramref name="collider"/> as one receiver sees it.</summary>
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

    /// <summary>The contact point at <paramref name="index"/> (0 is the first).</summary>
    public ContactPoint GetContact(int index) => contacts[index];

    /// <summary>Number of contact points (none in an exit).</summary>
    public int contactCount => contacts.Length;

    /// <summary>Velocity of the other body relative to this one, as they moved just before the step that reported the
    /// collision (the speed of impact for an enter).</summary>
    public Vector3 relativeVelocity { get; }
}
