using Client.Arts;
using Client.Equipment;
using Client.Player;
using Protocol.Encounters;
using QZNK;
using Rules.Arts;
using Rules.Events;

namespace Client.Encounters;

/// <summary>
/// The water pavilion, a tab of the encounter hub: four exchange slots priced in pavilion badges (item 13), a
/// refresh of the slots by a refresh token (item 14) or by itself every three hours, and up to eight secret-manual
/// boxes (item 15) a day for rising 灵石 prices. Its requests have operation bytes of their own (124 to 127). An
/// exchange checks the badges against the slot's price before it sends; the server charges them, so the bag is read
/// again after it.
/// </summary>
public sealed class 西施水阁C : UI基类
{
    public const int 水阁徽章 = 水阁规则.水阁徽章;
    public const int 水阁刷新令 = 水阁规则.水阁刷新令;
    public const int 水阁秘诀匣 = 水阁规则.水阁秘诀匣;
    public const long 自动刷新倒计时 = 水阁规则.自动刷新倒计时;

    /// <summary>The pavilion's screen name, a row added beside the fixed module table under the hub.</summary>
    public const string 模块名 = "西施水阁";

    /// <summary>The sect level from which the hub shows the pavilion's tab: the pavilion sells secret manuals, so it
    /// opens with them (the level of the manuals' row, "武功秘诀").</summary>
    public const int 开放等级 = 20;

    public int 今日已购买次数;
    public int 每日最大购买次数 = 水阁规则.每日最大购买次数;
    public long 上次自动刷新时间戳;
    public readonly List<水阁兑换> 水阁兑换道具List = [];
    public readonly int[] 购买秘诀匣所需元宝 = [.. 水阁规则.购买秘诀匣所需元宝];
    public int 水阁剩余小时;
    public int 水阁剩余分钟;
    public int 水阁剩余秒;
    public int 当前兑换index;

    public override void 数据填充()
    {
        刷新页面数据();
        刷新水阁兑换列表();
        向服务器读取水阁信息();
    }

