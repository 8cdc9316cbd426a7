using Client.Battle;
using Client.Player;
using Protocol.Equipment;
using Rules.Equipment;
using Rules.Tables;

namespace Client.Equipment;

/// <summary>
/// Refining the piece chosen on the equipment list (level 10 or more): each material put in is previewed here
/// (experience, levels, bar); refine sends the three counts in 183 and the reply sets the real refine level,
/// experience and remaining materials. The preview's numbers live in fields, never read back from the labels.
/// </summary>
public sealed class 装备精炼C : 装备屏
{
    public static 装备精炼C? instance
    {
        get => 场景单例.取<装备精炼C>();
        set => 场景单例.设(value);
    }

    /// <summary>The previewed refine level, experience and the experience of that level.</summary>
    public int 预览等级;
    public int now精炼值;
    public int max精炼值;
    public int 使用材料总精炼值;
    public bool 是否升级;
    public int[] 材料对应使用数量 = new int[3];

    /// <summary>The bag counts of the three materials as the screen shows them (bag count minus what is put in).</summary>
    public int[] 材料显示数量 = new int[3];

    protected override void 界面创建() => instance = this;

    // below the refining level the screen says so as it closes
    protected override string? 不能打开(装备newData 装备) => 装备.等级 >= 精炼规则.最低等级 ? null : "十级后方可精炼";

    private int 材料id(int k) => 32 + (3 * (int)装备品种_) + k - 1;

    /// <summary>Fills the screen from the bag and the piece; drops any preview.</summary>
    public override void 本地填充()
    {
        if (装备_ is not { } 装备)
        {
            return;
        }

        var 材料 = 背包config.instance.返回精炼材料(装备品种_);
        材料显示数量 = [材料.材料1num, 材料.材料2num, 材料.材料3num];
        string[] 名字 = [材料.材料1名字, 材料.材料2名字, 材料.材料3名字];
        for (var k = 1; k <= 3; k++)
        {
            取文本("材料" + k + "名字").Value = 名字[k - 1];
            var id = 材料id(k);
            if (背包config.有定义(id))
            {
                GameObject.Get($"面板/内容/材料{k}/品质框/图标").GetComponent<Image>()!.Sprite = SpriteLibrary.GameIcon(图标表.道具(GameConfig.get道具元Data(id)));
            }
        }

        取图("装备图").Sprite = 装备图标.框图(装备.Id);
        取文本("名字").RichText = true;
        取文本("名字").Value = 装备.名字_浅底;
        预览等级 = 装备.精炼等级;
        now精炼值 = 装备.now精炼值;
        max精炼值 = 装备.max精炼值;
        使用材料总精炼值 = 0;
        材料对应使用数量 = new int[3];
        是否升级 = false;
        显示();
    }

    private void 显示()
    {
        for (var k = 1; k <= 3; k++)
        {
            取文本("材料" + k + "num").Value = "数量：" + 数(材料显示数量[k - 1]);
        }

        取文本("精炼等级").Value = "精炼等级：" + 数(预览等级);
        取文本("now精炼值").Value = 数(now精炼值);
        取文本("max精炼值").Value = "/ " + 数(max精炼值);
        取图("进度条").FillAmount = max精炼值 > 0 ? Math.Clamp((float)now精炼值 / max精炼值, 0, 1) : 0;
    }

    private static string 数(long n) => n.ToString(CultureInfo.InvariantCulture);

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        var 名字 = btn.GameObject.Name;
        switch (名字)
        {
            case "精炼按钮":
                精炼按钮();
                break;
            case "BTN确定精炼":
                关闭精练升级面板();
                break;
            case "放弃按钮":
                本地填充();
                break;
            case "投入材料1" or "投入材料2" or "投入材料3":
                投入材料(名字[^1] - '0');
                break;
        }
    }

    /// <summary>Puts one material of grade <paramref name="选择"/> (1 to 3) of the piece's kind in.</summary>
    public void 投入材料(int 选择)
    {
        if ((int)装备品种_ is >= 0 and <= 2 && 选择 is >= 1 and <= 3)
        {
            使用材料方法(材料id(选择), 选择);
        }
    }

    /// <summary>The preview step: one material in, experience and levels raised, the bar redrawn.</summary>
    public void 使用材料方法(int id选择当前材料, int 选择)
    {
        var k = 选择 - 1;
        if (背包config.instance.通过id获取道具(id选择当前材料).num - 材料对应使用数量[k] <= 0 || 材料显示数量[k] <= 0)
        {
            提示("已没有该材料");
            return;
        }

        if (精炼规则.已满(预览等级, now精炼值))
        {
            提示("精炼已达到最大等级");
            return;
        }

        材料对应使用数量[k]++;
        材料显示数量[k]--;
        var p = 精炼规则.材料经验[k];
        使用材料总精炼值 += p;
        if (精炼规则.加经验(ref 预览等级, ref now精炼值, p))
        {
            是否升级 = true;
        }

        max精炼值 = 精炼规则.需求(预览等级);
        显示();
    }

    public void 精炼按钮()
    {
        if (装备_ is not { } 装备)
        {
            return;
        }

        if (材料对应使用数量.All(n => n == 0))
        {
            提示("请先放入精炼材料!");
            return;
        }

        var 用 = 材料对应使用数量.Select(n => (ushort)Math.Min(n, ushort.MaxValue)).ToArray();
        精炼返回处理(请求通道.提交(a => 装备精炼请求.请求(a, 装备.唯一ID, 用[0], 用[1], 用[2])));
    }

    public void 精炼返回处理(byte[]? 返回)
    {
        if (装备_ is not { } 装备 || !装备精炼请求.读回复(返回, out var 新等级, out var 新经验, out var 剩余))
        {
            提示("精炼失败!");
            return;
        }

        是否升级 = 新等级 > 装备.精炼等级;
        装备.精炼等级 = 新等级;
        装备.now精炼值 = (int)Math.Min(新经验, int.MaxValue);
        for (var k = 1; k <= 3; k++)
        {
            背包config.instance.修改物品数量(材料id(k), (int)Math.Min(剩余[k - 1], int.MaxValue));
        }

        新装备数据C.instance.数据已脏 = true;
        Log.Debug("是否升级 ==" + 是否升级);
        if (是否升级)
        {
            取面板("精炼升级面板").SetActive(true);
            取文本("T装备升级名字").RichText = true;
            取文本("T装备升级名字").Value = 装备.名字_浅底;
            取文本("T装备升级等级").Value = "精炼等级：" + 数(装备.精炼等级);
            取文本("T装备精炼提升").Value = 主属性名(装备品种_) + "提升到了" + 数(装备.主数值);
        }

        提示("精炼成功!");
        if (装备.装备的阵容位置 != 阵容数据.无)
        {
            阵容数据.instance.需要重新读取面板数据 = true;
        }

        本地填充();
    }

    public void 关闭精练升级面板()
    {
        是否升级 = false;
        取面板("精炼升级面板").SetActive(false);
    }

    /// <summary>The name of a kind's main value: a weapon's 攻击, clothes' 防御, an ornament's 血量.</summary>
    public static string 主属性名(装备类型 品种) => 品种 switch { 装备类型.武器 => "攻击", 装备类型.衣服 => "防御", _ => "血量" };
}
