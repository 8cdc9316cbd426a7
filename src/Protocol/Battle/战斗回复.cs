namespace Protocol.Battle;

/// <summary>
/// The stand-in's side of a fight reply: status 1, the battle block, the settlement block; the handler appends
/// its feature's own fields to the writer it gets back.
/// </summary>
public static class 战斗回复
{
    public static WireWriter 开始(战斗块 战斗, 战斗结算块 结算)
    {
        var w = new WireWriter(战斗块.结束位置(战斗.左侧.Count, 战斗.右侧.Count) + 64);
        w.Byte(1);
        战斗.写入(w);
        结算.写入(w);
        return w;
    }
}
