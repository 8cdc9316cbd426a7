using Client.Local.Save;

namespace Client.Local.Encounters;

/// <summary>The chess formation's move count (0 to its limit) and score in the local save.</summary>
[本地存档分区]
internal sealed class 烂柯棋阵存档分区 : 本地存档分区<烂柯棋阵存档分区.记录>
{
    internal sealed class 记录
    {
        public int 下棋数, 棋阵积分;
    }

    public override string 名字 => "烂柯棋阵";

    public override 记录 取() => new() { 下棋数 = 烂柯棋阵管理器.instance.下棋数, 棋阵积分 = 烂柯棋阵管理器.instance.棋阵积分 };

    public override void 放回(记录 r)
    {
        烂柯棋阵管理器.instance.下棋数 = 本地存档.夹("烂柯棋阵下棋数", r.下棋数, 0, 烂柯棋阵管理器.可下棋数);
        烂柯棋阵管理器.instance.棋阵积分 = 本地存档.夹("烂柯棋阵积分", r.棋阵积分, 0, int.MaxValue);
    }
}
