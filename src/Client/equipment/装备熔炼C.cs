using System.Text;
using Client.Battle;
using Client.Player;
using Client.Shops;
using Protocol.Equipment;
using Rules.Tables;

namespace Client.Equipment;

/// <summary>
/// Smelting unwanted pieces: one at a time (220), a chosen batch of never-raised pieces (221), or one-key smelting of
/// whole grades after an advertisement (type 10, at most 10 a day). Choices are kept per record, since every
/// never-strengthened piece may carry the same unique id −1; the silver gained is added at once and the materials
/// whose items are known are booked, the rest of the bag is read again after a batch or a one-key smelt.
/// </summary>
public sealed class 装备熔炼C : UI基类
{
    public static 装备熔炼C? instance
    {
        get => 场景单例.取<装备熔炼C>();
        set => 场景单例.设(value);
    }

    public bool 批量熔炼;

    /// <summary>The pieces chosen in batch mode (by record).</summary>
    public readonly List<装备newData> 批量选中 = [];

    /// <summary>The piece of the pending single smelt.</summary>
    public 装备newData? 单选装备;

    public 熔炼产出 上次产出;
    public int 熔炼金色进阶石num;
    public int 熔炼进阶图纸num;

    /// <summary>Grades chosen for one-key smelting: 乙 is definition quality 1, 丙 quality 2.</summary>
    public bool 一键熔炼乙;

    public bool 一键熔炼丙;

    private 行列表 _单选行 = null!;
    private 行列表 _多选行 = null!;
    private 行列表? _所得格;

    /// <summary>The rows of the open mode's list as shown now.</summary>
    public IReadOnlyList<GameObject> 行
    {
        get
        {
            var 表 = 批量熔炼 ? _多选行 : _单选行;
            return 表 is null ? [] : [.. Enumerable.Range(0, 表.显示行数).Select(i => 表[i])];
        }
    }

    protected override void 界面创建()
    {
        instance = this;
        _单选行 = new 行列表(() => GameObject.Get("面板/内容/装备列表单选/视口/内容"),
            i => 装备行.造("行" + 数(i), "点击熔炼按钮", "熔炼", i, (序号, _) => 点击熔炼按钮(序号)));
        // A batch row chooses or unchooses its piece, as it shows now.
        _多选行 = new 行列表(() => GameObject.Get("面板/内容/装备列表多选/视口/内容"),
            i => 装备行.造("行" + 数(i), "选择", "选择", i, (序号, _) => 操作数据源单行(序号, 已选(序号) ? 1 : 0)));
    }

    private bool 已选(int 序号) => 序号 < 新装备数据C.instance.拥有装备List.Count && 批量选中.Contains(新装备数据C.instance.拥有装备List[序号]);

    protected override void OnEnable()
    {
        base.OnEnable();
        结果下的面板(true); // a result left open when the screen closed is gone at its next showing
        批量熔炼 = false;
        清空选择();
        取文本("T切换模式").Value = "批量熔炼";
        摆放模式按钮();
        重建列表();
    }

    public override void 初始化(int ID)
    {
    }

    public override void 数据填充()
    {
    }

    private void 清空选择()
    {
        批量选中.Clear();
        新装备数据C.instance.批量熔炼id.Clear();
    }

    public override void 点击按钮(Button btn)
    {
        var 名字 = btn.GameObject.Name;
        if (名字 == "关闭按钮")
        {
            装备管理C.instance?.刷新页面(null!);
        }

        base.点击按钮(btn);
        switch (名字)
        {
            case "切换模式":
                切换熔炼模式();
                break;
            case "确认熔炼按钮":
                if (批量选中.Count == 0)
                {
                    提示("请选择需要熔炼的装备");
                    return;
                }

                取文本("T含有甲装备提示").Value = 批量选中.Exists(e => (int)e.品质 == 0) ? "（本次熔炼包含甲装备）" : string.Empty;
                取面板("确认熔炼提示").SetActive(true);
                break;
            case "BTN确定熔炼":
                取面板("确认熔炼提示").SetActive(false);
                确认熔炼();
                break;
            case "BTN取消熔炼":
                取面板("确认熔炼提示").SetActive(false);
                break;
            case "确定熔炼结果按钮":
                取面板("熔炼结果").SetActive(false);
                结果下的面板(true);
                break;
            case "一键熔炼按钮":
                一键熔炼乙 = 一键熔炼丙 = false;
                显示勾选();
                取文本("T一键剩余次数").Value = "今日剩余次数：" + 数(Math.Max(0, 装备熔炼请求.一键每日上限 - 新装备数据C.instance.今日一键熔炼次数));
                取面板("一键熔炼操作面板").SetActive(true);
                break;
            case "一键_乙级按钮":
                一键熔炼乙 = !一键熔炼乙;
                显示勾选();
                break;
            case "一键_丙级按钮":
                一键熔炼丙 = !一键熔炼丙;
                显示勾选();
                break;
            case "确定一键熔炼按钮":
                一键熔炼检查();
                break;
        }
    }

