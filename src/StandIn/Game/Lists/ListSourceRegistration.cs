using Protocol.Lists;

namespace StandIn.Game.Lists;

/// <summary>The list sources the stand-in answers with empty or fixed rows.</summary>
[服务器功能]
internal sealed class ListSourceRegistration : I服务器功能
{
    public void 登记(HandlerRegistry 处理表) => 处理表
        .Add(new EmptyListHandler(AllianceRow.SubOperation, () => ListSourceRead.EmptyValueAndRows(0)));
}
