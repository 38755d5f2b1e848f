using System.Reflection;
using System.Runtime.CompilerServices;

namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Compiles the methods of the given assemblies on two background threads, once a process. A start-up first waits
/// for its scenes' preparation, and then runs a great deal of code once each (the scenes' builds) on the world's
/// thread, which would otherwise compile each method as it first calls it; begun ahead, most of that is done while
/// the world's thread still waits. Compiling ahead changes nothing the code does, only when it is compiled.
/// </summary>
public static class CodeWarmUp
{
    /// <summary>Few enough threads to leave the cores to the preparations the start-up waits for.</summary>
    const int Threads = 2;

    static int started;

    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref started, 1) == 1) return;
        Task.Run(() => Parallel.ForEach(MethodsOf(assemblies), new ParallelOptions { MaxDegreeOfParallelism = Threads }, Compile));
    }

    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The methods and constructors with a body that can be compiled without knowing type arguments.</summary>
    static IEnumerable<MethodBase> MethodsOf(Assembly[] assemblies) =>
        assemblies.SelectMany(a => a.GetTypes())
            .Where(t => !t.ContainsGenericParameters)
            .SelectMany(t => t.GetMethods(Declared).Cast<MethodBase>().Concat(t.GetConstructors(Declared)))
            .Where(m => !m.IsAbstract && !m.ContainsGenericParameters && m.GetMethodBody() != null);

    static void Compile(MethodBase method)
    {
        // A method that cannot be compiled ahead is compiled when it is first called, as without the warm-up.
        try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or NotSupportedException or BadImageFormatException) { }
    }
}
