namespace Sudoku.Engine;

/// <summary>
/// A piece of animation: tracks that move, scale, turn, fade or swap the sprites of the animator's object and its
/// children, and events that call methods at given times. Built in code by the scene builders
/// (<see cref="SetCurve"/>, <see cref="SetSprites"/>, <see cref="AddEvent(AnimationEvent)"/>) and shared by every
/// animator that plays it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> trackList = new();
    private readonly List<AnimationEvent> eventList = new();
    private float? _length;

    /// <summary>Makes an empty clip.</summary>
    public AnimationClip(string name = "New Animation") => this.name = name;

    /// <summary>The clip's name.</summary>
    public string name { get; set; }

    /// <summary>Length in seconds: as set, or else the time of the last keyframe or event.</summary>
    public float length
    {
        get => _length ?? Math.Max(trackList.Count == 0 ? 0f : trackList.Max(t => t.endTime), eventList.Count == 0 ? 0f : eventList[^1].time);
        set => _length = Math.Max(0f, value);
    }

    /// <summary>What happens at the end (default <see cref="WrapMode.Once"/>).</summary>
    public WrapMode wrapMode { get; set; } = WrapMode.Once;

    /// <summary>True when the clip starts over at its end (<see cref="WrapMode.Loop"/> or <see cref="WrapMode.PingPong"/>);
    /// setting true makes it <see cref="WrapMode.Loop"/>, false <see cref="WrapMode.Once"/>.</summary>
    public bool loop
    {
        get => wrapMode is WrapMode.Loop or WrapMode.PingPong;
        set { if (value != loop) wrapMode = value ? WrapMode.Loop : WrapMode.Once; }
    }

    /// <summary>The tracks, in the order they were set.</summary>
    public IReadOnlyList<AnimationTrack> tracks => trackList;

    /// <summary>The events in time order (events at the same time in the order they were added).</summary>
    public IReadOnlyList<AnimationEvent> events => eventList;

    /// <summary>Sets the number keyframes that drive <paramref name="property"/> on the object at <paramref name="path"/>,
    /// replacing an earlier track for the same object and property. Returns the clip, so calls chain.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        if (property == AnimatedProperty.Sprite) throw new ArgumentException("sprites are set with SetSprites", nameof(property));
        return Put(new AnimationTrack(path ?? "", property, keys, Array.Empty<SpriteKeyframe>()));
    }

    /// <summary>Sets the sprite keyframes of the object at <paramref name="path"/> (its <see cref="Image"/> or
    /// <see cref="SpriteRenderer"/>), replacing an earlier sprite track for it.</summary>
    public AnimationClip SetSprites(string path, params SpriteKeyframe[] keys)
        => Put(new AnimationTrack(path ?? "", AnimatedProperty.Sprite, Array.Empty<Keyframe>(), keys));

    /// <summary>Adds an event, kept in time order.</summary>
    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        int at = eventList.FindLastIndex(e => e.time <= animationEvent.time) + 1;
        eventList.Insert(at, animationEvent);
        return this;
    }

    /// <summary>Adds an event calling <paramref name="functionName"/> at <paramref name="time"/> seconds.</summary>
    public AnimationClip AddEvent(float time, string functionName, object? argument = null) => AddEvent(new AnimationEvent(time, functionName, argument));

    /// <summary>Poses <paramref name="root"/> and its children as the clip stands at <paramref name="time"/> seconds,
    /// at once (no events are called).</summary>
    public void SampleAnimation(GameObject root, float time)
    {
        foreach (var track in trackList)
            if (Target(root.transform, track.path) is { } t) track.Apply(t, time);
    }

    internal static Transform? Target(Transform root, string path) => path.Length == 0 ? root : root.Find(path);

    private AnimationClip Put(AnimationTrack track)
    {
        trackList.RemoveAll(t => t.path == track.path && t.property == track.property);
        trackList.Add(track);
        return this;
    }

    public override string ToString() => $"{name} (AnimationClip, {length:0.###} s)";
}
