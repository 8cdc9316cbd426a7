using Client.Battle;
using Client.Equipment;
using Client.Player;
using Protocol.Arts;
using Rules.Tables;
using static Rules.Arts.武功Config;

namespace Client.Arts.Screens;

/// <summary>
/// Refinement: raises the refinement level of the grade-甲 passive art selected in the art list by one, for
/// 2 × level + 1 insights of its kind (192). Active and grade-乙 arts are turned away when the screen is shown; the
/// reply's level and stock are what the art and the bag take.
/// </summary>
public sealed class 精研C : 武功屏
{
    public static 精研C? instance
    {
        get => 场景单例.取<精研C>();
        set => 场景单例.设(value);
    }

    protected override void 界面创建() => instance = this;

    protected override string? 不能打开(武功运行Data 武功) =>
        武功.武功类别 == (int)武功类别.主动仙法 ? "主动武功不可精研!"
        : 武功.品质 != (int)品质.神 ? ((品质)武功.品质).ToString() + "级武功不可精研!"
        : null;

    protected override void 填页面(武功运行Data d)
    {
        取文本("next精研等级").Value = (d.now精研等级 + 1).ToString(CultureInfo.InvariantCulture);
        foreach (var (库存名, 道具, _) in 精研布局.心得库存)
        {
            取文本(库存名).Value = 背包config.instance.根据ID获取背包道具数量(道具).ToString(CultureInfo.InvariantCulture);
        }

        var 显示数 = 0;
        foreach (var (名, _) in 参悟布局.属性)
        {
            var 有 = (bool)(typeof(武功运行Data).GetProperty(名 + "加成Obj")?.GetValue(d) ?? false);
            var 当前 = GameObject.FindDeep(名 + "加成Obj")!;
            var 后 = GameObject.FindDeep(名 + "加成Obj1")!;
            当前.SetActive(有);
            后.SetActive(有);
            if (有)
            {
                // the shown bonuses close up from the top left, two to a row
                var x = 精研布局.列左 + (显示数 % 2 * 精研布局.列宽);
                var y = -精研布局.表头高 - (显示数 / 2 * 精研布局.行高);
                当前.Transform.AnchoredPosition = new Vector2(x, y);
                后.Transform.AnchoredPosition = new Vector2(x + 精研布局.后偏, y);
                显示数++;
            }
        }

        排版(显示数);
        取文本("精研心得类型").Value = d.T心得类型;
        var 所需 = 武功数据C.心得道具ID((心得类型)d.心得类型);
        for (var i = 0; i < 精研布局.心得库存.Length; i++)
        {
            取文本("名" + i.ToString(CultureInfo.InvariantCulture)).Color = 精研布局.心得库存[i].道具 == 所需 ? 界面样式.朱砂字色 : 界面样式.正文色;
        }
    }

    /// <summary>The bonus table takes the height of its shown rows; the cost, the stock and the panel follow it.</summary>
    private void 排版(int 显示数)
    {
        var 行数 = Math.Max(1, (显示数 + 1) / 2);
        var 表高 = 精研布局.表头高 + (行数 * 精研布局.行高) + 8;
        var 表 = GameObject.FindDeep("属性")!;
        表.Transform.Size = new Vector2(表.Transform.Size.X, 表高);
        var 耗y = 精研布局.属性顶 - 表高 - 12;
        GameObject.FindDeep("消耗")!.Transform.AnchoredPosition = new Vector2(0, 耗y);
        GameObject.FindDeep("心得库存")!.Transform.AnchoredPosition = new Vector2(0, 耗y - 62);
        var 面板 = GameObject.Get("面板");
        面板.Transform.Size = new Vector2(面板.Transform.Size.X, 精研布局.面板高 - (精研布局.表最高 - 表高));
    }

    public override void 点击按钮(Engine.UI.Button btn)
    {
        base.点击按钮(btn);
        if (btn.GameObject.Name == "精研按钮")
        {
            精研();
        }
    }

    /// <summary>Sends 192 when the bag holds the next refinement's insights of the art's kind (never for a kind
    /// without an item).</summary>
    public void 精研()
    {
        if (data is null || 武功数据C.instance.现行记录(data) is not { } 武功)
        {
            return;
        }

        data = 武功;
        if (!武功数据C.判断心得是否满足((心得类型)武功.心得类型, 武功.下级需求心得num))
        {
            提示("剩余心得数量不足");
            return;
        }

        精研返回处理(武功, 请求通道.提交(id => 武功分解精研请求.精研(id, 武功.唯一ID)));
    }

    public void 精研返回处理(武功运行Data 武功, byte[]? 返回)
    {
        if (!武功分解精研请求.读精研回复(返回, out var 结果))
        {
            提示("精研失败!");
            return;
        }

        武功.now精研等级 = 结果.新精研等级;
        武功数据C.更新心得((心得类型)武功.心得类型, 结果.新心得库存);
        提示("精研成功");
        if (武功.装备的阵容位置 != 阵容数据.无)
        {
            阵容数据.instance.需要重新读取面板数据 = true;
        }

        刷新();
    }
}
