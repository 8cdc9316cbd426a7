using System.Reflection;
using System.Text.Json;
using Engine;

namespace Rules.Tables;

/// <summary>
/// Acupoint names of one meridian stage (8 minor meridians × 30 points, keys "m_p"), parsed once at start-up
/// from the JSON table compiled into the client, plus the two cost formulas of the meridian screen.
/// </summary>
public static class 经脉config
{
    private const string 资源名 = "Client.tables.经脉配置.json";

    public static readonly string 经脉配置json = 读取内嵌表();

    public static readonly Dictionary<string, string> 经脉配置字典 = [];

    public static void 初始化配置()
    {
        if (经脉配置字典.Count > 0)
        {
            Log.Debug("acupoint table already built");
            return;
        }

        try
        {
            using var 文档 = JsonDocument.Parse(经脉配置json);
            foreach (var 元素 in 文档.RootElement.EnumerateArray())
            {
                if (元素.ValueKind == JsonValueKind.Object
                    && 元素.TryGetProperty("id", out var id) && id.ValueKind == JsonValueKind.String
                    && 元素.TryGetProperty("Name", out var 名字) && 名字.ValueKind == JsonValueKind.String)
                {
                    if (!经脉配置字典.TryAdd(id.GetString()!, 名字.GetString()!))
                    {
                        Log.Warning($"acupoint {id.GetString()} is listed twice");
                    }
                }
                else
                {
                    Log.Warning("acupoint table entry without id and Name skipped");
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            Log.Exception(ex, "acupoint table could not be read");
        }
    }

    /// <summary>Price of one acupoint; the products are single precision, truncated toward zero.</summary>
    public static int 计算冲穴所需功力(int 第几重, int 第几条, int 第几穴位)
    {
        return 第几穴位 + (int)(第几重 * 2.25f) + (int)(第几条 * 1.75f) + 5;
    }

    /// <summary>Sum of the acupoint prices from <paramref name="第几穴位"/> up to 30; 0 past the last acupoint.</summary>
    public static int 计算当前一脉充到30需要的功力(int 第几重, int 第几条, int 第几穴位)
    {
        var 合计 = 0;
        for (var 穴位 = 第几穴位; 穴位 <= 30; 穴位++)
        {
            合计 += 计算冲穴所需功力(第几重, 第几条, 穴位);
        }

        return 合计;
    }

    internal static void 重置() => 经脉配置字典.Clear();

    private static string 读取内嵌表()
    {
        using var 流 = Assembly.GetExecutingAssembly().GetManifestResourceStream(资源名);
        if (流 is null)
        {
            Log.Error($"embedded acupoint table {资源名} is missing");
            return "[]";
        }

        using var 读 = new StreamReader(流);
        return 读.ReadToEnd();
    }
}
