using Client.Local.Save;

namespace Client.Local.Placeholders;

/// <summary>One star cell: its colour (0 gold, 1 silver, 2 copper), its amount and whether it cracked.</summary>
public sealed record 遁甲data(int 遁甲类型, int 遁甲数量, bool 是否破裂);

/// <summary>
/// The talisman formation played on the device: the cells of the formation entered and the three colour meters.
/// Breaking raises each cell by 1 to 7 and cracks it past 18; collecting pours the whole cells into their meters,
/// a chest for each 100 reached (at most one per cell), and empties the formation.
/// </summary>
public sealed class 遁甲Model : 场景存储<遁甲Model>
{
    public const int 破裂阈值 = 18;
    public const int 宝箱值 = 100;

    public List<遁甲data> 遁甲datas = [];
    public int 金色数;
    public int 银色数;
    public int 铜色数;

    public void 更新遁甲datas(List<遁甲data> 列表) => 遁甲datas = 列表;

    public List<遁甲data> 返回遁甲数据() => 遁甲datas;

    public void 破阵更新序列数据(int index)
    {
        var 旧 = 遁甲datas[index];
        var 数量 = 旧.遁甲数量 + 普通随机.范围(1, 8);
        遁甲datas[index] = new 遁甲data(旧.遁甲类型, 数量, 数量 > 破裂阈值);
    }

    /// <summary>Pours the whole cells into their meters; the chests won are returned (and logged) by colour.</summary>
    public List<int> 收取遁甲数()
    {
        var 宝箱 = new List<int>();
        foreach (var d in 遁甲datas)
        {
            if (d.是否破裂)
            {
                continue;
            }

            ref var 表 = ref 金色数;
            if (d.遁甲类型 == 1)
            {
                表 = ref 银色数;
            }
            else if (d.遁甲类型 == 2)
            {
                表 = ref 铜色数;
            }

            表 += d.遁甲数量;
            if (表 >= 宝箱值)
            {
                表 -= 宝箱值;
                宝箱.Add(d.遁甲类型);
                Log.Debug(d.遁甲类型 switch { 1 => "获得银色宝箱", 2 => "获得铜色宝箱", _ => "获得金色宝箱" });
            }
        }

        // Collected cells are gone: a second collection must not pour them again.
        遁甲datas = [];
        本地存档.标记改动();
        return 宝箱;
    }
}

/// <summary>The client-side talisman formation "遁甲阵UI": enter, break, collect.</summary>
public sealed class 遁甲阵UIBase : UIBase
{
    public enum 遁甲阵状态
    {
        闯阵,
        破阵,
    }

    /// <summary>The cell tints by colour: gold, silver, copper.</summary>
    public static readonly Color[] 图片 = [Color.FromBytes(0xE8, 0xC0, 0x4A), Color.FromBytes(0xC4, 0xC8, 0xD0), Color.FromBytes(0xC9, 0x7D, 0x4A)];

    public 遁甲阵状态 状态;
    public GameObject? 星宿阵obj;
    public GameObject? 星宿阵Grid;

    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    public override void 初始化()
    {
        状态 = 遁甲阵状态.闯阵;
        星宿阵obj = Dic可操控图片["IMG_星宿阵obj"].GameObject;
        星宿阵obj.SetActive(false);
        星宿阵Grid = 星宿阵obj.Get("星宿阵Grid");
        Dic可操控文字["TEXT_闯阵"].Value = "闯阵";
        显示每个宝箱数量();
    }

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_闯阵": 闯阵_破阵(); break;
            case "BTN_收取": 收取遁甲(); break;
        }

        base.点击按钮(btn);
    }

    public void 显示每个宝箱数量()
    {
        Dic可操控文字["TEXT_金"].Value = 遁甲Model.instance.金色数 + "%";
        Dic可操控文字["TEXT_银"].Value = 遁甲Model.instance.银色数 + "%";
        Dic可操控文字["TEXT_铜"].Value = 遁甲Model.instance.铜色数 + "%";
    }

    public void 闯阵_破阵()
    {
        if (状态 == 遁甲阵状态.闯阵)
        {
            状态 = 遁甲阵状态.破阵;
            星宿阵obj!.SetActive(true);
            Dic可操控文字["TEXT_闯阵"].Value = "破阵";
            初始刷新星宿阵();
        }
        else
        {
            破阵();
        }
    }

    public void 初始刷新星宿阵()
    {
        var 列表 = new List<遁甲data>();
        foreach (var 格 in 星宿阵Grid!.Children)
        {
            var 颜色 = 普通随机.范围(0, 3);
            var 数量 = 普通随机.范围(1, 10);
            列表.Add(new 遁甲data(颜色, 数量, false));
        }

        遁甲Model.instance.遁甲datas = 列表;
        更新遁甲阵显示();
    }

    public void 破阵()
    {
        for (var i = 0; i < 星宿阵Grid!.ChildCount && i < 遁甲Model.instance.遁甲datas.Count; i++)
        {
            遁甲Model.instance.破阵更新序列数据(i);
        }

        更新遁甲阵显示();
    }

    public void 更新遁甲阵显示()
    {
        for (var i = 0; i < 星宿阵Grid!.ChildCount && i < 遁甲Model.instance.遁甲datas.Count; i++)
        {
            var d = 遁甲Model.instance.遁甲datas[i];
            var 格 = 星宿阵Grid.GetChild(i);
            格.GetComponent<Image>()!.Color = 图片[Math.Clamp(d.遁甲类型, 0, 2)];
            格.GetChild(0).GetComponent<Text>()!.Value = d.是否破裂 ? "裂开" : d.遁甲数量.ToString();
        }
    }

    public void 收取遁甲()
    {
        遁甲Model.instance.收取遁甲数();
        显示每个宝箱数量();
        状态 = 遁甲阵状态.闯阵;
        星宿阵obj!.SetActive(false);
        Dic可操控文字["TEXT_闯阵"].Value = "闯阵";
    }

    public static int 随机颜色() => 普通随机.范围(0, 3);

    public static int 随机数量() => 普通随机.范围(1, 10);
}
