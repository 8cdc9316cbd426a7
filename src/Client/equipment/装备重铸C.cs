using Client.Battle;
using Client.Player;
using Protocol.Equipment;

namespace Client.Equipment;

/// <summary>
/// Recasting a strengthened piece of quality 0 or 1: three ordered stages (炼形, 锻意, 淬精), each recast for one
/// of its material (items 41, 42, 43) in 184; re-doing an earlier stage after a later one, and the first 锻意 and
/// 淬精, ask first. The change of the main value after each recast shows in "T变化".
/// </summary>
public sealed class 装备重铸C : 装备屏
{
    public static 装备重铸C? instance
    {
        get => 场景单例.取<装备重铸C>();
        set => 场景单例.设(value);
    }

    public static readonly int[] 满值 = [35, 25, 15];
    private static readonly string[] 重铸按钮 = ["炼形重铸按钮", "锻意重铸按钮", "淬精重铸按钮"];

    public int 重铸前的值;
    public int 炼形值;
    public int 锻意值;
    public int 淬精值;

    protected override void 界面创建() => instance = this;

    /// <summary>The piece chosen on the equipment list, handed over when the screen is opened.</summary>
    protected override string? 无主体提示 => 请先强化;

    protected override string? 不能打开(装备newData 装备) => 须已强化(装备);

    protected override void 打开前() => 重铸前的值 = 0;

    public override void 本地填充()
    {
        初始化页面数据();
        foreach (var b in 重铸按钮)
        {
            取按钮(b).GameObject.SetActive(false);
        }
    }

    private static string 数(long n) => n.ToString(CultureInfo.InvariantCulture);

    public void 初始化页面数据()
    {
        if (装备_ is not { } 装备)
        {
            return;
        }

        取图("装备图").Sprite = 装备图标.框图(装备.Id);
        取文本("名字").RichText = true;
        取文本("名字").Value = 装备.名字_浅底;
        (炼形值, 锻意值, 淬精值) = (装备.炼形值, 装备.锻意值, 装备.淬精值);
        int[] 值 = [炼形值, 锻意值, 淬精值];
        for (var i = 0; i < 3; i++)
        {
            var 名 = 装备重铸布局.阶段[i].阶段;
            取图(名 + "底").FillAmount = Math.Clamp((float)值[i] / 满值[i], 0, 1);
            取文本(名 + "值").Value = 数(值[i]) + "%";
            取文本(装备重铸布局.阶段[i].材料).Value = 数(背包config.instance.获取道具数量(41 + i));
        }

        var 主数值 = 装备.主数值;
        var 变 = 取文本("T变化");
        var 变值 = 取文本("T变化值");
        变.GameObject.SetActive(重铸前的值 != 0);
        变值.GameObject.SetActive(重铸前的值 != 0);
        if (重铸前的值 != 0)
        {
            变.Value = 重铸前的值 < 主数值 ? "+" : "-";
            变值.Value = 数(Math.Abs((long)主数值 - 重铸前的值));
        }

        重铸前的值 = 主数值;
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        switch (btn.GameObject.Name)
        {
            case "炼形按钮":
                只显示(0);
                break;
            case "锻意按钮":
                只显示(1);
                break;
            case "淬精按钮":
                只显示(2);
                break;
            case "炼形重铸按钮":
                点击炼形重铸方法();
                break;
            case "锻意重铸按钮":
                点击锻意重铸方法();
                break;
            case "淬精重铸按钮":
                点击淬精重铸方法();
                break;
        }

        // A prompt's answer closes it; a confirm then recasts its stage.
        foreach (var 项 in 装备重铸布局.提醒表)
        {
            if (btn.GameObject.Name == 项.确定 || btn.GameObject.Name == 项.取消)
            {
                取面板(项.面板).SetActive(false);
                if (btn.GameObject.Name == 项.确定)
                {
                    发送((byte)项.阶段);
                }

                return;
            }
        }
    }

    private void 只显示(int 阶段)
    {
        for (var i = 0; i < 重铸按钮.Length; i++)
        {
            取按钮(重铸按钮[i]).GameObject.SetActive(i == 阶段);
        }
    }

    public void 点击炼形重铸方法() => 点击重铸(0);

    public void 点击锻意重铸方法() => 点击重铸(1);

    public void 点击淬精重铸方法() => 点击重铸(2);

    /// <summary>The three stages in order, each with the material it uses (item 41 + stage).</summary>
    private static readonly (string 名, string 材料)[] 重铸阶段 = [("炼形", "炼形铁"), ("锻意", "锻意钢"), ("淬精", "淬精金")];

    /// <summary>
    /// Recasts one stage, after the prompts that guard it: a later stage than the first needs a first recast of its
    /// own (its prompt), a stage below one already recast would wipe the later ones (its prompt), and the material
    /// must be held.
    /// </summary>
    private void 点击重铸(byte 阶段)
    {
        if (装备_ is not { } 装备)
        {
            return;
        }

        int[] 值 = [装备.炼形值, 装备.锻意值, 装备.淬精值];
        var (名, 材料) = 重铸阶段[阶段];
        if (阶段 > 0 && 值[阶段] <= 0)
        {
            取面板("首次" + 名 + "提醒").SetActive(true);
        }
        else if (值.Skip(阶段 + 1).Any(v => v > 0))
        {
            取面板("重新" + 名 + "提醒").SetActive(true);
        }
        else if (背包config.instance.获取道具数量(41 + 阶段) < 1)
        {
            提示(材料 + "数量不足!");
        }
        else
        {
            发送(阶段);
        }
    }

    private void 发送(byte 类型)
    {
        if (装备_ is { } 装备)
        {
            重铸返回处理(请求通道.提交(a => 装备重铸请求.请求(a, 装备.唯一ID, 类型)));
        }
    }

    public void 重铸返回处理(byte[]? 返回)
    {
        if (装备_ is not { } 装备 || !装备重铸请求.读回复(返回, out var 值, out var 剩余))
        {
            提示("重铸失败!");
            return;
        }

        (装备.炼形值, 装备.锻意值, 装备.淬精值) = (值[0], 值[1], 值[2]);
        for (var i = 0; i < 3; i++)
        {
            背包config.instance.修改物品数量(41 + i, (int)Math.Min(剩余[i], int.MaxValue));
        }

        新装备数据C.instance.数据已脏 = true;
        初始化页面数据();
        if (装备.装备的阵容位置 != 阵容数据.无)
        {
            阵容数据.instance.需要重新读取面板数据 = true;
        }
    }
}
