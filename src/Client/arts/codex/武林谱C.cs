using Client.Tables;
using Client.Disciples;
using Client.Equipment;
using Rules.Arts;
using Rules.Tables;

namespace Client.Arts.Codex;

/// <summary>
/// The martial codex: every disciple, piece of equipment and art of the static tables in three tabs, each entry on
/// its quality frame, named only once the account has obtained it; an obtained entry opens its detail panel.
/// The three local sources 6601–6603 are built afresh on every showing, so what was obtained since is named.
/// </summary>
public sealed class 武林谱C : UI基类
{
    public static 武林谱C? instance
    {
        get => 场景单例.取<武林谱C>();
        set => 场景单例.设(value);
    }

    /// <summary>The open tab: 0 disciples, 1 equipment, 2 arts.</summary>
    public int 上次选中;

    public Sprite? 紫色框;
    public Sprite? 蓝色框;
    public Sprite? 绿色框;

    public static readonly string[] 列表名 = ["弟子列表", "装备列表", "武功列表"];
    public static readonly string[] 页签名 = ["弟子tab", "装备tab", "武功tab"];
    public static readonly int[] 数据源 = [武林谱弟子数据.编号, 武林谱装备数据.编号, 武林谱武功数据.编号];
    private static readonly string[] 名字控件 = ["弟子名字", "装备名字", "武功名字"];
    private static readonly string[] 锁控件 = ["弟子未解锁", "装备未解锁", "武功未解锁"];
    private static readonly string[] 详情名 = ["弟子详情", "装备详情", "武功详情"];
    private static readonly string[] 关闭名 = ["关闭弟子详情按钮", "关闭装备详情按钮", "关闭武功详情按钮"];

    /// <summary>The page each tab shows (from 0); a filling starts every tab on its first page.</summary>
    public readonly int[] 页码 = new int[3];

    private 页签组? _页签;

    protected override void 界面创建()
    {
        instance = this;
        _页签 = new 页签组(() => GameObject.Get("面板/页签栏"), 页签名, 页 =>
        {
            上次选中 = 页;
            for (var i = 0; i < 列表名.Length; i++)
            {
                取面板(列表名[i]).SetActive(i == 页);
            }

            铺开(页);
        });
    }

    public override void 数据填充()
    {
        GameMainData.instance?.武林谱初始化数据();
        Array.Clear(页码);
        _页签?.选(0);
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        var 名字 = btn.GameObject.Name;
        if (_页签?.点击(名字) == true)
        {
            return;
        }

        if (名字 is "上一页" or "下一页")
        {
            翻到(页码[上次选中] + (名字 == "上一页" ? -1 : 1));
            return;
        }

        var 关 = Array.IndexOf(关闭名, 名字);
        if (关 >= 0)
        {
            取面板(详情名[关]).SetActive(false);
        }
    }

    /// <summary>Opens tab <paramref name="页"/>; nothing when it is open already.</summary>
    public void 切换(int 页)
    {
        if (页 != 上次选中 && 页 is >= 0 and <= 2)
        {
            _页签?.选(页);
        }
    }

    /// <summary>An entry of the open tab: operation 0 opens the detail of row <paramref name="ID"/>.</summary>
    public override void 操作数据源单行(int ID, int 操作序号)
    {
        base.设置列表选中唯一ID(ID);
        Log.Debug(操作序号.ToString(CultureInfo.InvariantCulture) + "  操作了数据行0" + ID.ToString(CultureInfo.InvariantCulture));
        if (操作序号 != 0)
        {
            return;
        }

        switch (上次选中)
        {
            case 0:
                弟子详情(ID);
                break;
            case 1:
                装备详情(ID);
                break;
            case 2:
                武功详情(ID);
                break;
        }
    }

    /// <summary>Row <paramref name="序号"/> of a codex source, or null.</summary>
    public static 武林谱运行data? 行(int 源, int 序号) =>
        序号 >= 0 ? GameMainData.instance?.获取单行数据(源, 序号) as 武林谱运行data : null;

