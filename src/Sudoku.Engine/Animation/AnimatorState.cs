namespace Sudoku.Engine;

/// <summary>A named state of an <see cref="Animator"/>: the clip it plays and a speed factor.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
    }

    /// <summary>The name <see cref="Animator.Play"/> asks for.</summary>
    public string name { get; }

    /// <summary>The clip the state plays.</summary>
    public AnimationClip clip { get; set; }

    /// <summary>Speed factor of this state, multiplied with <see cref="Animator.speed"/> (default 1).</summary>
    public float speed { get; set; } = 1f;
}