    private void 显示勾选()
    {
        取按钮("一键_乙级按钮").GameObject.Get("勾选").SetActive(一键熔炼乙);
        取按钮("一键_丙级按钮").GameObject.Get("勾选").SetActive(一键熔炼丙);
    }

    /// <summary>Whether a piece of a chosen grade may go into a one-key smelt: unworn and never raised.</summary>
    public bool 一键可熔炼(装备newData e) =>
        e.装备的阵容位置 == 阵容数据.无 && e.等级 < 2 && (((int)e.品质 == 1 && 一键熔炼乙) || ((int)e.品质 == 2 && 一键熔炼丙));

    /// <summary>The one-key panel's confirm: a grade must be chosen and hold something to smelt; then the
    /// advertisement runs and its confirmation asks the server to smelt.</summary>
    public void 一键熔炼检查()
    {
        if (!一键熔炼乙 && !一键熔炼丙)
        {
            提示("未选择需要熔炼的类型");
            return;
        }

        // Only the chosen grades count: an advertisement for a grade with nothing in it would smelt nothing.
        if (!新装备数据C.instance.拥有装备List.Exists(一键可熔炼))
        {
            提示("没有可熔炼的装备");
            return;
        }

        奖励C.instance.调用奖励(广告看完返回, 装备熔炼请求.一键广告类型);
    }

    public void 广告看完返回() =>
        奖励C.instance.看完广告接口(装备熔炼请求.一键广告类型, 一键熔炼乙 ? 1 : 0, 广告确认接口返回, 一键熔炼丙 ? 1 : 0, 0);

    /// <summary>The granted one-key smelt: the output, then the VIP level and the advertisement points.</summary>
    public void 广告确认接口返回(byte[] 返回)
    {
        if (!装备熔炼请求.读一键回复(返回, out var 产出, out var vip, out var 点数))
        {
            Log.Error("熔炼失败");
            return;
        }

        上次产出 = 产出;
        新装备数据C.instance.需要重新读取装备list = true;
        记入(产出);
        背包config.instance.向服务器读取背包道具列表();
        提示(广告奖励.记入(vip, 点数));
        取面板("一键熔炼操作面板").SetActive(false);
        显示结果(产出, "银两");
        清空选择();
        新装备数据C.instance.获得拥有装备数量();
        新装备数据C.instance.今日一键熔炼次数++;
        摆放模式按钮();
        重建列表();
    }

    /// <summary>Switches between single and batch mode; the switch's label names the mode it leads to.</summary>
    public void 切换熔炼模式()
    {
        清空选择();
        批量熔炼 = !批量熔炼;
        取面板("装备列表单选").SetActive(!批量熔炼);
        取面板("装备列表多选").SetActive(批量熔炼);
        取文本("T切换模式").Value = 批量熔炼 ? "单个熔炼" : "批量熔炼";
        摆放模式按钮();
        重建列表();
    }

    /// <summary>Batch mode offers the confirm button and, while today's one-key smelts last, the one-key button;
    /// single mode only the switch, centred.</summary>
    private void 摆放模式按钮()
    {
        var 一键 = 批量熔炼 && 新装备数据C.instance.今日一键熔炼次数 < 装备熔炼请求.一键每日上限;
        取按钮("确认熔炼按钮").GameObject.SetActive(批量熔炼);
        取按钮("一键熔炼按钮").GameObject.SetActive(一键);
        var x = !批量熔炼 ? 0f : 一键 ? -220f : -120f;
        取按钮("切换模式").Transform.Place(new Vector2(0.5f, 0), new Vector2(x, 20), new Vector2(200, 80), new Vector2(0.5f, 0));
        取按钮("确认熔炼按钮").Transform.Place(new Vector2(0.5f, 0), new Vector2(一键 ? 0 : 120, 20), new Vector2(200, 80), new Vector2(0.5f, 0));
    }

