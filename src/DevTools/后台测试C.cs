using System.Buffers.Binary;
using System.Globalization;
using Client.Framework;
using Client.Local.Placeholders;
using Engine;
using Engine.UI;

namespace DevTools;

/// <summary>
/// The GM and load-test panel: single-account GM commands and ordinary requests for the account typed in, the
/// bulk flows sent a few requests a frame with progress and a stop, and the bounded load run. Everything goes to
/// the test host only. A test login keeps its account inside the panel: the saved accounts are never written.
/// </summary>
public sealed class 后台测试C : UI基类
{
    public const ushort 登录成功 = 10000;
    public const ushort 密码错误 = 20024;

    /// <summary>Requests a bulk flow sends a frame.</summary>
    public const int 每帧步数 = 4;

    public 测试链路? 链路;
    public 测试账号表? 账号表;

    /// <summary>The account of the last successful test login (the panel's own; the game's saved account stays).</summary>
    public string? 测试账号;

    private IEnumerator<流程步>? _流程;
    private string _流程名 = "";
    private int _流程已发;
    private int _流程总数;
    private 负载测试? _负载;
    private readonly List<string> _行 = [];

    public bool 流程进行中 => _流程 != null;

    public 负载测试? 负载 => _负载;

    public override void 初始化(int ID)
    {
    }

    public override void 数据填充()
    {
    }

    private string 输入(string 名) => 输入框容器 is { } d && d.GetValueOrDefault(名) is { } f ? f.Text.Trim() : string.Empty;

    private void 设输入(string 名, string 值)
    {
        if (输入框容器?.GetValueOrDefault(名) is { } f)
        {
            f.Text = 值;
        }
    }

    /// <summary>A line in the panel's progress text (the last eight kept) and the log.</summary>
    public void 记(string 行)
    {
        Log.Debug("后台测试: " + 行);
        _行.Add(行);
        if (_行.Count > 8)
        {
            _行.RemoveAt(0);
        }

        if (文本容器?.GetValueOrDefault("进度") is { } t)
        {
            t.Value = string.Join("\n", _行);
        }
    }

    /// <summary>Sends one request to the test host; a refused request (null bytes) sends nothing and says so.</summary>
    public byte[]? 发(string 说明, byte[]? 载荷)
    {
        if (载荷 == null)
        {
            记(说明 + ": 输入无效, 未发送");
            return null;
        }

        if (链路 == null)
        {
            记("没有可用的测试主机, 未发送");
            return null;
        }

        return 链路.提交(载荷);
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        var 名 = btn.GameObject.Name;
        var a = 输入("Inp_账号");
        switch (名)
        {
            case "注册账号按钮": 带密码(p => 发("注册", GM请求.注册(a, p))); break;
            case "登录按钮": 带密码(p => 登录验证返回处理(发("登录", GM请求.登录(a, p)), a)); break;
            case "起名按钮": 发("起名", GM请求.起名(a, 输入("Inp_名字"))); break;
            case "随机弟子上阵按钮": 发("随机上阵", GM请求.随机上阵(a)); break;
            case "创建联盟按钮": 创建联盟返回处理(发("创建联盟", GM请求.创建联盟(a, 输入("Inp_联盟名字")))); break;
            case "加入联盟按钮": 发("加入联盟", GM请求.加入联盟(a, 输入("Inp_联盟名字"))); break;
            case "报名赛道1按钮" or "报名赛道2按钮" or "报名赛道3按钮" or "报名赛道4按钮": 发("报名", GM请求.报名(a, 名[4] - '0')); break;
            case "发魂魄按钮": 发("发魂魄", GM请求.发放(a, 输入("Inp_魂魄发放"), false)); break;
            case "发道具按钮": 发("发道具", GM请求.发放(a, 输入("Inp_道具发放"), true)); break;
            case "发月卡按钮": 发("发月卡", GM请求.月卡(a)); break;
            case "充值按钮": 发("充值", GM请求.充值(a)); break;
            case "GM账号按钮": 发("全资源", GM请求.全资源(a)); break;
            case "GM账号按钮_25": 发("全资源二", GM请求.全资源25(a)); break;
            case "联盟排行榜生成按钮": 发("联盟排行", GM请求.联盟排行榜()); break;
            case "紫禁测试按钮": 开始流程("紫禁测试", 测试账号表.领队前缀键, 批量流程.紫金之巅测试); break;
            case "紫禁测试按钮2": 开始流程("紫禁测试二", 测试账号表.区块前缀键, 批量流程.紫金测试线程2, 测试账号表.联盟前缀键); break;
            case "紫禁测试按钮3": 开始流程("紫禁测试三", 测试账号表.联盟前缀键, t => 批量流程.紫金之巅测试3(t)); break;
            case "紫禁测试按钮4": 开始流程("紫禁测试四", 测试账号表.联盟前缀键, 批量流程.紫金之巅测试4); break;
            case "注册1200账号": 开始流程("注册1200", 测试账号表.批量前缀键, 批量流程.注册1200账号); break;
            case "报名测试组": 开始流程("报名测试组", 测试账号表.测试账号组键, t => 批量流程.报名测试组(t, () => 普通随机.范围(1, 5))); break;
            case "并发测试": 开始负载(); break;
            case "停止按钮": 停止(); break;
        }
    }

