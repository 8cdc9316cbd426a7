using Client.Tables;
using Rules.Arts;
using Rules.Tables;

namespace Client.Disciples;

/// <summary>The detail panel of one owned disciple: record, introduction, experience, meridians, panel values,
/// talent art and bonds, with the bond detail page.</summary>
public class 弟子详情C : UI基类
{
    public static 弟子详情C? instance
    {
        get => 场景单例.取<弟子详情C>();
        set => 场景单例.设(value);
    }

    public 弟子newData? 弟子_;

    public Color nColor;

    protected override void 界面创建()
    {
        instance = this;
        显示时订阅(Client.Battle.阵容数据.面板数据已更新);
    }

    /// <summary>The disciple's values changed somewhere else while this page was open: it shows the record anew.</summary>
    public void 弟子数值刷新(Notification n) => 数据填充();

    /// <summary>The open argument: the disciple's id.</summary>
    public override void 初始化(int ID)
    {
        列表选中唯一ID = ID;
        数据填充();
    }

    public override void 数据填充()
    {
        if (列表选中唯一ID == -1)
        {
            return;
        }

        弟子_ = 新弟子数据C.instance.根据唯一ID获取弟子(列表选中唯一ID);
        if (弟子_ == null)
        {
            // The disciple left the roster (dissolved, or a stale argument): nothing to show.
            提示("未找到该弟子");
            GameObject.SetActive(false);
            return;
        }

        var d = 弟子_;
        // The pill line needs the pills eaten, which the roster pages do not carry: read them with the disciple.
        if (d.服丹字典.Count == 0)
        {
            新弟子数据C.instance.向服务器读取弟子丹药信息((short)d.唯一ID);
        }

        执行填充(d);

        // On the lacquer bar no quality colour reads well; the portrait's frame tells the grade.
        取文本("弟子名字").Value = d.弟子名字_无颜色;
        弟子界面部件.填头像(GameObject.Get("卡/头像框"), d.唯一ID);
        取文本("T人物介绍").Value = GameConfig.get弟子元Data(d.唯一ID).弟子介绍;
        var max = d.max经验;
        经验条布局.填(取Slider("S_经验条"), d.弟子经验值, max);
        取文本("T经脉").Value = d.已经激活大经脉num.ToString(CultureInfo.InvariantCulture) + "重";
        取文本("面板攻击").Value = d.基础攻.ToString(CultureInfo.InvariantCulture);
        取文本("面板防御").Value = d.基础防.ToString(CultureInfo.InvariantCulture);
        取文本("面板血量").Value = d.基础血.ToString(CultureInfo.InvariantCulture);
        取文本("面板内力").Value = d.基础内.ToString(CultureInfo.InvariantCulture);

        var 天赋id = GameConfig.get弟子基础成长Data(d.唯一ID, 成长缓存读取.弟子成长).天赋武功id;
        var 武功 = 天赋id > 0 ? 武功Config.查看元数据(天赋id) : null;
        var 名 = 取文本("T天赋武功");
        名.Value = 武功 is null ? "无" : 武功.武功名字 + d.T天赋武功类别;
        取文本("T服丹加成").Value = 服丹加成文本(d);
        if (武功 != null)
        {
            设置颜色(名, 武功.品质);
        }

        取文本("天赋武功等级").Value = d.天赋武功等级.ToString(CultureInfo.InvariantCulture);
        取文本("T天赋武功介绍").Value = 武功?.简介 ?? string.Empty;
        填缘分(d.唯一ID);
    }

    /// <summary>What the eaten pills add, attribute by attribute ("服丹加成: 血量+900 命中+100"); "服丹加成: 无" before any.</summary>
    public static string 服丹加成文本(弟子newData d)
    {
        (string 名, int 值)[] 项 =
        [
            ("血量", d.服丹血量), ("攻击", d.服丹攻击), ("防御", d.服丹防御), ("内力", d.服丹内力), ("破招", d.服丹破招),
            ("躲闪", d.服丹躲闪), ("暴击", d.服丹暴击), ("格挡", d.服丹格挡), ("命中", d.服丹命中), ("防暴", d.服丹防暴),
        ];
        var 有 = 项.Where(x => x.值 != 0).Select(x => x.名 + "+" + x.值.ToString(CultureInfo.InvariantCulture)).ToList();
        return "服丹加成: " + (有.Count == 0 ? "无" : string.Join(" ", 有));
    }