    /// <summary>A single-mode row's button: the piece at <paramref name="序号"/> of the owned list.</summary>
    public void 点击熔炼按钮(int 序号)
    {
        列表选中唯一ID = 序号;
        var 装备 = 序号 >= 0 && 序号 < 新装备数据C.instance.拥有装备List.Count ? 新装备数据C.instance.拥有装备List[序号] : null;
        if (装备 is null)
        {
            return;
        }

        if (装备.装备的阵容位置 != 阵容数据.无)
        {
            提示("穿戴中的装备不能熔炼!");
            return;
        }

        单选装备 = 装备;
        取文本("T含有甲装备提示").Value = (int)装备.品质 == 0 ? "（本次熔炼的是甲装备）" : string.Empty;
        取面板("确认熔炼提示").SetActive(true);
    }

    /// <summary>A batch-mode row: 操作序号 0 chooses the piece, 1 unchooses it.</summary>
    public override void 操作数据源单行(int ID, int 操作序号)
    {
        Log.Debug("熔炼选择 " + ID.ToString(CultureInfo.InvariantCulture) + " " + 操作序号.ToString(CultureInfo.InvariantCulture));
        var 装备 = ID >= 0 && ID < 新装备数据C.instance.拥有装备List.Count ? 新装备数据C.instance.拥有装备List[ID] : null;
        if (装备 is null)
        {
            return;
        }

        if (操作序号 == 0)
        {
            if (装备.等级 > 1)
            {
                提示("培养过的装备不能批量熔炼!");
            }
            else if (装备.装备的阵容位置 != 阵容数据.无)
            {
                提示("穿戴中的装备不能熔炼!");
            }
            else if (!批量选中.Contains(装备))
            {
                if (批量选中.Count >= 装备熔炼请求.批量上限)
                {
                    提示("一次最多熔炼255件装备");
                }
                else
                {
                    批量选中.Add(装备);
                    新装备数据C.instance.批量熔炼id.Add(装备.唯一ID);
                }
            }
        }
        else if (操作序号 == 1 && 批量选中.Remove(装备))
        {
            新装备数据C.instance.批量熔炼id.Remove(装备.唯一ID);
        }

        重建列表();
    }

    public void 确认熔炼()
    {
        if (批量熔炼)
        {
            if (批量选中.Count == 0)
            {
                提示("请选择需要熔炼的装备");
                return;
            }

            var ids = 批量选中.Select(e => e.唯一ID).ToList();
            批量熔炼返回处理(请求通道.提交(id => 装备熔炼请求.批量请求(id, ids)));
        }
        else if (单选装备 is { } 装备)
        {
            单个熔炼返回处理(请求通道.提交(id => 装备熔炼请求.单个请求(id, 装备.唯一ID, (ushort)装备.Id)), 装备);
        }
    }

    public void 单个熔炼返回处理(byte[]? 返回, 装备newData 装备)
    {
        if (!装备熔炼请求.读单个回复(返回, out var 产出, out var 石, out var 图))
        {
            提示("熔炼失败!");
            return;
        }

        上次产出 = 产出;
        熔炼金色进阶石num = 石;
        熔炼进阶图纸num = 图;
        var 种 = Math.Clamp((int)装备.主属性, 0, 2);
        记入(产出);
        背包config.instance.物品放入背包(32 + (3 * 种), 产出.普通精炼材料);
        背包config.instance.物品放入背包(33 + (3 * 种), 产出.高级精炼材料);
        背包config.instance.物品放入背包(34 + (3 * 种), 产出.稀有精炼材料);
        背包config.instance.物品放入背包(8, 石);
        背包config.instance.物品放入背包(44 + 种, 图);

        显示结果(产出, "银两", 种, 石, 图);

        // The smelted record itself leaves the list (never-strengthened pieces may share the id −1).
        新装备数据C.instance.拥有装备List.Remove(装备);
        新装备数据C.instance.数据已脏 = true;
        单选装备 = null;
        重建列表();
    }

    public void 批量熔炼返回处理(byte[]? 返回)
    {
        if (!装备熔炼请求.读批量回复(返回, out var 产出))
        {
            提示("熔炼失败!");
            return;
        }

        上次产出 = 产出;
        新装备数据C.instance.需要重新读取装备list = true;
        记入(产出);
        // The refine materials came by the pieces' kinds, which the totals do not tell: the bag is read again.
        背包config.instance.向服务器读取背包道具列表();
        显示结果(产出, "玄石");
        清空选择();
        新装备数据C.instance.获得拥有装备数量();
        重建列表();
    }

    /// <summary>Books the recast materials and adds the silver at once.</summary>
    private static void 记入(熔炼产出 产出)
    {
        背包config.instance.物品放入背包(43, 产出.淬精金);
        背包config.instance.物品放入背包(42, 产出.锻意钢);
        背包config.instance.物品放入背包(41, 产出.炼形铁);
        if (产出.银两 > 0)
        {
            资源管理器.instance.add银两(产出.银两);
        }
    }