    private void 带密码(Action<string> 动作)
    {
        if (账号表 == null)
        {
            记("开发设置: 缺少测试密码, 未发送");
            return;
        }

        动作(账号表.密码);
    }

    /// <summary>The new alliance's id goes into the alliance input, so joining next joins it.</summary>
    public void 创建联盟返回处理(byte[]? 回复)
    {
        if (回复 is { Length: >= 5 })
        {
            设输入("Inp_联盟名字", BinaryPrimitives.ReadInt32LittleEndian(回复.AsSpan(1)).ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// The test login's answer: none is "登录失败!", 20024 the wrong password, 10000 makes the account the panel's
    /// test identity. The game's saved accounts are not touched.
    /// </summary>
    public void 登录验证返回处理(byte[]? 回复, string 账号)
    {
        if (回复 is not { Length: >= 1 })
        {
            UIManager.instance?.弹窗提示("登录失败!", false);
            记("登录失败!");
            return;
        }

        if (回复.Length < 2)
        {
            return;
        }

        switch (BinaryPrimitives.ReadUInt16LittleEndian(回复))
        {
            case 密码错误:
                UIManager.instance?.弹窗提示("账号或密码输入错误!", false);
                break;
            case 登录成功:
                测试账号 = 账号;
                记("测试登录: " + 账号);
                开始流程("登录加载", "", _ => 批量流程.登录加载(账号));
                break;
        }
    }

    /// <summary>Starts a bulk flow unless one runs or a setting it needs is missing.</summary>
    public bool 开始流程(string 名, string 需要, Func<测试账号表, IEnumerable<流程步>> 流程, string? 还需要 = null)
    {
        if (_流程 != null)
        {
            记(_流程名 + " 正在进行");
            return false;
        }

        if (账号表 == null)
        {
            记("开发设置: 缺少测试密码, 批量流程关闭");
            return false;
        }

        if ((账号表.缺少(需要) ?? (还需要 == null ? null : 账号表.缺少(还需要))) is { } 问题)
        {
            记(问题);
            return false;
        }

        _流程名 = 名;
        _流程已发 = 0;
        _流程总数 = 流程(账号表).Count();
        _流程 = 流程(账号表).GetEnumerator();
        记($"{名}: 0/{_流程总数}");
        return true;
    }

    /// <summary>One frame of the bulk flow: a few requests, then the progress line.</summary>
    public void 流程一帧()
    {
        if (_流程 == null)
        {
            return;
        }

        for (var i = 0; i < 每帧步数; i++)
        {
            if (!_流程.MoveNext())
            {
                记($"{_流程名}: 完成 {_流程已发}/{_流程总数}");
                _流程.Dispose();
                _流程 = null;
                return;
            }

            var 步 = _流程.Current;
            var 回复 = 发(步.说明, 步.载荷);
            if (步.说明.StartsWith("创建联盟", StringComparison.Ordinal))
            {
                创建联盟返回处理(回复);
            }

            _流程已发++;
        }

        if (文本容器?.GetValueOrDefault("进度") is { } t)
        {
            t.Value = $"{_流程名}: {_流程已发}/{_流程总数}";
        }
    }

    private void 开始负载()
    {
        if (账号表 == null || 链路 == null)
        {
            记("开发设置: 缺少测试密码或测试主机, 负载测试关闭");
            return;
        }

        var 设置 = 开发设置.当前;
        var 次数 = (int)Math.Clamp(设置.取整数("负载次数") ?? 200, 1, 100_000);
        var 秒数 = (int)Math.Clamp(设置.取整数("负载秒数") ?? 30, 1, 3600);
        _负载 = 负载测试.开始(账号表, 链路, 负载测试.五项(账号表), 次数, TimeSpan.FromSeconds(秒数), out var 问题);
        记(问题 ?? $"负载测试: 五项各至多 {次数} 次, {秒数} 秒");
    }

    public void 停止()
    {
        if (_流程 != null)
        {
            记($"{_流程名}: 已停止 {_流程已发}/{_流程总数}");
            _流程.Dispose();
            _流程 = null;
        }

        _负载?.停止();
    }

    protected override void Update()
    {
        流程一帧();
        if (_负载 is { } run)
        {
            foreach (var r in run.取结果())
            {
                记($"{r.名字}: {r.请求} 次, {r.回复} 回复{(r.停止 ? ", 已停止" : r.超时 ? ", 到时" : "")}");
            }

            if (run.结束)
            {
                foreach (var r in run.取结果())
                {
                    记($"{r.名字}: {r.请求} 次, {r.回复} 回复");
                }

                _负载 = null;
            }
        }
    }
}
