using Client.Local.Save;

namespace Client.Local.Placeholders;

/// <summary>The god-of-wealth offerings made, in the local save (0 to the seven tiers).</summary>
[本地存档分区]
internal sealed class 迎财神存档分区 : 本地存档分区<迎财神存档分区.记录>
{
    internal sealed class 记录
    {
        public int 投入次数;
    }

    public override string 名字 => "迎财神";

    public override 记录 取() => new() { 投入次数 = 迎财神管理器.instance.投入次数 };

    public override void 放回(记录 r) =>
        迎财神管理器.instance.投入次数 = 本地存档.夹("迎财神投入次数", r.投入次数, 0, 迎财神管理器.财神List.Count);
}

/// <summary>The talisman formation's three colour meters in the local save (each 0 to 99: a full hundred is a chest).</summary>
[本地存档分区]
internal sealed class 遁甲存档分区 : 本地存档分区<遁甲存档分区.记录>
{
    internal sealed class 记录
    {
        public int 金, 银, 铜;
    }

    public override string 名字 => "遁甲";

    public override 记录 取() => new() { 金 = 遁甲Model.instance.金色数, 银 = 遁甲Model.instance.银色数, 铜 = 遁甲Model.instance.铜色数 };

    public override void 放回(记录 r)
    {
        const int 上限 = 遁甲Model.宝箱值 - 1;
        遁甲Model.instance.金色数 = 本地存档.夹("遁甲金色", r.金, 0, 上限);
        遁甲Model.instance.银色数 = 本地存档.夹("遁甲银色", r.银, 0, 上限);
        遁甲Model.instance.铜色数 = 本地存档.夹("遁甲铜色", r.铜, 0, 上限);
    }
}
