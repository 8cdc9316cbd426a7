using System.Text;
using Client.Equipment;
using Client.Story;
using Protocol.Player;
using Rules.Equipment;

namespace Client.Player;

/// <summary>
/// "门派起名": names a new sect (239), then offers the first disciple (255/51) and the guide switch; for a sect
/// that already has a name it renames it for one rename token (255/99) and closes itself.
/// </summary>
public class 门派起名C : UI基类
{
    public static 门派起名C? instance
    {
        get => 场景单例.取<门派起名C>();
        set => 场景单例.设(value);
    }

    /// <summary>True when the screen was shown for a sect that already has a name.</summary>
    public bool 改名;

    private InputField? _名字框;

    protected override void 界面创建()
    {
        instance = this;
        _名字框 = 取输入框("Inp_门派名字");
        _名字框.OnValidateInput = 中文验证方法;
        门派名字规则.提示字数上限(_名字框);
    }

    public override void 数据填充()
    {
        改名 = 资源.门派名字.Length > 0;
        取文本("T标题").Value = 改名 ? "宗门更名" : "宗门起名";
        取按钮("关闭按钮").GameObject.SetActive(改名);
    }

    /// <summary>Shows one of the three pages under the panel's title of its own (naming keeps 宗门起名 or 宗门更名).</summary>
    internal void 显示页(string 页名)
    {
        foreach (var (页, 标题) in 页标题)
        {
            取面板(页).SetActive(页 == 页名);
            if (页 == 页名)
            {
                取文本("T标题").Value = 标题 ?? (改名 ? "宗门更名" : "宗门起名");
            }
        }
    }

    private static readonly (string 页, string? 标题)[] 页标题 =
    [
        ("起名页面", null),
        ("初始弟子选择页面", "首位弟子"),
        ("引导开关页面", "新手引导"),
    ];

    /// <summary>The input filter: only the unified ideographs U+4E00–U+9FA5 are taken; typed and pasted text alike.</summary>
    public static char 中文验证方法(string text, int index, char c) => SectNameRules.Accepts(c) ? c : '\0';

    protected override 按钮表 建按钮表() => new()
    {
        ["确认起名按钮"] = 起名方法,
        ["开启新手引导按钮"] = () =>
        {
            if (Guidance.instance is { } 引导)
            {
                引导.引导进度 = 0;
                引导.向服务器更新引导进度();
                引导.打开引导();
            }

            起名流程结束();
        },
        ["关闭新手引导按钮"] = () =>
        {
            Guidance.instance?.跳过新手引导();
            世界消息C.instance?.添加引导结束文字();
            起名流程结束();
        },
        其余 = 名字 =>
        {
            if (按钮序号(名字, "选择", "按钮", 3, out var 第))
            {
                初始选择方法(第);
            }
        },
    };

    /// <summary>
    /// The guide choice ends the new sect's first steps: the screen closes and the home page loads the account again,
    /// so the player lands on it with everything the server gave the sect, not on an empty window.
    /// </summary>
    private void 起名流程结束()
    {
        关闭页面();
        if (UIManager.instance?.UI已打开字典.TryGetValue("通用奖励页面", out var 奖励) == true && 奖励.IsAlive)
        {
            奖励.SetActive(false);
        }

        主页面C.instance?.起名完成后加载();
    }

    private string 输入 => _名字框?.Text ?? string.Empty;

    /// <summary>Confirm: checks the whole name again (it may have arrived by any route) before anything is sent.</summary>
    public void 起名方法()
    {
        if (资源.门派名字.Length > 0 && 背包config.instance.根据ID获取背包道具数量(SectRename.TokenItem) <= 0)
        {
            提示("宗门更名令不足");
            return;
        }

        var 名字 = 输入;
        if (门派名字规则.拒绝原因(名字) is { } 原因)
        {
            提示(原因);
            return;
        }

        if (资源.门派名字.Length == 0)
        {
            起名返回处理(起名接口(名字), 名字);
        }
        else
        {
            改名返回处理(改名接口(名字), 名字);
        }
    }

    public static byte[]? 起名接口(string 名字) => 请求通道.提交(id =>
        SectNaming.Request(id, (byte)资源管理器.instance.开头选择男女, (byte)资源管理器.instance.开头不帮助次数, 名字));

    public void 起名返回处理(byte[]? 回复, string 名字)
    {
        switch (回复 is { Length: > 0 } ? 回复[0] : -1)
        {
            case 1:
                资源.门派名字 = 名字;
                资源.等级 = 1;
                资源.体力 = 30;
                资源.向服务器读取资源信息();
                资源.开场剧情中 = false;
                主页面C.instance?.刷新主页面();
                显示页("初始弟子选择页面");
                break;
            case SectNaming.Taken:
                提示("名称已被使用!");
                break;
            default:
                提示("起名失败!");
                break;
        }
    }

    public static byte[]? 改名接口(string 名字) => 请求通道.提交(id => SectRename.Request(id, 名字));

    public void 改名返回处理(byte[]? 回复, string 名字)
    {
        if (SectRename.TryRead(回复, out var 剩余))
        {
            提示("更名成功!");
            资源.门派名字 = 名字;
            主页面C.instance?.刷新主页面();
            背包config.instance.修改物品数量(SectRename.TokenItem, 剩余);
            UIManager.instance?.刷新打开UI中的列表();
            关闭页面();
        }
        else if (回复 is [SectNaming.Taken, ..])
        {
            提示("名称已被使用!");
        }
        else
        {
            提示("改名失败!");
        }
    }

    public void 初始选择方法(int 选择) => 初始选择返回处理(请求通道.提交(id => FirstDisciple.Request(id, (byte)选择)));

    public void 初始选择返回处理(byte[]? 回复)
    {
        if (!FirstDisciple.TryRead(回复, out var 类型, out var id, out var 数量))
        {
            提示("选择失败!");
            return;
        }

        显示页("引导开关页面");
        UIManager.instance?.通用奖励弹出([new 奖励展示Data(类型, id, 数量)]);
        音乐音效管理器.instance?.播放音乐(0);
    }
}
