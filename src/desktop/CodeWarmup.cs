using System.Reflection;
using System.Runtime.CompilerServices;

namespace ZaroLin.Desktop;

/// <summary>
/// Compiles the game's code on a spare core while the window opens and the splash plays. Otherwise the first scene after
/// the splash would stand still for as long as its code takes to compile.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Begins with <paramref name="first"/> and goes on to the assemblies that it uses.</summary>
    public static void Start(Assembly first)
    {
        var thread = new Thread(() => Compile(first)) { IsBackground = true, Name = "Code warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    /// <summary>Answers the number of methods that it compiled, or found compiled already.</summary>
    public static int Compile(Assembly first)
    {
        int compiled = 0;
        foreach (Assembly assembly in GameAssemblies(first))
        {
            foreach (Type type in TypesOf(assembly))
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }

                foreach (MethodBase method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
                {
                    compiled += Compile(method) ? 1 : 0;
                }
            }
        }

        return compiled;
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    private static bool Compile(MethodBase method)
    {
        bool hasBody = !method.IsAbstract && !method.ContainsGenericParameters
            && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
            && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;
        if (!hasBody)
        {
            return false;
        }

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException or BadImageFormatException)
        {
            // What cannot be compiled ahead is compiled on its first call, as it would have been anyway.
            return false;
        }
    }

    // The game's assemblies and the libraries that read its fonts and sounds. The framework is left out, and so are the
    // bindings to the native libraries: they hold thousands of wrappers, of which the game calls a few.
    private static List<Assembly> GameAssemblies(Assembly first)
    {
        List<Assembly> found = [first];
        for (int i = 0; i < found.Count; i++)
        {
            foreach (AssemblyName name in found[i].GetReferencedAssemblies())
            {
                if (!IsLeftOut(name.Name!) && found.TrueForAll(known => known.GetName().Name != name.Name) && Load(name) is { } loaded)
                {
                    found.Add(loaded);
                }
            }
        }

        return found;
    }

    // An assembly that fails to load would fail the game on its first use too; that is not for the warm-up to report.
    private static Assembly? Load(AssemblyName name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
        {
            return null;
        }
    }

    private static bool IsLeftOut(string name) =>
        name is "mscorlib" or "netstandard"
        || name.StartsWith("System", StringComparison.Ordinal)
        || name.StartsWith("Microsoft", StringComparison.Ordinal)
        || name.StartsWith("Silk.NET", StringComparison.Ordinal)
        || name.StartsWith("SDL", StringComparison.Ordinal);
}
