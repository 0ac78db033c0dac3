namespace Sudoku.Game;

/// <summary>
/// A wall of the credits screen's frame. A character that hits it leaves with the velocity it came in with, mirrored
/// at the wall (the speed the character had before the step that met the wall, which the collision has already taken
/// off), and from then on slows down with a little drag. Objects that are no character are left to the physics.
/// </summary>
public sealed class Reflect_Wall : Behaviour
{
    /// <summary>The linear drag a character keeps after its first wall.</summary>
    public const float CharacterDrag = 0.3f;

    private void OnCollisionEnter(Collision collision)
    {
        if (!collision.gameObject.CompareTag(Credit.CharacterTag)) return;
        var body = collision.rigidbody;
        var character = collision.gameObject.GetComponent<Drag_Character>();
        if (character != null && body != null && collision.contactCount > 0)
        {
            var v = new Vector2(character.velocity.X, character.velocity.Y);
            var n = collision.GetContact(0).normal;
            body.velocity = new Vector3(calculateReflect(v, -new Vector2(n.X, n.Y)), 0f);
        }
        if (body != null) body.drag = CharacterDrag;
    }

    /// <summary>The mirror image of <paramref name="a"/> at the line whose normal is <paramref name="n"/>:
    /// a − 2 (a · n) n ÷ |n|². The sign and length of the normal do not matter; (3, −4) at (0, 1) gives (3, 4).</summary>
    public static Vector2 calculateReflect(Vector2 a, Vector2 n) => a - 2f * Vector2.Dot(a, n) * n / n.LengthSquared();
}
