using Client.Framework;
using Client.Local.Home;
using Client.Local.Placeholders;
using Client.Net;
using Client.Player;
using Engine;
using Engine.UI;

namespace Client.Tests.Local;

/// <summary>
/// A local game with the developer switch and the placeholder switch on (unless told), the saved account
/// 13800000000 in zone 1, and a scripted server that records every payload and answers with <see cref="应答"/>.
/// </summary>
internal sealed class 占位测试场景 : IDisposable
{
    public const long 账号ID = 13800000000001;

    public readonly 本地测试场景 S;
    public readonly List<byte[]> 发出 = [];

    /// <summary>The reply to the next requests; null is no reply.</summary>
    public Func<byte[], byte[]?> 应答 = _ => null;

    public 占位测试场景(bool 开发键 = true, bool 占位开关 = true)
    {
        S = new 本地测试场景(new 本地选项(开发键: 开发键));
        开发设置.当前 = 开发设置.从文本(占位开关 ? """{"占位请求": true}""" : "{}");
        存档控制器.Instance.当前账号.账号 = "13800000000";
        存档控制器.Instance.当前账号.区服 = 1;
        服务器请求C.传输 = new 脚本传输(p =>
        {
            发出.Add(p);
            return 应答(p);
        });
        S.开宗立派();
    }

    /// <summary>Every next request is answered with these bytes.</summary>
    public void 回复(params byte[]? reply) => 应答 = _ => reply;

    public IReadOnlyList<string> 提示 => S.提示;

    public string? 最后提示 => S.提示.Count > 0 ? S.提示[^1] : null;

    /// <summary>Presses the home page's middle module that opens <paramref name="界面名"/>.</summary>
    public void 按模块(string 界面名)
    {
        S.Host.Click(S.Host.Scene.Find("本地首页")!.FindDeep(界面名)!);
        S.Host.Step();
    }

    /// <summary>Opens a page by name (the meridian panel is opened by the disciple hub, not a module).</summary>
    public T 打开<T>(string 界面名) where T : UIBase
    {
        S.管理器.OpenUI(界面名);
        S.Host.Step();
        return 界面<T>(界面名)!;
    }

    public T? 界面<T>(string 界面名) where T : UIBase =>
        S.管理器.UI已打开字典.GetValueOrDefault(界面名)?.GetComponent<T>();

    public static void 按(UIBase ui, string 名) => ui.Dic可操控按钮[名].OnClick.Invoke();

    public static string 字(UIBase ui, string 名) => ui.Dic可操控文字[名].Value;

    public static bool 显示(UIBase ui, string 名) =>
        (ui.Dic可操控按钮.TryGetValue(名, out var b) ? b.GameObject : ui.Dic可操控图片[名].GameObject).ActiveSelf;

    /// <summary>A reply: little-endian pieces (byte, int as u32, long as u64) in order.</summary>
    public static byte[] 字节(params object[] 段)
    {
        var w = new Protocol.WireWriter(64);
        foreach (var x in 段)
        {
            _ = x switch
            {
                byte b => w.Byte(b),
                int i => w.Byte((byte)i),
                uint u => w.UInt32(u),
                long l => w.Int64(l),
                byte[] a => w.Bytes(a),
                _ => throw new ArgumentException(x.GetType().Name),
            };
        }

        return w.ToArray();
    }

    public void Dispose() => S.Dispose();
}
