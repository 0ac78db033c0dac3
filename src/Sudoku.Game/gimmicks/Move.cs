namespace Sudoku.Game;

/// <summary>
/// Carries a side character across the background at 25 world units per second of game time, the way its name says
/// ("SideGimmick_Left" or "SideGimmick_Right"; any other name stays put), and removes it once it has left the far
/// edge: once it lies as far beyond that edge as it started beyond the near one. A fixed lifetime would not do: at
/// 25 units a second a character needs more than 17 seconds to cross a 360-unit background from 35 units beyond one
/// edge to 35 beyond the other, and one removed after 15 seconds vanished in the middle of the screen.
/// <see cref="destoryTime"/> still counts how long it has been on its way.
/// </summary>
public sealed class Move : Behaviour
{
    /// <summary>World units travelled per second.</summary>
    public const float Speed = 25f;

    /// <summary>Seconds of game time the character has lived; its starting value comes from the template.</summary>
    public float destoryTime;

    private void FixedUpdate()
    {
        if (name == Spawn.TravelLeftName) transform.position += new Vector3(-1, 0, 0) * Speed * Time.deltaTime;
        else if (name == Spawn.TravelRightName) transform.position += new Vector3(1, 0, 0) * Speed * Time.deltaTime;
    }

    private void LateUpdate()
    {
        destoryTime += Time.deltaTime;
        if (HasLeft()) Destroy(gameObject);
    }

    /// <summary>True once the character is past the far edge of the background it crosses, by the spawner's margin:
    /// the width comes from the <see cref="Spawn"/> that sent it (the background it read), or else from its parent.</summary>
    private bool HasLeft()
    {
        var parent = transform.parent;
        if (parent == null) return false;
        var spawner = parent.GetComponent<Spawn>();
        float width = spawner != null ? spawner.img_Width : parent is RectTransform rect ? rect.rect.width : 0f;
        float beyond = width / 2f + Spawn.EdgeMargin;
        float x = transform.localPosition.X;
        if (name == Spawn.TravelRightName) return x > beyond;
        if (name == Spawn.TravelLeftName) return x < -beyond;
        return false;
    }
}