    private void 填缘分(int id)
    {
        var 无 = 取文本("T无缘分").GameObject;
        if (!GameConfig.弟子_缘分config.TryGetValue(id, out var 项))
        {
            for (var k = 1; k <= 7; k++)
            {
                取文本("缘分" + k).Value = string.Empty;
                取文本("缘分" + k).GameObject.Parent?.SetActive(false);
            }

            无.SetActive(true);
            return;
        }

        无.SetActive(false);
        for (var k = 1; k <= 7; k++)
        {
            var b = k - 1 < 项.缘分ID.Length ? 项.缘分ID[k - 1] : GameConfig.空缘分键;
            var t = 取文本("缘分" + k);
            // A slot without a fate is not drawn: an empty plate reads as a fate not loaded.
            t.GameObject.Parent?.SetActive(b != GameConfig.空缘分键 && GameConfig.缘分config.ContainsKey(b));
            if (b == GameConfig.空缘分键)
            {
                t.Value = string.Empty;
            }
            else if (GameConfig.缘分config.TryGetValue(b, out var 行))
            {
                t.Value = 行.缘分名字;
            }
            else
            {
                t.Value = string.Empty;
                if (k == 1)
                {
                    无.SetActive(true);
                }
            }
        }
    }

    /// <summary>Tints a text with a quality's dark colour (the label sits on parchment).</summary>
    public void 设置颜色(Text t, int 品质)
    {
        var 文本 = GameConfig.通过品质获取颜色参数_深色((品质)品质);
        if (Color.TryParseHex(文本, out nColor))
        {
            t.Color = nColor;
        }
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["关闭弟子详情按钮"] = () => GameObject.SetActive(false),
        ["缘分详情"] = 查看缘分详情,
        ["查看缘分说明按钮"] = () => 取面板("缘分说明详情").SetActive(true),
        ["关闭缘分说明详情按钮"] = () => 取面板("缘分说明详情").SetActive(false),
        ["弟子服丹按钮"] = 服丹,
        ["参悟天赋武功按钮"] = 参悟天赋武功,
    };

    /// <summary>The pill screen, on this disciple.</summary>
    public void 服丹()
    {
        if (弟子_ != null)
        {
            叠开<Arts.服丹C, int>(弟子_.唯一ID);
        }
    }

    /// <summary>The comprehension screen in talent-art mode for this disciple.</summary>
    public void 参悟天赋武功()
    {
        if (弟子_ == null)
        {
            return;
        }

        叠开<Arts.Screens.参悟C>();
        if (管理器?.UI已打开字典.GetValueOrDefault(界面类型表.名字(typeof(Arts.Screens.参悟C)))?.GetComponent<Arts.Screens.参悟C>() is { } 参悟)
        {
            参悟.set天赋武功参悟(弟子_.唯一ID);
        }
    }

    public void 查看缘分详情()
    {
        if (弟子_ == null)
        {
            return;
        }

        if (!GameConfig.弟子_缘分config.TryGetValue(弟子_.唯一ID, out var 项))
        {
            提示("弟子缘分暂未开放");
            return;
        }

        取面板("缘分详情").SetActive(true);
        取文本("缘分标题").Value = 弟子_.弟子名字_无颜色 + "的缘分";
        for (var k = 1; k <= 7; k++)
        {
            var b = k - 1 < 项.缘分ID.Length ? 项.缘分ID[k - 1] : GameConfig.空缘分键;
            取文本("缘分描述" + k).Value = b != GameConfig.空缘分键 && GameConfig.缘分config.TryGetValue(b, out var 行)
                ? "【" + 行.缘分名字 + "】:" + 行.缘分描述
                : string.Empty;
        }
    }
}
