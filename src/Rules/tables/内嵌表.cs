using System.Globalization;
using System.Reflection;

namespace Rules.Tables;

/// <summary>
/// Tables shipped inside this assembly as tab-separated text: one row a line, fields split by tabs, lines that
/// start with '#' and empty lines skipped. A table is data, so its rows live beside the code that reads them.
/// </summary>
internal static class 内嵌表
{
    /// <summary>The rows of the embedded table <paramref name="资源名"/>, in file order.</summary>
    internal static IEnumerable<string[]> 行(string 资源名)
    {
        using var 流 = Assembly.GetExecutingAssembly().GetManifestResourceStream(资源名)
            ?? throw new InvalidOperationException($"embedded table {资源名} is missing");
        using var 读 = new StreamReader(流);
        while (读.ReadLine() is { } 一行)
        {
            if (一行.Length == 0 || 一行[0] == '#')
            {
                continue;
            }

            yield return 一行.Split('\t');
        }
    }

    internal static int 整数(string 字段) => int.Parse(字段, NumberStyles.Integer, CultureInfo.InvariantCulture);

    internal static float 小数(string 字段) => float.Parse(字段, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>A comma-separated list of integers; empty for an empty field.</summary>
    internal static int[] 整数列(string 字段) =>
        字段.Length == 0 ? [] : Array.ConvertAll(字段.Split(','), 整数);

    internal static T 枚举<T>(string 字段) where T : struct, Enum => Enum.Parse<T>(字段);
}
