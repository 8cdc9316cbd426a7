using Client.Battle;
using Client.Events;
using Client.Player;
using Client.Story;
using Protocol.Equipment;
using Rules.Equipment;

namespace Client.Equipment;

/// <summary>
/// Strengthening the piece chosen on the equipment list: the client checks silver and the cap of three times the
/// sect level, sends 182 and takes the new level, the silver balance and the piece's unique id from the reply.
/// </summary>
public sealed class 装备打造C : UI基类, I打开于<装备newData>
{
    public static 装备打造C? instance
    {
        get => 场景单例.取<装备打造C>();
        set => 场景单例.设(value);
    }

    /// <summary>The piece's level, kept here (never read back from a label).</summary>
    public int 等级;

    public 装备newData? 装备_;

    /// <summary>The screen object becomes the instance when it is created in a scene.</summary>
    protected override void 界面创建() => instance = this;

    public static int 根据当前装备等级返回强化消耗银两(int 装备等级) => 强化规则.根据当前装备等级返回强化消耗银两(装备等级);

    /// <summary>The piece chosen on the equipment list, handed over when the screen is opened.</summary>
    public void 打开于(装备newData 对象) => 装备_ = 对象;

    public override void 初始化(int ID)
    {
    }

    public override void 数据填充()
    {
        if (装备_ is null)
        {
            return;
        }

        等级 = 装备_.等级;
        取图("装备图").Sprite = 装备图标.框图(装备_.Id);
        取文本("名字").Value = 装备_.名字_浅底;
        取文本("名字").RichText = true;
        取文本("等级").Value = "等级:" + 等级.ToString(CultureInfo.InvariantCulture);
        取文本("需要银两").Value = "需要玄石:" + 根据当前装备等级返回强化消耗银两(等级).ToString(CultureInfo.InvariantCulture);
        取文本("T拥有银两").Value = "拥有玄石:" + 资源.银两.ToString(CultureInfo.InvariantCulture);
        if (Guidance.instance is { 引导进度: 11 } 引导)
        {
            引导.打开引导();
        }
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        if (btn.GameObject.Name == "强化按钮")
        {
            执行强化();
        }
        else if (btn.GameObject.Name == "关闭按钮" && Guidance.instance is { 引导进度: 13 } 引导)
        {
            引导.打开引导();
        }
    }

    /// <summary>Checks silver and the level cap, then sends 182; silver is not taken on the client.</summary>
    public void 执行强化()
    {
        if (装备_ is null)
        {
            return;
        }

        if (资源.银两 < 根据当前装备等级返回强化消耗银两(等级))
        {
            提示("银两不够,无法锤炼装备");
            return;
        }

        if (强化规则.超过等级上限(等级, 资源.等级))
        {
            提示("装备等级已经大于门派等级的3倍");
            return;
        }

        每日任务Data.instance.做任务(2); // reported before the request, whatever its result
        向服务器发送强化();
    }

    public void 向服务器发送强化()
    {
        var 装备 = 装备_!;
        强化返回处理(请求通道.提交(id => 装备强化请求.请求(id, (ushort)装备.Id, 装备.唯一ID)));
    }

    public void 强化返回处理(byte[]? 返回)
    {
        if (装备_ is not { } 装备 || !装备强化请求.读回复(返回, out var 新等级, out var 类型, out var 银两, out var 唯一ID))
        {
            提示("强化失败!");
            return;
        }

        装备.等级 = 新等级;
        提示(((强化暴击类型)Math.Min((int)类型, 2)).ToString());
        资源.更新银两(银两);
        if (装备.唯一ID == -1)
        {
            装备.唯一ID = 唯一ID;
        }

        if (装备.装备的阵容位置 != 阵容数据.无)
        {
            阵容数据.instance.需要重新读取面板数据 = true;
        }

        if (Guidance.instance is { 引导进度: 12 } 引导)
        {
            引导.打开引导();
        }

        刷新();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (GameObject.Scene is not null)
        {
            NotificationCenter.DefaultCenter.PostNotification(this, "刷新页面");
        }
    }
}
