using System.Collections;
using System.Reflection;

namespace Client.Framework;

/// <summary>Helpers for copying screen templates.</summary>
public static class 克隆工具
{
    private static readonly Dictionary<Type, FieldInfo[]> _集合字段 = [];

    /// <summary>
    /// Gives a copied controller its own collections: every field holding a list, map or queue (other than lists
    /// of scene references, which the engine maps to the copies) takes the value a freshly made controller has.
    /// Without this every copy of a template would share one list with the template and each other.
    /// </summary>
    public static void 独立集合(Component copy)
    {
        var type = copy.GetType();
        var fields = 集合字段(type);
        if (fields.Length == 0)
        {
            return;
        }

        var fresh = Activator.CreateInstance(type);
        foreach (var f in fields)
        {
            f.SetValue(copy, f.GetValue(fresh));
        }
    }

    private static FieldInfo[] 集合字段(Type type)
    {
        lock (_集合字段)
        {
            if (_集合字段.TryGetValue(type, out var cached))
            {
                return cached;
            }

            var list = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    var ft = f.FieldType;
                    if (ft == typeof(string) || ft.IsArray || !typeof(IEnumerable).IsAssignableFrom(ft) || 是场景引用列表(ft))
                    {
                        continue;
                    }

                    list.Add(f);
                }
            }

            cached = [.. list];
            _集合字段[type] = cached;
            return cached;
        }
    }

    private static bool 是场景引用列表(Type ft) =>
        ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>) &&
        (typeof(GameObject).IsAssignableFrom(ft.GetGenericArguments()[0]) || typeof(Component).IsAssignableFrom(ft.GetGenericArguments()[0]));
}
