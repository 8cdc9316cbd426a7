namespace Client.Framework;

/// <summary>
/// Shuffles and random picks over the ordinary random source. The shuffle is a uniform Fisher–Yates: each
/// position may keep its own element, so every order (and every element for <see cref="getRandomOne{T}"/>)
/// can come out.
/// </summary>
public static class Tool处理Dic工具
{
    public static List<T> SortRandom<T>(List<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            Swap(list, i, 普通随机.范围(0, i + 1));
        }

        return list;
    }

    public static T[] SortRandom<T>(T[] array)
    {
        for (var i = array.Length - 1; i > 0; i--)
        {
            Swap(array, i, 普通随机.范围(0, i + 1));
        }

        return array;
    }

    public static void Swap<T>(List<T> list, int index1, int index2) => (list[index1], list[index2]) = (list[index2], list[index1]);

    public static void Swap<T>(T[] array, int index1, int index2) => (array[index1], array[index2]) = (array[index2], array[index1]);

    /// <summary>
    /// The first count elements of a shuffled copy; the input stays as it was. A count beyond the input (or below
    /// zero) is a caller's slip: it gets every element (or none) and a log line rather than an exception.
    /// </summary>
    public static List<T> GetRandomChilds<T>(List<T> list, int count) =>
        SortRandom(new List<T>(list)).GetRange(0, 可取数量(count, list.Count));

    public static T[] GetRandomChilds<T>(T[] array, int count) => SortRandom((T[])array.Clone())[..可取数量(count, array.Length)];

    private static int 可取数量(int count, int 长度)
    {
        if (count >= 0 && count <= 长度)
        {
            return count;
        }

        Log.Warning($"GetRandomChilds asked for {count} of {长度} elements");
        return Math.Clamp(count, 0, 长度);
    }

    /// <summary>One element picked uniformly; the list must not be empty.</summary>
    public static T getRandomOne<T>(List<T> list)
    {
        if (list.Count == 0)
        {
            throw new ArgumentException("列表为空", nameof(list));
        }

        return list[普通随机.范围(0, list.Count)];
    }
}
