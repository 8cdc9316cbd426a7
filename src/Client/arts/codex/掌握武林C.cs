using Client.Disciples;
using Client.Player;
using Protocol.Codex;
using Rules.Tables;

namespace Client.Arts.Codex;

/// <summary>
/// The martial will: the eleven active totals the server adds up (255/31) and every set of the martial-will table
/// with its members, its bonuses, a mark on each member not yet drawn and "已达成" or "未达成". The list is built at
/// the first showing; later showings read the totals and refresh the marks only once a draw has raised
/// <see cref="掌握武林数据.需要重新读取信息"/>.
/// </summary>
public sealed class 掌握武林C : UI基类
{
    public static 掌握武林C? instance
    {
        get => 场景单例.取<掌握武林C>();
        set => 场景单例.设(value);
    }

    public bool 首次进入加载 = true;

    public uint 攻总加成;
    public uint 防总加成;
    public uint 血总加成;
    public uint 内总加成;
    public uint 势总加成;
    public uint 暴击总加成;
    public uint 防暴总加成;
    public uint 格挡总加成;
    public uint 破招总加成;
    public uint 命中总加成;
    public uint 闪避总加成;

    protected override void 界面创建()
    {
        instance = this;
        首次进入加载 = true;
    }

    public override void 数据填充()
    {
        if (首次进入加载)
        {
            向服务器读取武林意志信息();
            初始化列表();
            初始化激活情况();
            首次进入加载 = false;
        }

        if (掌握武林数据.instance.需要重新读取信息)
        {
            向服务器读取武林意志信息();
            初始化激活情况();
        }
    }

    /// <summary>255/31: the totals; a refused or missing reply keeps the last ones without a word.</summary>
    public void 向服务器读取武林意志信息() => 武林意志信息返回处理(请求通道.提交(武林意志请求.读取));

    public bool 武林意志信息返回处理(byte[]? reply)
    {
        if (!武林意志请求.读回复(reply, out var s))
        {
            return false;
        }

        (攻总加成, 防总加成, 血总加成, 内总加成, 势总加成) = (s.攻, s.防, s.血, s.内, s.势);
        (暴击总加成, 防暴总加成, 格挡总加成, 破招总加成, 命中总加成, 闪避总加成) = (s.暴击, s.防暴, s.格挡, s.破招, s.命中, s.闪避);
        return true;
    }

    /// <summary>The totals in badge order: 血, 攻, 防, 内, 势, 暴击, 防暴, 格挡, 破招, 命中, 闪避.</summary>
    public uint[] 总加成按序() => [血总加成, 攻总加成, 防总加成, 内总加成, 势总加成, 暴击总加成, 防暴总加成, 格挡总加成, 破招总加成, 命中总加成, 闪避总加成];

    /// <summary>A set's bonuses in badge order.</summary>
    public static int[] 加成按序(武林意志data 套) =>
        [套.血加成, 套.攻加成, 套.防加成, 套.内加成, 套.气势加成, 套.暴击加成, 套.防暴加成, 套.格挡加成, 套.破招加成, 套.命中加成, 套.闪避加成];

    private GameObject 列表内容 => GameObject.Get("面板/掌握列表/视口/掌握列表Content");

    /// <summary>One entry a set, copied from "意志prefab": name, member slots, badges of the bonuses of 1 or more.</summary>
    public void 初始化列表()
    {
        var 模板 = GameObject.Get("意志prefab");
        var 内容 = 列表内容;
        foreach (var 套 in GameConfig.武林意志配置)
        {
            var 条 = GameObject.Instantiate(模板, 内容);
            条.Name = "意志" + 内容.ChildCount.ToString(CultureInfo.InvariantCulture);
            条.GetChild(1).GetComponent<Text>()!.Value = 套.名字;
            var 成员 = 条.GetChild(2);
            for (var j = 0; j < 成员.ChildCount; j++)
            {
                var 位 = 成员.GetChild(j);
                var 有 = j < 套.ID组.Count;
                位.SetActive(有);
                if (有)
                {
                    var 元 = GameConfig.get弟子元Data(套.ID组[j]);
                    var 字 = 位.GetChild(0).GetComponent<Text>()!;
                    字.Value = 元.名字;
                    字.Color = 武林谱布局.品质字色((int)元.品质);
                    if (位.Find("像") is { } 像)
                    {
                        头像布局.填弟子(像, 套.ID组[j]);
                    }
                }
            }

            var 值 = 加成按序(套);
            var 加成 = 条.GetChild(3);
            for (var m = 0; m < 加成.ChildCount && m < 值.Length; m++)
            {
                var 章 = 加成.GetChild(m);
                章.SetActive(值[m] >= 1);
                if (值[m] >= 1)
                {
                    章.GetChild(0).GetChild(0).GetComponent<Text>()!.Value = 值[m].ToString(CultureInfo.InvariantCulture);
                }
            }

            条.SetActive(true);
        }

        内容.Transform.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    /// <summary>The totals from the last good reply, and each set's missing marks and words from the drawn list.</summary>
    public void 初始化激活情况()
    {
        var 总 = 总加成按序();
        for (var i = 0; i < 总.Length; i++)
        {
            取文本(掌握武林布局.总加成文本[i]).Value = 总[i].ToString(CultureInfo.InvariantCulture);
        }

        var 已抽出 = new HashSet<string>(新弟子数据C.instance.已抽出弟子列表, StringComparer.Ordinal);
        var 内容 = 列表内容;
        var 表 = GameConfig.武林意志配置;
        for (var i = 0; i < 内容.ChildCount && i < 表.Count; i++)
        {
            var 条 = 内容.GetChild(i);
            var 套 = 表[i];
            var 缺 = false;
            var 成员 = 条.GetChild(2);
            for (var j = 0; j < 套.ID组.Count && j < 成员.ChildCount; j++)
            {
                var 未抽出 = !已抽出.Contains(套.ID组[j].ToString(CultureInfo.InvariantCulture));
                成员.GetChild(j).GetChild(1).SetActive(未抽出);
                缺 |= 未抽出;
            }

            var 状态 = 条.GetChild(4).GetComponent<Text>()!;
            状态.Value = 缺 ? "未达成" : "已达成";
            状态.Color = 缺 ? 界面样式.提示字色 : 界面样式.翠字色;
        }
    }
}
