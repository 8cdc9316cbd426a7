using Client.Battle;
using Client.Disciples;
using Client.Events;
using Client.Player;
using Protocol.Arts;
using Rules.Arts;
using static Rules.Arts.武功Config;

namespace Client.Arts.Screens;

/// <summary>
/// Comprehension: raises the art chosen in the art list (191) or, in talent mode, a disciple's talent art (255/33)
/// one level with the pool; converts the spare level-1 grade-乙 arts into pool experience (190). The server applies
/// every change; the screen checks the cap and the pool first and copies the reply's values.
/// </summary>
public sealed class 参悟C : UI基类, I打开于<武功运行Data>
{
    public const int 最高等级 = 9;

    public static 参悟C? instance

    {

        get => 场景单例.取<参悟C>();

        set => 场景单例.设(value);

    }

    public 武功运行Data? data;
    public bool 天赋武功参悟;
    public int 弟子id;
    public int 天赋武功id;
    public int 天赋武功等级;

    protected override void 界面创建() => instance = this;

    /// <summary>The art chosen on the art list, handed over when the screen is opened.</summary>
    public void 打开于(武功运行Data 对象) => data = 对象;

    public override void 初始化(int ID) => 列表选中唯一ID = ID;

    protected override void OnEnable()
    {
        天赋武功参悟 = false;
        base.OnEnable();
    }

    public override void 数据填充()
    {
        if (!天赋武功参悟)
        {
            if (data is null)
            {
                return;
            }
        }

        初始化页面();
    }

    /// <summary>Talent mode for the disciple <paramref name="id"/>; the owned list is read again first when flagged.</summary>
    public void set天赋武功参悟(int id)
    {
        天赋武功参悟 = true;
        弟子id = id;
        if (武功数据C.instance.需要重新读取武功list)
        {
            武功数据C.instance.向服务器读取武功列表(0);
            武功数据C.instance.需要重新读取武功list = false;
        }

        初始化页面();
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["参悟按钮"] = 执行参悟,
        ["自动转化"] = 自动转化,
        ["自动转化问号"] = () =>
        {
            var 说明 = 取文本("自动转化说明").GameObject;
            说明.SetActive(!说明.ActiveSelf);
        },
        ["BTN确定结果"] = () => 取面板("转化结果").SetActive(false),
        ["BTN确定转化"] = () =>
        {
            取面板("确认转化").SetActive(false);
            确认转化();
        },
        ["BTN取消转化"] = () => 取面板("确认转化").SetActive(false),
    };

