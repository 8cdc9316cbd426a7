using Client.Player;
using Client.Story;
using Protocol.Battle;
using Protocol.Equipment;
using Rules.Equipment;
using Rules.Tables;

namespace Client.Equipment;

/// <summary>
/// The bag screen: the bag in four tabs (common items, boxes, tokens, materials). Some items send the player to
/// the screen where they are used; the rest open the use panel, where a count is picked and one of four item-use
/// requests is sent (237 consumables, 255/61 material packs, 228 gift packs, 248 boxes with keys). The count in
/// use is kept in <see cref="使用道具num"/>, never read back from the panel's label.
/// </summary>
public sealed class 背包C : UI基类
{
    public const int 单次上限 = 999;
    public const int 金箱子 = 6;
    public const int 金钥匙 = 7;
    public const int 宗门更名令 = 27;
    public const int 稀有精炼材料包 = 57;

    public static 背包C? instance

    {

        get => 场景单例.取<背包C>();

        set => 场景单例.设(value);

    }

    public bool 首次进入 = true;
    public int 当前页面;
    public int 当前使用道具id;
    public int 使用道具num;

    /// <summary>The rows of each tab, kept and refilled.</summary>
    private 行列表[] _行表 = [];

    /// <summary>The rows of the open tab as shown now.</summary>
    public IReadOnlyList<GameObject> 行 => _行表.Length == 0 ? [] : [.. Enumerable.Range(0, _行表[当前页面].显示行数).Select(i => _行表[当前页面][i])];

    protected override void 界面创建()
    {
        instance = this;
        显示时订阅("刷新列表");
        _行表 = [.. 背包布局.列表名.Select(名 => new 行列表(() => GameObject.Get(名 + "/视口/内容"), 造行))];
    }

    /// <summary>A row for one position: icon, name, count, description (its whole text a press away) and the use button,
    /// shown where the item is used here.</summary>
    private GameObject 造行(int 序号)
    {
        var row = 列表行布局.构建("行" + 序号.ToString(CultureInfo.InvariantCulture), 背包布局.列表宽 - 40, ["道具名字", "道具数量", "道具描述"],
            "使用道具", "使用", 图标表.通用);
        row.AddComponent<LayoutElement>().PreferredHeight = 列表行布局.行高;

        // "数量：100" on one line: a count split from its label reads as two numbers.
        var 数 = row.Get("道具数量").GetComponent<Text>()!;
        数.Wrap = false;
        数.FontSize = MathF.Min(数.FontSize, 20);
        var 述 = row.Get("道具描述").GetComponent<Text>()!;
        述.RaycastTarget = true;
        述.GameObject.AddComponent<Button>().OnClick.AddListener(() =>
        {
            if (序号 < 当前列表.Count)
            {
                显示详情(当前列表[序号]);
            }
        });
        row.Get("使用道具").GetComponent<Button>()!.OnClick.AddListener(() => 使用道具(序号));
        return row;
    }

    /// <summary>A screen opened over the bag changed what it holds (a rename spends its token): the open tab is
    /// drawn again from the bag.</summary>
    public void 刷新列表(Notification n) => 重建列表();

    public override void 初始化(int ID)
    {
    }

    public override void 数据填充()
    {
        当前页面 = 0;
        切换列表(0);
        首次进入 = false;
        if (Guidance.instance is { 引导进度: 19 } 引导)
        {
            引导.打开引导();
        }
    }

    /// <summary>The entries of the open tab, in the bag's order.</summary>
    public List<背包运行data> 当前列表 => 当前页面 switch
    {
        1 => 背包config.instance.盒子道具列表,
        2 => 背包config.instance.令牌道具列表,
        3 => 背包config.instance.材料道具列表,
        _ => 背包config.instance.普通道具列表,
    };

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        var 名字 = btn.GameObject.Name;
        var 页 = Array.IndexOf(背包布局.页签名, 名字);
        if (页 >= 0)
        {
            if (页 != 当前页面)
            {
                当前页面 = 页;
                切换列表(页);
            }

            return;
        }

