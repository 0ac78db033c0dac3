namespace Sudoku.Engine;

/// <summary>The enabled animators of the program, advanced once per frame after the coroutines and delayed calls and
/// before <c>LateUpdate</c> (the frame loop calls <see cref="Step"/>).</summary>
internal static class AnimatorRuntime
{
    private static readonly List<Animator> animators = new();
    private static Animator[] buffer = new Animator[8];

    static AnimatorRuntime() => EngineServices.OnReset(() =>
    {
        animators.Clear();
        Array.Clear(buffer);
    });

    public static void Add(Animator a)
    {
        if (!animators.Contains(a)) animators.Add(a);
    }

    public static void Remove(Animator a) => animators.Remove(a);

    internal static void Step()
    {
        int n = animators.Count;
        if (n == 0) return;
        if (buffer.Length < n) buffer = new Animator[Math.Max(n, buffer.Length * 2)];
        animators.CopyTo(buffer);
        for (int i = 0; i < n; i++)
        {
            var a = buffer[i];
            if (!a.isActiveAndEnabled) continue;
            a.Advance(a.updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
        }
    }
}
