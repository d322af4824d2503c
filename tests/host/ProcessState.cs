using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace ZaroLin.Testing;

/// <summary>
/// Puts the game's static state back to how a new process finds it, so that the game needs no reset hooks of its own.
/// Static fields and events get their first values back, static arrays their first content, and static collections
/// that began empty are emptied.
/// </summary>
public static class ProcessState
{
    private static readonly string[] GameAssemblies = ["ZaroLin.Toolkit", "ZaroLin.Arrows", "ZaroLin.BoxMatch", "ZaroLin.App"];

    private static readonly Action[] Resets = [.. Fields.Select(ResetFor).OfType<Action>()];

    /// <summary>Every static field of the game, those behind events and properties included.</summary>
    public static IEnumerable<FieldInfo> Fields =>
        from name in GameAssemblies
        where File.Exists(Path.Combine(AppContext.BaseDirectory, name + ".dll"))
        from type in Assembly.Load(name).GetTypes()
        where !type.ContainsGenericParameters && !type.FullName!.Contains('<') && !type.IsDefined(typeof(CompilerGeneratedAttribute))
        from member in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where !member.IsLiteral
        select member;

    public static void Reset() => Array.ForEach(Resets, reset => reset());

    private static Action? ResetFor(FieldInfo field)
    {
        object? first = field.GetValue(null);
        if (!field.IsInitOnly)
        {
            return () => field.SetValue(null, first);
        }

        if (first is Array array)
        {
            var content = (Array)array.Clone();
            return () => Array.Copy(content, array, content.Length);
        }

        return first is IEnumerable items && !items.Cast<object>().Any() && first.GetType().GetMethod("Clear", []) is { } clear
            ? () => clear.Invoke(first, null)
            : null;
    }
}