    protected override void FixedUpdate()
    {
        var 现在 = 数学工具.获取系统时间戳();
        if (现在 - 上次自动刷新时间戳 >= 自动刷新倒计时)
        {
            上次自动刷新时间戳 = 现在;
            水阁刷新接口(0);
            return;
        }

        var R = 上次自动刷新时间戳 - 现在 + 自动刷新倒计时;
        水阁剩余小时 = (int)(R / 3600);
        水阁剩余分钟 = (int)(R % 3600 / 60);
        水阁剩余秒 = (int)(R % 60);
        取文本("T水阁刷新倒计时").Value = 时间管理脚本.ToTimeFormat(R);
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["水阁匣购买"] = () =>
        {
            if (今日已购买次数 < 每日最大购买次数)
            {
                购买水阁秘诀匣接口();
            }
        },
        ["刷新兑换列表"] = 使用水阁刷新令,
        其余 = 名 =>
        {
            if (名.StartsWith("兑换按钮", StringComparison.Ordinal) && int.TryParse(名.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= 4)
            {
                兑换水阁道具(n - 1);
            }
        },
    };

    public void 向服务器读取水阁信息() => 水阁信息返回处理(请求通道.提交(水阁请求.读取));

    public void 购买水阁秘诀匣接口() => 购买水阁秘诀匣返回处理(请求通道.提交(水阁请求.购买匣));

    public void 水阁刷新接口(int 使用刷新令) => 水阁刷新返回处理(请求通道.提交(id => 水阁请求.刷新(id, 使用刷新令 == 1)));

    public void 兑换水阁物品接口() => 兑换水阁物品返回处理(请求通道.提交(id => 水阁请求.兑换(id, 当前兑换index)));

    public void 使用水阁刷新令()
    {
        if (背包config.instance.获取道具数量(水阁刷新令) >= 1)
        {
            水阁刷新接口(1);
        }
    }

    /// <summary>Records the slot, then exchanges it when the bag holds its price in badges (too few say so).</summary>
    public void 兑换水阁道具(int 序号)
    {
        当前兑换index = 序号;
        if (序号 < 0 || 序号 >= 水阁兑换道具List.Count || 水阁兑换道具List[序号].已兑换 == 1)
        {
            return;
        }

        if (背包config.instance.获取道具数量(水阁徽章) < 水阁兑换道具List[序号].价格)
        {
            提示("水阁徽章不足");
            return;
        }

        兑换水阁物品接口();
    }

    public void 水阁信息返回处理(byte[]? reply)
    {
        var 格 = new List<水阁兑换>();
        if (!水阁请求.尝试读取状态(reply, out var 已购买, out var 上次, 格))
        {
            return;
        }

        今日已购买次数 = 已购买;
        上次自动刷新时间戳 = 上次;
        水阁兑换道具List.Clear();
        水阁兑换道具List.AddRange(格);

        // The first visit may bring badges and a token into the bag. The page is drawn from the reply at once:
        // the page's own redraw ran before the read, and an empty pavilion until the next refresh would mislead.
        背包config.instance.向服务器读取背包道具列表();
        刷新页面数据();
        刷新水阁兑换列表();
    }

    public void 购买水阁秘诀匣返回处理(byte[]? reply)
    {
        if (!水阁请求.尝试读取购买(reply, out var 元宝))
        {
            return;
        }

        今日已购买次数++;
        资源.更新元宝((int)Math.Min(元宝, int.MaxValue));
        背包config.instance.物品放入背包(水阁秘诀匣, 1);
        刷新页面数据();
    }

    public void 水阁刷新返回处理(byte[]? reply)
    {
        var 格 = new List<水阁兑换>();
        if (!水阁请求.尝试读取刷新(reply, out var 刷新令, 格))
        {
            return;
        }

        水阁兑换道具List.Clear();
        水阁兑换道具List.AddRange(格);
        背包config.instance.修改物品数量(水阁刷新令, (int)Math.Min(刷新令, int.MaxValue));
        刷新页面数据();
        刷新水阁兑换列表();
    }

    public void 兑换水阁物品返回处理(byte[]? reply)
    {
        if (!水阁请求.尝试读取兑换(reply, out var 徽章, out var 元宝))
        {
            return;
        }

        背包config.instance.物品放入背包(水阁徽章, (int)Math.Min(徽章, int.MaxValue));
        资源.更新元宝((int)Math.Min(元宝, int.MaxValue));
        // the server took the slot's badges: the bag's counts are its own again
        背包config.instance.向服务器读取背包道具列表();
        if (当前兑换index >= 0 && 当前兑换index < 水阁兑换道具List.Count)
        {
            var 格 = 水阁兑换道具List[当前兑换index];
            水阁兑换道具List[当前兑换index] = 格 with { 已兑换 = 1 };
            按钮开关(取按钮("兑换按钮" + 数(当前兑换index + 1)), true);
            if (格.类型 == 1)
            {
                秘诀管理器.instance.add一定数量武功秘诀(秘诀Config.由低位还原((ushort)格.id), 格.num);
            }
            else
            {
                // goods are 水阁令, the manuals' advancement material, which the server booked alike
                背包config.instance.修改物品数量(秘诀管理器.水阁令ID, (int)Math.Min((long)背包config.instance.获取道具数量(秘诀管理器.水阁令ID) + 格.num, int.MaxValue));
            }

            提示("兑换成功");
        }

        刷新页面数据();
    }

    public void 刷新页面数据()
    {
        取文本("T购买次数").Value = 数(今日已购买次数) + "/" + 数(每日最大购买次数);
        // Past the eighth box of the day there is no price to show and nothing to buy.
        var 有价 = 今日已购买次数 >= 0 && 今日已购买次数 < 购买秘诀匣所需元宝.Length && 今日已购买次数 < 每日最大购买次数;
        取文本("T所需元宝").Value = 有价 ? 数(购买秘诀匣所需元宝[今日已购买次数]) : string.Empty;
        var 买 = 取按钮("水阁匣购买");
        买.Interactable = 有价;
        买.换样式(有价 ? 按钮样式.主 : 按钮样式.禁用);
        取文本("T水阁令").Value = 数(背包config.instance.获取道具数量(水阁徽章));
        取文本("T元宝").Value = 数(资源.元宝);
        取文本("T金叶子").Value = 数(资源.金叶子);
        取文本("T水阁刷新令").Value = 数(背包config.instance.获取道具数量(水阁刷新令));
    }

    public void 刷新水阁兑换列表()
    {
        空状态布局.显示(GameObject.FindDeep(空状态布局.名字), 水阁兑换道具List.Count == 0);
        for (var k = 0; k < 4; k++)
        {
            var 行 = GameObject.FindDeep("兑换格" + 数(k + 1));
            if (k >= 水阁兑换道具List.Count)
            {
                行?.SetActive(false);
                continue;
            }

            行?.SetActive(true);
            var 格 = 水阁兑换道具List[k];
            var 秘诀 = 格.类型 == 1 ? 秘诀Config.Get秘诀data(秘诀Config.由低位还原((ushort)格.id)) : null;
            取文本("T兑换名字" + 数(k + 1)).Value = 秘诀?.名字 ?? "水阁令";
            if (行?.FindDeep("兑换图" + 数(k + 1))?.GetComponent<Image>() is { } 图)
            {
                图.Sprite = 秘诀 is null ? SpriteLibrary.FramedIcon("scroll-unfurled", 1) : SpriteLibrary.FramedIcon(图标表.秘诀(秘诀.属性类型), 秘诀.品质);
            }

            取文本("T兑换数量" + 数(k + 1)).Value = 数(格.num);
            取文本("T兑换价格" + 数(k + 1)).Value = 数(格.价格);
            按钮开关(取按钮("兑换按钮" + 数(k + 1)), 格.已兑换 == 1);
        }
    }

    /// <summary>An exchanged slot's button takes the greyed on/off look and stops taking clicks; its label takes the
    /// style's colour, so it reads on either picture.</summary>
    private static void 按钮开关(Button b, bool 已兑换)
    {
        b.换样式(已兑换 ? 按钮样式.禁用 : 按钮样式.主);
        if (b.TargetGraphic is Image 图 && 图集C.Instance?.获取按钮开关图(已兑换 ? 1 : 0) is { } 图案)
        {
            图.Sprite = 图案;
        }

        b.Interactable = !已兑换;
    }

    private static string 数(long n) => n.ToString(CultureInfo.InvariantCulture);
}
