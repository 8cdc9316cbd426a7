/*
 * Shows what advancing the chosen piece would change and cost, then carries the advance out. 本地填充
 * stores the two costs in fields, 进阶按钮 compares the bag with those fields before sending, and
 * 进阶返回处理 writes the reply into the piece and the bag. The fill must therefore run before the
 * button's checks, and again whenever the level changes.
 */
using Client.Battle;
using Client.Player;
using Protocol.Equipment;
using Rules.Equipment;
using Rules.Tables;

namespace Client.Equipment;

/// <summary>
/// Advancing a strengthened best-quality piece one level (up to six) for gold advance stones and a blueprint of
/// its kind: the bag is checked here, 185 is sent and the reply sets the level and the two bag counts.
/// </summary>
public sealed class 装备进阶C : 装备屏
{
    public static 装备进阶C? instance
    {
        get => 场景单例.取<装备进阶C>();
        set => 场景单例.设(value);
    }

    /// <summary>
    /// Both costs come from 进阶规则.消耗 for the current level and are 0 until the first fill; 进阶按钮
    /// doesn't work them out again.
    /// </summary>
    public int 所需图纸num;
    public int 所需进阶石num;

    protected override void 界面创建() => instance = this;

    /// <summary>The piece chosen on the equipment list, handed over when the screen is opened.</summary>
    protected override string? 无主体提示 => 请先强化;

    protected override string? 不能打开(装备newData 装备) => 须已强化(装备);

    /// <summary>
    /// The invariant culture keeps the number format the same under every device language.
    /// </summary>
    private static string 数(long n) => n.ToString(CultureInfo.InvariantCulture);

    public override void 本地填充()
    {
        if (装备_ is not { } 装备)
        {
            return;
        }

        取图("装备图").Sprite = 装备图标.框图(装备.Id);
        取文本("名字2").RichText = true;
        取文本("名字2").Value = 装备.名字_浅底;
        取文本("品质").Value = "+" + 数(装备.进阶等级);
        取文本("进阶品质").Value = "+" + 数(装备.进阶等级 + 1);
        // The bonus is for the current level: 0 gives 20%, 3 gives 68% and 5 gives 100%.
        取文本("加成倍率").Value = 数((16 * 装备.进阶等级) + 20) + "%";
        (所需图纸num, 所需进阶石num) = 进阶规则.消耗(装备.进阶等级);
        取文本("属性值_前").Value = "+" + 数(装备.主数值);
        取文本("属性值_后").Value = "+" + 数(装备.进阶下一级主数值);
        取图("属性图").Sprite = SpriteLibrary.GameIcon(图标表.装备(装备品种_));
        取文本("属性名").Value = 装备精炼C.主属性名(装备品种_);
        取文本("需要进阶图纸").Value = 装备品种_ switch
        {
            装备类型.武器 => "需要武器进阶图纸:",
            装备类型.衣服 => "需要衣服进阶图纸:",
            _ => "需要饰品进阶图纸:",
        } + 数(所需图纸num);
        取文本("需要金色进阶石").Value = "需要金色进阶石:" + 数(所需进阶石num);
        取文本("拥有金色进阶石").Value = 数(背包config.instance.获取道具数量(进阶规则.金色进阶石));
        // Holdings of all three blueprints (items 44, 45, 46) are shown, whichever kind is chosen.
        取文本("拥有武器进阶图纸").Value = 数(背包config.instance.获取道具数量(44));
        取文本("拥有衣服进阶图纸").Value = 数(背包config.instance.获取道具数量(45));
        取文本("拥有饰品进阶图纸").Value = 数(背包config.instance.获取道具数量(46));
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        if (btn.GameObject.Name == "进阶按钮")
        {
            进阶按钮();
        }
    }

    public void 进阶按钮()
    {
        if (装备_ is not { } 装备)
        {
            return;
        }

        if (装备.进阶等级 >= 进阶规则.最高等级)
        {
            提示("进阶已达最大层次!");
            return;
        }

        if (背包config.instance.获取道具数量(进阶规则.金色进阶石) < 所需进阶石num)
        {
            提示("金色进阶石不足!");
            return;
        }

        // The kind's number selects the blueprint's item id; the range test comes first, so the
        // lookup here only sees 0 to 2.
        if ((int)装备品种_ is >= 0 and <= 2 && 背包config.instance.获取道具数量(进阶规则.图纸id((int)装备品种_)) < 所需图纸num)
        {
            提示(装备品种_ switch { 装备类型.武器 => "金色武器进阶图纸不足!", 装备类型.衣服 => "金色衣服进阶图纸不足!", _ => "金色饰品进阶图纸不足!" });
            return;
        }

        进阶返回处理(请求通道.提交(a => 装备进阶请求.请求(a, 装备.唯一ID)));
    }

    public void 进阶返回处理(byte[]? 返回)
    {
        // A reply that can't be read ends here, before the piece or the bag has been touched.
        if (装备_ is not { } 装备 || !装备进阶请求.读回复(返回, out var 新等级, out var 石, out var 图))
        {
            提示("进阶失败!");
            return;
        }

        提示("进阶成功!");
        装备.进阶等级 = 新等级;
        // The reply's count is wider than int; capping it first means 3,000,000,000 is stored as
        // 2,147,483,647 instead of wrapping in the cast.
        背包config.instance.修改物品数量(进阶规则.金色进阶石, (int)Math.Min(石, int.MaxValue));
        背包config.instance.修改物品数量(进阶规则.图纸id((int)装备品种_), (int)Math.Min(图, int.MaxValue));
        新装备数据C.instance.数据已脏 = true;
        // A piece placed in the lineup also feeds the panel data, which must be read again now
        // that its level has changed.
        if (装备.装备的阵容位置 != 阵容数据.无)
        {
            阵容数据.instance.需要重新读取面板数据 = true;
        }

        // Comes last, so that the refresh reads the new level and counts.
        刷新();
    }
}
