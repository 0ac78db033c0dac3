using System.Reflection;
using System.Runtime.CompilerServices;

namespace Sudoku.Engine.Raylib.Window;

/// <summary>
/// Compiles the code every frame runs — the runtime's frame loop, its UI walk and this backend's drawing — on a
/// worker thread while the main thread waits for the window to open, so the first frames do not pay for it.
/// </summary>
internal static class JitWarmup
{
    /// <summary>Starts compiling in the background.</summary>
    public static Task Start() => Task.Run(() =>
    {
        var assemblies = new[] { typeof(FrameLoop).Assembly, typeof(JitWarmup).Assembly };
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsGenericTypeDefinition || type.IsInterface) continue;
                const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
                foreach (var method in type.GetMethods(all))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) continue;
                    try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
                    catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or InvalidOperationException) { }
                }
            }
        }
    });
}