    private void 弟子详情(int k)
    {
        if (行(武林谱弟子数据.编号, k) is not { } 行_ || !GameConfig.弟子config.TryGetValue(行_.ID, out var 元))
        {
            return;
        }

        if (!新弟子数据C.instance.已抽出弟子列表.Contains(行_.ID.ToString(CultureInfo.InvariantCulture)))
        {
            提示("该弟子还未获得过");
            return;
        }

        取面板("弟子详情").SetActive(true);
        取文本("弟子详情名字").Value = 元.名字;
        取文本("弟子详情名字").Color = 武林谱布局.品质字色(行_.品质框图);
        var 成长 = GameConfig.get弟子基础成长Data(行_.ID, 成长缓存读取.弟子成长);
        取文本("弟子基础攻").Value = 数(成长.初始攻);
        取文本("弟子基础防").Value = 数(成长.初始防);
        取文本("弟子基础血").Value = 数(成长.初始血);
        取文本("弟子基础内").Value = 数(成长.初始内);
        取文本("弟子详情介绍").Value = 元.弟子介绍;
        取图("弟子详情品质白字图").Sprite = 图集C.Instance?.转为白字甲乙((int)元.品质);
        取图("弟子详情图标").Sprite = 行_.图标;
    }

    private void 装备详情(int k)
    {
        if (行(武林谱装备数据.编号, k) is not { } 行_)
        {
            return;
        }

        var 键 = 行_.ID.ToString(CultureInfo.InvariantCulture);
        if (!GameConfig.装备config.TryGetValue(键, out var 元))
        {
            return;
        }

        if (!新装备数据C.instance.已获得装备列表.Contains(键))
        {
            提示("该装备还未获得过");
            return;
        }

        取面板("装备详情").SetActive(true);
        取文本("装备详情名字").Value = 元.名字;
        取文本("装备详情名字").Color = 武林谱布局.品质字色(元.品质);
        取文本("装备详情介绍").Value = 元.描述;
        取图("装备详情品质白字图").Sprite = 图集C.Instance?.转为白字甲乙(元.品质);
        取文本("装备详情主数值").Value = GameConfig.get装备数值Data(行_.ID, 成长缓存读取.装备数值).初始数值.ToString(CultureInfo.InvariantCulture);
        if (元.类型 is 0 or 1 or 2)
        {
            取图("装备攻防血内白字图").Sprite = 图集C.Instance?.转为白字攻防血内(元.类型);
        }

        取图("装备详情图标").Sprite = 行_.图标;
    }

    private void 武功详情(int k)
    {
        if (行(武林谱武功数据.编号, k) is not { } 行_ || 武功Config.查看元数据(行_.ID) is not { } 元)
        {
            return;
        }

        if (!武功数据C.instance.已获得武功列表.Contains(行_.ID.ToString(CultureInfo.InvariantCulture)))
        {
            提示("该仙法还未获得过");
            return;
        }

        取面板("武功详情").SetActive(true);
        取文本("武功详情名字").Value = 元.武功名字;
        取文本("武功详情名字").Color = 武林谱布局.品质字色(元.品质);
        取文本("武功详情类型").Value = ((武功Config.武功类别)元.武功类别).ToString();
        取图("武功详情品质白字图").Sprite = 图集C.Instance?.转为白字甲乙(元.品质);
        取文本("武功详情介绍").Value = 元.简介;
        取图("武功详情图标").Sprite = 行_.图标;

        // The base values of the art, whatever the level of an owned copy.
        var n = 武功Config.get武功数值Data(元.ID, Arts.武功表接入.来源);
        float[] 值 = [n.攻击加成, n.防御加成, n.血量加成, n.内力加成, n.暴击, n.防暴, n.命中, n.闪避, n.破招, n.格挡];
        var 显示 = 0;
        for (var i = 0; i < 值.Length; i++)
        {
            var (行名, 文本, _) = 武林谱布局.武功属性行[i];
            取面板(行名).SetActive(值[i] > 0);
            取文本(文本).Value = 数(值[i]) + "%";
            显示 += 值[i] > 0 ? 1 : 0;
        }

        // The frame fits the rows shown (none for an active art).
        var 框 = GameObject.Get("武功详情/框").Transform;
        框.SizeDelta = 框.SizeDelta with { Y = 武林谱布局.武功详情高((显示 + 1) / 2) };
    }

