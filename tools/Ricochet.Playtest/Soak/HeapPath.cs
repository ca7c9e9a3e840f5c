using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Ricochet.Playtest.Soak;

/// <summary>
/// Says what holds a leaked object: a walk of the object graph from every static field of the game's
/// assemblies (and one extra root), breadth first, giving the field path to the first object that matches.
/// Slow, so it runs only once a leak has been seen.
/// </summary>
internal static class HeapPath
{
    private const int MaxArrayItems = 10_000;

    [RequiresUnreferencedCode("Walks fields by reflection; trimmed away, a field's path is not found")]
    public static string? To(Func<object, bool> isTarget, object extraRoot, string extraName)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<(object Obj, string Path)>();
        void Visit(object? value, string path)
        {
            if (value == null || value is string || value is Type || value.GetType().IsPrimitive || !seen.Add(value)) return;
            queue.Enqueue((value, path));
        }
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.GetName().Name?.StartsWith("Ricochet", StringComparison.Ordinal) != true) continue;
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                    if (!field.FieldType.IsPointer) Visit(field.GetValue(null), type.Name + "." + field.Name);
            }
        }
        Visit(extraRoot, extraName);
        while (queue.Count > 0)
        {
            var (obj, path) = queue.Dequeue();
            if (isTarget(obj)) return path;
            if (obj is Array array)
            {
                if (array.GetType().GetElementType()!.IsPrimitive) continue;
                int i = 0;
                foreach (var item in array)
                {
                    if (i >= MaxArrayItems) break;
                    Visit(item, $"{path}[{i++}]");
                }
                continue;
            }
            for (var type = obj.GetType(); type != null; type = type.BaseType)
                foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!field.FieldType.IsPrimitive && !field.FieldType.IsPointer) Visit(field.GetValue(obj), path + "." + field.Name);
        }
        return null;
    }
}