        switch (名字)
        {
            case "jianB":
                使用道具num = Math.Max(使用道具num - 1, 1);
                显示数量();
                break;
            case "jiaB":
                使用道具num = Math.Min(Math.Min(使用道具num + 1, 使用上限()), 单次上限);
                显示数量();
                break;
            case "zdB":
                使用道具num = Math.Min(使用上限(), 单次上限);
                显示数量();
                break;
            case "确定使用道具":
                确认使用道具方法();
                break;
            case "关闭道具使用按钮":
            case "取消使用道具":
                取面板("道具使用面板").SetActive(false);
                break;
            case "关闭道具详情按钮":
                取面板("道具详情面板").SetActive(false);
                break;
            case "确认奖励展示按钮":
                取面板("奖励展示面板").SetActive(false);
                刷新();
                break;
        }
    }

    /// <summary>The detail panel with the item's name and its whole description.</summary>
    public void 显示详情(背包运行data 项)
    {
        取文本("道具详情名字").Value = 项.道具名字;
        取文本("道具详情描述").Value = 项.道具描述;
        取面板("道具详情面板").SetActive(true);
    }

    /// <summary>The most that can be used at once: the bag count, for boxes and keys the smaller of the two (one key opens one box).</summary>
    public int 使用上限()
    {
        var n = 当前使用道具id is 金箱子 or 金钥匙
            ? Math.Min(背包config.instance.获取道具数量(金箱子), 背包config.instance.获取道具数量(金钥匙))
            : 背包config.instance.获取道具数量(当前使用道具id);
        return Math.Max(n, 1);
    }

    /// <summary>A row's use button: the entry at <paramref name="i"/> of the open tab.</summary>
    public void 使用道具(int i)
    {
        var 列表 = 当前列表;
        if (i < 0 || i >= 列表.Count)
        {
            return;
        }

        var 项 = 列表[i];
        switch (当前页面)
        {
            case 3:
                提示("前往装备武功页面使用此道具");
                return;
            case 2:
                当前使用道具id = 项.ID;
                if (项.ID == 宗门更名令)
                {
                    叠开<门派起名C>();
                    return;
                }

                break;
            case 1:
                当前使用道具id = 项.ID;
                if (项.ID == 金箱子 && 背包config.instance.获取道具数量(金钥匙) < 1)
                {
                    提示("宗主没有金钥匙");
                    return;
                }

                if (项.ID == 金钥匙 && 背包config.instance.获取道具数量(金箱子) < 1)
                {
                    提示("宗主没有金箱子");
                    return;
                }

                break;
            default:
                当前使用道具id = 项.ID;
                switch (项.ID)
                {
                    case 3:
                        叠开<Disciples.弟子UIC>();
                        return;
                    case 背包config.新手礼包:
                        使用道具num = 1;
                        确认使用道具方法();
                        if (Guidance.instance is { 引导进度: 20 } 引导)
                        {
                            引导.打开引导();
                        }

                        return;
                    case 58:
                        提示("前往弟子页面使用此道具");
                        return;
                    case 59:
                        提示("前往高人传授使用此道具");
                        return;
                    case 66 or 67:
                        提示("前往练功页面使用此道具");
                        return;
                    case 72:
                        提示("前往传功页面使用此道具");
                        return;
                }

                break;
        }

        取面板("道具使用面板").SetActive(true);
        使用道具num = 1;
        取文本("使用道具name").Value = "您使用“" + 项.道具名字 + "”的数量";
        取文本("数量总数").Value = "总数：" + 背包config.instance.获取道具数量(项.ID).ToString(CultureInfo.InvariantCulture);
        取文本("T使用效果").Value = 使用效果(项.ID);
        显示数量();
    }

    /// <summary>For an item that fills a pool, the pool as it stands, so a full pool is seen before it is overfilled:
    /// what an item adds beyond the maximum stays, but the pool does not refill by itself until it is below it.</summary>
    public static string 使用效果(int id)
    {
        var (名, 值, 上限) = id switch
        {
            4 or (>= 85 and <= 101) => ("体力", 资源管理器.instance.体力, 资源管理器.instance.体力Max),
            5 => ("元气", 资源管理器.instance.元气, 资源管理器.instance.元气Max),
            54 => ("精力", 资源管理器.instance.精力, 资源管理器.instance.精力Max),
            _ => (string.Empty, 0, 0),
        };
        if (名.Length == 0)
        {
            return string.Empty;
        }

        var 现 = 名 + ":" + 值.ToString(CultureInfo.InvariantCulture) + "/" + 上限.ToString(CultureInfo.InvariantCulture);
        return 值 >= 上限 ? 现 + "，已满，使用后将超出上限" : "当前" + 现;
    }

    private void 显示数量() => 取文本("使用数量").Value = 使用道具num.ToString(CultureInfo.InvariantCulture);

    /// <summary>Routes the item in use and its count to its request; an item no request takes leaves the panel open.</summary>
    public void 确认使用道具方法()
    {
        var id = 当前使用道具id;
        var n = 使用道具num;
        if (n < 1 || id is < 0 or > byte.MaxValue && id is not (金箱子 or 金钥匙))
        {
            return;
        }

        switch (id)
        {
            case 4 or 5 or 51 or 52 or 53 or 54 or 稀有精炼材料包 or (>= 85 and <= 101):
                使用鸡丹精返回处理(请求通道.提交(a => 道具使用请求.消耗品请求(a, (byte)id, n)), id);
                break;
            case 55 or 56:
                使用材料包返回处理(请求通道.提交(a => 道具使用请求.材料包请求(a, (byte)id, n)), id);
                break;
            case 17 or 47 or 62 or 76 or 102 or 103 or (>= 107 and <= 117):
                使用礼包返回处理(请求通道.提交(a => 道具使用请求.礼包请求(a, (byte)id, n)), id, n);
                break;
            case >= 18 and <= 26:
                if (资源.等级 >= (5 * id) - 85)
                {
                    使用礼包返回处理(请求通道.提交(a => 道具使用请求.礼包请求(a, (byte)id, n)), id, n);
                }
                else
                {
                    提示("等级不足,无法开启");
                }

                break;
            case 金箱子 or 金钥匙:
                if (背包config.instance.获取道具数量(id == 金箱子 ? 金钥匙 : 金箱子) >= n)
                {
                    使用金钥匙箱子返回处理(请求通道.提交(a => 道具使用请求.箱子请求(a, n)), n);
                }
                else
                {
                    提示(id == 金箱子 ? "金钥匙数量不足" : "金箱子数量不足");
                }

                break;
        }
    }

    public void 使用鸡丹精返回处理(byte[]? 返回, int id)
    {
        if (!道具使用请求.读消耗品回复(返回, out var 新数量, out var 值1, out var 值2))
        {
            提示("使用道具失败");
            return;
        }

        switch (id)
        {
            case 4:
                资源.更新体力(值1);
                提示("使用蟠桃成功！体力恢复");
                break;
            case 5:
                资源.元气 = 值1;
                提示("使用玉蜂蜜成功！元气恢复");
                break;
            case 51 or 52 or 53:
                资源.更新功力(值1);
                提示(id switch { 51 => "使用十年玄蛇胆成功！功力增加", 52 => "使用百年玄蛇胆成功！功力增加", _ => "使用千年玄蛇胆成功！功力增加" });
                break;
            case 54:
                资源.精力 = 值1;
                提示("使用精力丹成功！精力恢复");
                break;
            case >= 85 and <= 101:
                资源.更新体力(值1);
                资源.元气 = 值2;
                提示("使用" + 背包config.instance.通过id获取道具(id).道具名字 + "成功！体力元气恢复");
                break;
        }

        背包config.instance.修改物品数量(id, 新数量);
        if (id == 稀有精炼材料包)
        {
            // The reply names no materials: the bag is read again so the pack's contents show at once.
            背包config.instance.向服务器读取背包道具列表();
        }

        收起并重建();
    }

    public void 使用材料包返回处理(byte[]? 返回, int id)
    {
        if (!道具使用请求.读材料包回复(返回, out var 新数量, out var 奖励))
        {
            提示("使用道具失败");
            return;
        }

        背包config.instance.修改物品数量(id, 新数量);
        管理器?.通用奖励弹出(奖励.Select(r => new 奖励展示Data(r.类型, r.Id, r.数量)).ToList());
        收起并重建();
    }

    public void 使用礼包返回处理(byte[]? 返回, int id, int n)
    {
        if (!道具使用请求.读奖励回复(返回, out var 奖励))
        {
            提示("使用礼包失败");
            return;
        }

        取面板("道具使用面板").SetActive(false);
        管理器?.通用奖励弹出(合并(奖励));
        背包config.instance.修改物品数量(id, 背包config.instance.获取道具数量(id) - n);
        收起并重建();
    }

    public void 使用金钥匙箱子返回处理(byte[]? 返回, int n)
    {
        if (!道具使用请求.读奖励回复(返回, out var 奖励))
        {
            提示("使用金钥匙箱子失败");
            return;
        }

        取面板("道具使用面板").SetActive(false);
        管理器?.通用奖励弹出(合并(奖励));
        背包config.instance.修改物品数量(金钥匙, 背包config.instance.获取道具数量(金钥匙) - n);
        背包config.instance.修改物品数量(金箱子, 背包config.instance.获取道具数量(金箱子) - n);
        收起并重建();
    }

    /// <summary>Triples in wire order; one with the type and id of an earlier one adds its amount to it.</summary>
    public static List<奖励展示Data> 合并(IEnumerable<奖励记录> 奖励)
    {
        var 列表 = new List<奖励展示Data>();
        foreach (var r in 奖励)
        {
            if (列表.Find(x => x.奖励类型 == r.类型 && x.奖励id == r.Id) is { } 已有)
            {
                已有.奖励num = (int)Math.Clamp((long)已有.奖励num + r.数量, int.MinValue, int.MaxValue);
            }
            else
            {
                列表.Add(new 奖励展示Data(r.类型, r.Id, r.数量));
            }
        }

        return 列表;
    }

    /// <summary>The local-play drop manager's hook: nothing to do on the server-backed bag.</summary>
    public void 物品放入背包(int id, int num)
    {
    }

    private void 收起并重建()
    {
        取面板("道具使用面板").SetActive(false);
        重建列表();
    }

    private void 切换列表(int 页)
    {
        页签栏布局.选中(GameObject.Get("页签栏"), 页);
        for (var i = 0; i < 背包布局.列表名.Length; i++)
        {
            GameObject.Get(背包布局.列表名[i]).SetActive(i == 页);
        }

        重建列表();
    }

    /// <summary>The rows of the open tab: icon, name, count, description and, where the item is used here, the use button.</summary>
    public void 重建列表()
    {
        if (_行表.Length == 0)
        {
            return;
        }

        _行表[当前页面].显示(当前列表, (row, 项, _) =>
        {
            var 图标 = 背包config.有定义(项.ID) ? 图标表.道具(GameConfig.get道具元Data(项.ID)) : 图标表.通用;
            row.Get<Image>("品质框/图标").Sprite = SpriteLibrary.GameIcon(图标);
            foreach (var (名, 值) in new[] { ("道具名字", 项.道具名字), ("道具数量", 项.道具数量), ("道具描述", 项.道具描述) })
            {
                var t = row.Get(名).GetComponent<Text>()!;
                t.Value = 值;
                t.Color = 界面样式.正文色;
            }

            var 述 = row.Get("道具描述").GetComponent<Text>()!;
            述.FontSize = 20;
            省略文字.适配(述, 项.道具描述);
            row.Get("使用道具").SetActive(项.使用按钮开关);
        });
    }
}
