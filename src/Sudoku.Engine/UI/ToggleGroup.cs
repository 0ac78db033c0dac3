namespace Sudoku.Engine;

/// <summary>
/// Keeps at most one of its toggles on: a toggle that comes on turns the others off (their listeners run). Without
/// <see cref="allowSwitchOff"/> one toggle always stays on: the one on cannot be clicked off, and when the group
/// starts with none on, its first toggle is turned on (with several on, only the first stays on).
/// </summary>
public sealed class ToggleGroup : Behaviour
{
    [NonSerialized] private readonly List<Toggle> toggles = new();

    /// <summary>Whether every toggle of the group may be off.</summary>
    public bool allowSwitchOff;

    /// <summary>The enabled toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> registeredToggles => toggles;

    /// <summary>Adds a toggle (a toggle calls this when it becomes enabled with this group).</summary>
    public void RegisterToggle(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    /// <summary>Removes a toggle (when it is disabled or changes group).</summary>
    public void UnregisterToggle(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>Turns every other toggle off, because <paramref name="toggle"/> came on.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        foreach (var t in toggles.ToArray())
        {
            if (t == toggle || !t.isOn) continue;
            if (sendCallback) t.isOn = false; else t.SetIsOnWithoutNotify(false);
        }
    }

    /// <summary>True when any toggle of the group is on.</summary>
    public bool AnyTogglesOn() => toggles.Exists(t => t.isOn);

    internal bool AnyOtherOn(Toggle toggle) => toggles.Exists(t => t != toggle && t.isOn);

    /// <summary>The toggles that are on.</summary>
    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t.isOn).ToArray();

    /// <summary>The first toggle that is on, or null.</summary>
    public Toggle? GetFirstActiveToggle() => toggles.Find(t => t.isOn);

    /// <summary>Makes the state valid: one toggle on at most, and one at least unless switching off is allowed.</summary>
    public void EnsureValidState()
    {
        if (!allowSwitchOff && !AnyTogglesOn() && toggles.Count > 0) toggles[0].isOn = true;
        var first = GetFirstActiveToggle();
        if (first != null) NotifyToggleOn(first);
    }

    /// <summary>Checks the state once every toggle of the scene has joined (first frame).</summary>
    private void Start() => EnsureValidState();
}
