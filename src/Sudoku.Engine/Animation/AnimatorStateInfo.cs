namespace Sudoku.Engine;

/// <summary>The state an <see cref="Animator"/> is in, as <see cref="Animator.GetCurrentAnimatorStateInfo"/> saw it.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? stateName;

    internal AnimatorStateInfo(string? stateName, float normalizedTime, float length, bool loop, float speed)
    {
        this.stateName = stateName;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
        this.speed = speed;
    }

    /// <summary>True when the state is <paramref name="name"/> (also as "Base Layer.&lt;name&gt;").</summary>
    public bool IsName(string name)
        => stateName != null && (name == stateName || (name.StartsWith("Base Layer.", StringComparison.Ordinal) && name[11..] == stateName));

    /// <summary>Time in the state divided by the clip's length: the whole part counts finished loops (a clip that
    /// does not loop keeps counting past 1 after its end).</summary>
    public float normalizedTime { get; }

    /// <summary>The clip's length in seconds.</summary>
    public float length { get; }

    /// <summary>Whether the clip loops.</summary>
    public bool loop { get; }

    /// <summary>The state's speed times the animator's.</summary>
    public float speed { get; }

    /// <summary>The hash of the state's name (<see cref="Animator.StringToHash"/>); 0 without a state.</summary>
    public int shortNameHash => stateName == null ? 0 : Animator.StringToHash(stateName);
}
