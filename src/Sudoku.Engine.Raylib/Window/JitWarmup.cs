using System.Reflection;
using System.Runtime.CompilerServices;

namespace Sudoku.Engine.Raylib.Window;

/// <summary>
/// Compiles the code every frame runs — the runtime's frame loop, its UI walk and this backend's drawing — on a
/// worker thread while the main thread waits for the window to open, so the first frames do not pay for it.
/// </summary>
internal static class JitWarmup
{
    // The runtime's types on every frame's path; the backend's own types are all taken.
    private static readonly Type[] RuntimeTypes =
    [
        typeof(FrameLoop), typeof(Time), typeof(Sudoku.Engine.Input), typeof(SceneManager), typeof(GameObject),
        typeof(Transform), typeof(RectTransform), typeof(DrawList), typeof(Canvas), typeof(Camera), typeof(EventSystem),
        typeof(Image), typeof(Text), typeof(AudioSource), typeof(AudioSystem), typeof(Screen), typeof(Debug),
    ];

    /// <summary>Starts compiling in the background.</summary>
    public static Task Start() => Task.Run(() =>
    {
        foreach (var type in RuntimeTypes.Concat(typeof(JitWarmup).Assembly.GetTypes())) Prepare(type);
    });

    private static void Prepare(Type type)
    {
        if (type.IsGenericTypeDefinition || type.IsInterface) return;
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var method in type.GetMethods(all))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) continue;
            try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
            catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or InvalidOperationException) { }
        }
    }
}