    /// <summary>The shortest decimal form of a value.</summary>
    private static string 数(float v) => v.ToString(CultureInfo.InvariantCulture);

    public int 页数(int 页) => Math.Max(1, ((GameMainData.instance?.获取对应数据源数量(数据源[页]) ?? 0) + 武林谱布局.每页 - 1) / 武林谱布局.每页);

    /// <summary>Shows page <paramref name="p"/> of the open tab; nothing past either end.</summary>
    public void 翻到(int p)
    {
        if (p < 0 || p >= 页数(上次选中) || p == 页码[上次选中])
        {
            return;
        }

        页码[上次选中] = p;
        铺开(上次选中);
    }

    private readonly 行列表?[] _格 = new 行列表?[列表名.Length];
    private readonly List<int>[] _显示序号 = [.. 列表名.Select(_ => new List<int>())];

    /// <summary>The kept cells of tab <paramref name="页"/>; a cell's click opens the detail of the entry it shows.</summary>
    private 行列表 格表(int 页) => _格[页] ??= new 行列表(() => GameObject.Get("面板/" + 列表名[页] + "/视口/内容"), 位 =>
    {
        var b = 武林谱布局.空条目("条目", 名字控件[页], 锁控件[页]);
        b.OnClick.AddListener(() =>
        {
            if (位 < _显示序号[页].Count)
            {
                操作数据源单行(_显示序号[页][位], 0);
            }
        });
        return b.GameObject;
    });

    /// <summary>Fills the cells of the page tab <paramref name="页"/> is on, the page label, the arrows and the
    /// collected count.</summary>
    private void 铺开(int 页)
    {
        var 源 = 数据源[页];
        var 数量 = GameMainData.instance?.获取对应数据源数量(源) ?? 0;
        var 共 = 页数(页);
        var p = Math.Clamp(页码[页], 0, 共 - 1);
        页码[页] = p;
        var 显示 = _显示序号[页];
        显示.Clear();
        var 条 = new List<武林谱运行data>();
        for (var i = p * 武林谱布局.每页; i < Math.Min(数量, (p + 1) * 武林谱布局.每页); i++)
        {
            if (行(源, i) is { } r)
            {
                显示.Add(i);
                条.Add(r);
            }
        }

        // A cell is named after the entry it shows ("条目" and its row index), so a redraw on another page renames it.
        格表(页).显示(条, (cell, r, k) =>
        {
            cell.Name = "条目" + 显示[k].ToString(CultureInfo.InvariantCulture);
            武林谱布局.填条目(cell, r, 名字控件[页], 锁控件[页]);
        });

        var 已有 = 0;
        for (var i = 0; i < 数量; i++)
        {
            已有 += 行(源, i) is { 未获得: false } ? 1 : 0;
        }

        取文本("T收集").Value = "已收集 " + 已有.ToString(CultureInfo.InvariantCulture) + " / " + 数量.ToString(CultureInfo.InvariantCulture);
        取文本("T页码").Value = (p + 1).ToString(CultureInfo.InvariantCulture) + "/" + 共.ToString(CultureInfo.InvariantCulture);
        箭头(取按钮("上一页"), p > 0);
        箭头(取按钮("下一页"), p < 共 - 1);
    }

    private static void 箭头(Button b, bool 可用)
    {
        b.Interactable = 可用;
        b.换样式(可用 ? 按钮样式.次 : 按钮样式.禁用);
    }
}
