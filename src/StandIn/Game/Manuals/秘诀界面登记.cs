using Protocol.Arts;

namespace StandIn.Game.Manuals;

/// <summary>The manual screens: synthesis, exchange and advancement share 142 by length; the materials query shares 101 with registration.</summary>
[表结构步骤(130, "the manuals' advancement materials: 武穆残卷 and 水阁令 held")]
internal sealed class 秘诀界面登记 : I服务器功能
{
    public void 登记(HandlerRegistry 处理表) => 处理表
        .包装(秘诀请求.材料操作, 注册 => new 注册与秘诀材料分派(注册));
}