    private static string 数(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string 数(float n) => n.ToString(CultureInfo.InvariantCulture);

    public void 初始化页面()
    {
        填页面();
        参悟布局.排(GameObject);
    }

    private void 填页面()
    {
        if (天赋武功参悟)
        {
            初始化天赋页面();
            return;
        }

        if (data is not { } d)
        {
            return;
        }

        执行填充(d);
        取文本("T武功描述").Value = "武功描述: " + d.简介;
        取文本("T已有参悟经验").Value = 数(资源.参悟经验);
        取图("经验条").FillAmount = 0;
        取文本("武功下一个等级").Value = 数(d.武功等级 + 1);
        取图("品质图").Sprite = 艺图(d.武功类别, d.品质);
        显示强度(true);
        foreach (var (名, _) in 参悟布局.属性)
        {
            var 有 = (bool)(typeof(武功运行Data).GetProperty(名 + "加成Obj")?.GetValue(d) ?? false);
            属性物体(名, 有);
        }

        if (d.当前武功强度 == 0)
        {
            显示强度(false);
        }
    }

    // The art's kind as its icon on its grade's frame, as the art list shows it.
    private static Engine.Rendering.Sprite 艺图(int 类别, int 品质) =>
        SpriteLibrary.FramedIcon(Client.Framework.Kit.图标表.武功类别[Math.Clamp(类别, 0, Client.Framework.Kit.图标表.武功类别.Length - 1)], 品质);

    private void 初始化天赋页面()
    {
        取文本("T已有参悟经验").Value = 数(资源.参悟经验);
        var 弟子 = 新弟子数据C.instance.根据唯一ID获取弟子(弟子id);
        天赋武功id = 弟子?.天赋武功ID ?? 0;
        天赋武功等级 = 弟子?.天赋武功等级 ?? 0;
        var L = 天赋武功等级;
        var 行 = 查看元数据(天赋武功id);
        取文本("武功名字").设文本(行?.武功名字);
        取文本("max_参悟经验").Value = 数(Tool参悟max经验处理.根据等级返回当前max参悟值(L));
        取图("品质图").Sprite = 艺图(行?.武功类别 ?? 0, 行?.品质 ?? -1);
        取文本("武功等级").Value = 数(L);
        取文本("武功下一个等级").Value = 数(L + 1);
        取文本("T武功描述").Value = "武功描述: " + (行?.简介 ?? string.Empty);
        var n = get武功数值Data(天赋武功id, 武功表接入.来源);
        if (行 is null || 行.武功类别 != (int)武功类别.主动仙法)
        {
            显示强度(false);
            foreach (var (名, _) in 参悟布局.属性)
            {
                var (基础, 成长) = 基础与成长(n, 名);
                属性物体(名, 基础 > 0);
                取文本("T" + 名 + "加成").Value = 数(基础 + (成长 * (L - 1))) + "%";
                取文本("T" + 名 + "加成_下一级").Value = 数(基础 + (成长 * L)) + "%";
            }

            return;
        }

        显示强度(true);
        取文本("当前武功强度").Value = 数(n.初始强度 + (n.成长强度 * (L - 1)));
        取文本("下一级武功强度").Value = 数(n.初始强度 + (n.成长强度 * L));
        foreach (var (名, _) in 参悟布局.属性)
        {
            属性物体(名, false);
        }
    }

    public static (float 基础, float 成长) 基础与成长(武功数值数据 n, string 名) => 名 switch
    {
        "攻击" => (n.攻击加成, n.攻击成长),
        "防御" => (n.防御加成, n.防御成长),
        "血量" => (n.血量加成, n.血量成长),
        "内力" => (n.内力加成, n.内力成长),
        "暴击" => (n.暴击, n.暴击成长),
        "防暴" => (n.防暴, n.防暴成长),
        "命中" => (n.命中, n.命中成长),
        "闪避" => (n.闪避, n.闪避成长),
        "破招" => (n.破招, n.破招成长),
        "格挡" => (n.格挡, n.格挡成长),
        _ => (0, 0),
    };

    private void 显示强度(bool 显示)
    {
        取文本("当前武功强度").GameObject.SetActive(显示);
        取文本("下一级武功强度").GameObject.SetActive(显示);
    }

    private void 属性物体(string 名, bool 显示)
    {
        GameObject.Get("面板/内容/属性/" + 名 + "加成Obj").SetActive(显示);
        GameObject.Get("面板/内容/属性/" + 名 + "加成Obj1").SetActive(显示);
    }

    public void 执行参悟()
    {
        if (!天赋武功参悟 && data is null)
        {
            return;
        }

        var L = 天赋武功参悟 ? 天赋武功等级 : data!.武功等级;
        if (L >= 最高等级)
        {
            提示("仙法已达到9级不可再用参悟经验升级");
            return;
        }

        if (资源.参悟经验 <= 0)
        {
            提示("宗主,参悟经验为0,先转化些吧");
            return;
        }

        if (资源.参悟经验 < Tool参悟max经验处理.根据等级返回当前max参悟值(L))
        {
            提示("宗主,参悟经验不足升一级,先转化些吧");
            return;
        }

        每日任务Data.instance.做任务(3);
        if (天赋武功参悟)
        {
            天赋参悟返回处理(请求通道.提交(id => 参悟请求.天赋参悟(id, 弟子id)));
            return;
        }

        // The list may have been read again since the screen was opened (a conversion reads it): the request
        // and its reply go to the store's record of the art.
        var 武功 = 武功数据C.instance.现行记录(data!) ?? data!;
        data = 武功;
        Log.Error("唯一ID = " + 武功.唯一ID.ToString(CultureInfo.InvariantCulture));
        参悟返回处理(武功, 请求通道.提交(id => 参悟请求.参悟(id, 武功.唯一ID, 武功.Id)));
    }

    /// <summary>The art takes its new unique id and level and the pool its new value. A worn art's place record
    /// takes the new id too, so the lineup keeps pointing at the art, and the lineup panels are read again.</summary>
    public void 参悟返回处理(武功运行Data 武功, byte[]? 返回)
    {
        if (!参悟请求.读参悟回复(返回, out var 结果))
        {
            提示("参悟失败!");
            return;
        }

        提示("参悟成功!");
        var 旧ID = 武功.唯一ID;
        武功.唯一ID = 结果.新唯一ID;
        武功.武功等级 = 结果.新等级;
        资源.参悟经验 = 结果.新经验池;
        Log.Error("new唯一ID = " + 结果.新唯一ID.ToString(CultureInfo.InvariantCulture));
        Log.Error("new武功等级 = " + 数(结果.新等级));
        foreach (var 秘诀 in 秘诀管理器.instance.武功秘诀List.Where(m => m.装备武功唯一ID == 旧ID))
        {
            秘诀.装备武功唯一ID = 结果.新唯一ID;
        }

        if (武功.装备的阵容位置 != 阵容数据.无)
        {
            替换阵容武功ID(武功.装备的阵容位置, 旧ID, 结果.新唯一ID);
            阵容数据.instance.需要重新读取面板数据 = true;
        }

        初始化页面();
    }

    /// <summary>Replaces <paramref name="旧ID"/> by <paramref name="新ID"/> in the art slots of the place record.</summary>
    public static void 替换阵容武功ID(int 位置, long 旧ID, long 新ID)
    {
        if (位置 is < 0 or >= 阵容数据.位置数 || 阵容数据.instance.阵容装备武功Ary[位置] is not { } 记录)
        {
            return;
        }

        for (var i = 0; i < 记录.武功槽位id.Length; i++)
        {
            if (记录.武功槽位id[i] == 旧ID)
            {
                记录.武功槽位id[i] = 新ID;
            }
        }
    }

    public void 天赋参悟返回处理(byte[]? 返回)
    {
        if (!参悟请求.读天赋参悟回复(返回, out var 新等级, out var 新池))
        {
            提示("参悟失败!");
            return;
        }

        提示("参悟成功!");
        if (新弟子数据C.instance.根据唯一ID获取弟子(弟子id) is { } 弟子)
        {
            弟子.天赋武功等级 = 新等级;
        }

        资源.参悟经验 = 新池;
        阵容数据.instance.向服务器读取阵容弟子面板数据();
        初始化页面();
        if (弟子详情C.instance is { GameObject.ActiveInHierarchy: true } 详情)
        {
            详情.数据填充();
        }
    }

    /// <summary>A level-1, unworn, non-talent grade-乙 art other than the art this screen was opened on.</summary>
    public bool 是否可以转化全部1级乙武功()
    {
        var 选中 = data;
        return 武功数据C.instance.拥有武功List.Exists(a => a.品质 == 1 && a.武功等级 == 1 && a.装备的阵容位置 == 阵容数据.无 && !a.是否天赋武功 && !ReferenceEquals(a, 选中));
    }

    /// <summary>The arts a conversion consumes: every unworn level-1 grade-乙 art the player owns (the server takes
    /// all of them, the art on this screen included).</summary>
    public static List<武功运行Data> 将被转化的武功() =>
        武功数据C.instance.拥有武功List.Where(a => a.品质 == 1 && a.武功等级 == 1 && a.装备的阵容位置 == 阵容数据.无 && !a.是否天赋武功).ToList();

    /// <summary>Nothing is sent yet: the conversion destroys arts, so the player first sees which ones and confirms.</summary>
    public void 自动转化()
    {
        if (!是否可以转化全部1级乙武功())
        {
            提示("可用乙级仙法不足");
            return;
        }

        var 名单 = 将被转化的武功();
        取文本("T确认转化").Value = "将转化以下" + 数(名单.Count) + "部乙级仙法，转化后不可恢复：";
        取文本("T转化仙法名单").Value = string.Join("、", 名单.Select(a => 查看元数据(a.Id)?.武功名字 ?? a.Id.ToString(CultureInfo.InvariantCulture)));
        取面板("确认转化").SetActive(true);
    }

    public void 确认转化()
    {
        if (!是否可以转化全部1级乙武功())
        {
            提示("可用乙级仙法不足");
            return;
        }

        转化返回处理(请求通道.提交(参悟请求.转化));
    }

    public void 转化返回处理(byte[]? 返回)
    {
        if (!参悟请求.读转化回复(返回, out var 结果))
        {
            提示("转化失败!");
            return;
        }

        资源.参悟经验 = 结果.新经验池;
        取面板("转化结果").SetActive(true);
        取文本("T消耗乙级武功数量").Value = 数(结果.消耗数量);
        取文本("T获得的参悟经验").Value = 数(结果.获得经验);
        取文本("T已有参悟经验").Value = 数(资源.参悟经验);
        武功数据C.instance.向服务器读取武功列表(0);
    }
}
