using Client.Equipment;
using Client.Player;
using Protocol.Arts;
using Rules.Arts;

namespace Client.Arts.Screens;

/// <summary>
/// Raises the chosen manual's advancement level by one for 30 武穆残卷 and 1000 水阁令 (142 in 14 bytes). The held
/// materials are asked once, when the screen is first created (101 in 10 bytes); afterwards the advancement and
/// exchange replies set them.
/// </summary>
public sealed class 秘诀进阶C : UI基类
{
    /// <summary>The manual shown, or none.</summary>
    public 秘诀运行Data? data;

    protected override void 界面创建() => 获取材料();

    /// <summary>
    /// The manual the list chose, or, when the list's choice has been cleared since (its refresh follows the row's
    /// button), the one already shown; with neither the controls keep what they showed.
    /// </summary>
    public override void 数据填充()
    {
        if (秘诀UIC.instance is { } 列表 && 秘诀管理器.instance.根据唯一ID获得一个秘诀data(列表.列表选中唯一ID_long) is { } 选中)
        {
            data = 选中;
        }
        else if (data is not null && 秘诀管理器.instance.根据唯一ID获得一个秘诀data(data.唯一ID) is null)
        {
            data = null;
        }

        if (data is not { } m)
        {
            return;
        }

        执行填充(m);
        var 定义 = 秘诀Config.Get秘诀data(m.id);
        取图("秘诀框").Sprite = SpriteLibrary.QualityFrame(定义.品质);
        取图("攻防血内白字图").Sprite = 图集C.Instance?.转为白字攻防血内(属性图序号(定义.属性类型));
        取图("攻防血内白字图2").Sprite = 取图("攻防血内白字图").Sprite;
        取文本("T当前等级").Value = "+" + m.进阶等级.ToString(CultureInfo.InvariantCulture);
        取文本("T秘诀名字1").Value = m.秘诀名字;
        取文本("秘诀名字2").Value = m.秘诀名字;
        取文本("进阶等级2").Value = "+" + (m.进阶等级 + 1).ToString(CultureInfo.InvariantCulture);
        取文本("需要武穆残卷").Value = "需要武穆残卷:" + 秘诀管理器.get进阶所需武穆残卷(m.进阶等级).ToString(CultureInfo.InvariantCulture);
        取文本("需要水阁令").Value = "需要水阁令:" + 秘诀管理器.get进阶所需水阁令(m.进阶等级).ToString(CultureInfo.InvariantCulture);
        取文本("拥有武穆残卷").Value = "武穆残卷:" + 背包config.instance.通过id获取道具(秘诀管理器.武穆残卷ID).num.ToString(CultureInfo.InvariantCulture);
        取文本("拥有水阁令").Value = "水阁令:" + 背包config.instance.通过id获取道具(秘诀管理器.水阁令ID).num.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The white-letter picture of a bonus kind: 攻 for attack and both damage kinds, 防 for defence, 内 for inner force.</summary>
    public static int 属性图序号(int 属性类型) => 属性类型 switch
    {
        1 => 1,
        2 => 3,
        5 => 2,
        _ => 0,
    };

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        if (btn.GameObject.Name != "进阶按钮" || data is not { } m)
        {
            return;
        }

        if (!秘诀管理器.instance.判断进阶材料是否满足(m.进阶等级))
        {
            提示("剩余材料不足");
            return;
        }

        进阶返回处理(请求通道.提交(a => 秘诀请求.进阶请求(a, m.唯一ID)));
    }

    public void 进阶返回处理(byte[]? 返回)
    {
        if (data is null || !秘诀请求.读进阶回复(返回, out var 等级, out var 武穆, out var 水阁))
        {
            提示("进阶失败!");
            return;
        }

        data.进阶等级 = 等级;
        背包config.instance.修改物品数量(秘诀管理器.武穆残卷ID, (int)Math.Min(武穆, int.MaxValue));
        背包config.instance.修改物品数量(秘诀管理器.水阁令ID, (int)Math.Min(水阁, int.MaxValue));
        提示("精研成功");
        刷新();
    }

    /// <summary>Asks for the two materials held (101); status 1 sets both counts, another status changes nothing.</summary>
    public void 获取材料() => 材料返回处理(请求通道.提交(秘诀请求.材料请求));

    public void 材料返回处理(byte[]? 返回)
    {
        switch (秘诀请求.读材料回复(返回, out var 武穆, out var 水阁))
        {
            case null:
                提示("资源获取失败!");
                break;
            case true:
                背包config.instance.修改物品数量(秘诀管理器.武穆残卷ID, (int)Math.Min(武穆, int.MaxValue));
                背包config.instance.修改物品数量(秘诀管理器.水阁令ID, (int)Math.Min(水阁, int.MaxValue));
                break;
        }
    }
}
