using System.Globalization;
using System.Text;
using Client.Local.Placeholders;
using Engine;
using Engine.UI;

namespace DevTools;

/// <summary>
/// Collects every distinct text shown on screen (a harvest every second and on B) and writes them on M, one a
/// line, UTF-8 without a byte-order mark, owner-only, to the path of the developer settings ("全文案路径",
/// default "全文案.txt" in the data directory), for reviewing the game's wording. Whole numbers are skipped.
/// </summary>
public sealed class 页面文本抓取工具 : Component
{
    public const string 路径键 = "全文案路径";
    public const string 默认文件名 = "全文案.txt";

    public float 秒 = 0.25f;

    /// <summary>The texts in the order first seen.</summary>
    public readonly List<string> 列表 = [];

    private readonly HashSet<string> _见过 = new(StringComparer.Ordinal);

    /// <summary>The keys act (the tools' gate: no text field has the keys).</summary>
    public Func<bool> 可用按键 = () => true;

    protected override void Update()
    {
        秒 -= Time.DeltaTime;
        if (秒 < 0)
        {
            秒 = 1;
            抓取页面全文字();
        }

        if (!可用按键())
        {
            return;
        }

        if (Engine.Input.Keyboard.WasPressed(Engine.Input.Key.B))
        {
            抓取页面全文字();
        }

        if (Engine.Input.Keyboard.WasPressed(Engine.Input.Key.M))
        {
            查看全列表();
        }
    }

    public void 抓取页面全文字()
    {
        if (GameObject.Scene is not { } scene)
        {
            return;
        }

        foreach (var root in scene.Roots)
        {
            foreach (var o in root.Descendants().Prepend(root))
            {
                if (o.ActiveInHierarchy && o.GetComponent<Text>() is { } t)
                {
                    收(t.Value ?? string.Empty);
                }
            }
        }
    }

    /// <summary>Adds a text unless it was seen or is a whole 32-bit number.</summary>
    public void 收(string 文本)
    {
        if (int.TryParse(文本, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) || !_见过.Add(文本))
        {
            return;
        }

        列表.Add(文本);
    }

    public static string 路径(开发设置 设置) => 设置.取文本(路径键) is { Length: > 0 } p ? p : DataPaths.FilePath(默认文件名);

    /// <summary>Writes the collection; false (logged) when the file cannot be written.</summary>
    public bool 查看全列表() => 写入文件(string.Concat(列表.Select(t => t + "\n")), 路径(开发设置.当前));

    public static bool 写入文件(string 文本, string 路径)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(路径));
            if (dir != null)
            {
                PrivateFiles.CreateDirectory(dir);
            }

            if (PrivateFiles.Kind(路径) == FileKind.Special)
            {
                Log.Warning($"{路径} is not a regular file: the dump is not written");
                return false;
            }

            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = PrivateFiles.FileMode;
            }

            using (var f = new FileStream(路径, options))
            {
                var bytes = new UTF8Encoding(false).GetBytes(文本);
                f.Write(bytes);
            }

            PrivateFiles.Tighten(路径, PrivateFiles.FileMode);
            Log.Debug($"全文案: {路径}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"全文案 not written to {路径}: {ex.Message}");
            return false;
        }
    }
}