    /// <summary>
    /// Opens the result: the text "熔炼所得" lists each output above 0 as name, number and "个" (the gold advance
    /// stones and the kind's blueprints of a single smelt first), and below it one item cell for each.
    /// </summary>
    private void 显示结果(熔炼产出 产出, string 银两名, int 种 = 0, int 石 = 0, int 图 = 0)
    {
        var 文 = new StringBuilder();
        var 格 = new List<(string 图标, int 品质, string 名, long n)>();
        void 项(string 名, long n, string 图标, int 品质)
        {
            if (n > 0)
            {
                文.Append(' ').Append(名).Append(数(n)).Append('个');
                格.Add((图标, 品质, 名, n));
            }
        }

        string 物(int id) => GameConfig.get道具元Data(id) is { } 行 ? 图标表.道具(行) : 图标表.通用;
        项("金色进阶石", 石, 物(8), 0);
        项((种 switch { 0 => "武器", 1 => "衣服", _ => "饰品" }) + "进阶图纸", 图, 物(44 + 种), 0);
        项("淬精金", 产出.淬精金, 物(43), 0);
        项("锻意钢", 产出.锻意钢, 物(42), 1);
        项("炼形铁", 产出.炼形铁, 物(41), 2);
        项("普通精炼材料", 产出.普通精炼材料, 物(32 + (3 * 种)), 2);
        项("高级精炼材料", 产出.高级精炼材料, 物(33 + (3 * 种)), 1);
        项("稀有精炼材料", 产出.稀有精炼材料, 物(34 + (3 * 种)), 0);
        项(银两名, 产出.银两, 图标表.货币["玄石"], -1);
        取文本("熔炼所得").Value = 文.ToString().TrimStart();
        摆放所得格(格);
        取面板("熔炼结果").SetActive(true);
        结果下的面板(false);
    }

    // The result stands alone over the screen below: the smelting panel is not drawn while it shows (it stays
    // active, so its list still refreshes under the result).
    private void 结果下的面板(bool 显示)
    {
        if (GameObject.Find("面板") is { } 面板)
        {
            (面板.GetComponent<CanvasGroup>() ?? 面板.AddComponent<CanvasGroup>()).Alpha = 显示 ? 1 : 0;
        }
    }

    /// <summary>The result's item cells, four to a row, the panel as tall as its rows need.</summary>
    private void 摆放所得格(List<(string 图标, int 品质, string 名, long n)> 格)
    {
        var 框 = GameObject.Get("熔炼结果/框");
        _所得格 ??= new 行列表(() => 框.Get("所得格"), i => 奖励格布局.构建("所得" + 数(i)));
        const int 每行 = 4;
        const float 间距 = 130, 行高 = 166;
        _所得格.显示(格, (cell, x, i) =>
        {
            var 本行 = Math.Min(每行, 格.Count - (i / 每行 * 每行));
            var 横 = ((i % 每行) - ((本行 - 1) / 2f)) * 间距;
            cell.Transform.Place(new Vector2(0.5f, 1), new Vector2(横, -(i / 每行) * 行高), new Vector2(奖励格布局.边长, 奖励格布局.边长 + 36), new Vector2(0.5f, 1));
            奖励格布局.填入(cell, x.图标, x.品质, x.名, x.n);
        });

        var 行数 = Math.Max(1, (格.Count + 每行 - 1) / 每行);
        框.Transform.Size = new Vector2(框.Transform.Size.X, 装备熔炼布局.结果框基础高 + (行数 * 行高));
    }

    private static string 数(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Rows of the open mode's list: single rows smelt, batch rows choose or unchoose.</summary>
    public void 重建列表()
    {
        var 全部 = 新装备数据C.instance.拥有装备List;
        if (批量熔炼)
        {
            _多选行.显示(全部, (row, 装备, _) =>
            {
                装备行.填(row, 装备);
                row.Get("选择").GetComponentInChildren<Text>()!.Value = 批量选中.Contains(装备) ? "取消" : "选择";
            });
        }
        else
        {
            _单选行.显示(全部, (row, 装备, _) => 装备行.填(row, 装备));
        }

        var 名 = 批量熔炼 ? "装备列表多选" : "装备列表单选";
        装备管理布局.按行合身(GameObject, 名, 全部.Count, 装备熔炼布局.列表最高, 装备熔炼布局.按钮区高);
    }
}
