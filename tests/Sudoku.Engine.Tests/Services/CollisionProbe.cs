namespace Sudoku.Engine.Tests.Services;

/// <summary>Writes down the collision and trigger callbacks its object receives, with the other object's name and,
/// for collisions, the first contact's normal.</summary>
public sealed class CollisionProbe : Behaviour
{
    public readonly List<string> log = new();
    public Vector3 lastNormal;
    public Vector3 lastRelativeVelocity;

    private void OnCollisionEnter(Collision c) => Record("Enter", c);
    private void OnCollisionStay(Collision c) { if (log.Count == 0 || log[^1] != $"Stay:{c.gameObject.name}") Record("Stay", c); }
    private void OnCollisionExit(Collision c) => Record("Exit", c);
    private void OnTriggerEnter(Collider other) => log.Add($"TriggerEnter:{other.name}");
    private void OnTriggerExit(Collider other) => log.Add($"TriggerExit:{other.name}");

    private void Record(string phase, Collision c)
    {
        log.Add($"{phase}:{c.gameObject.name}");
        if (c.contactCount > 0)
        {
            lastNormal = c.GetContact(0).normal;
            if (phase == "Enter") lastRelativeVelocity = c.relativeVelocity;
        }
    }
}
