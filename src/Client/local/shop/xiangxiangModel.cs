using Client.Local.Save;

namespace Client.Local.Shop;

/// <summary>One segment's amount of an incense wheel.</summary>
public sealed class 香香转盘data
{
    public int 数量;
}

/// <summary>
/// The incense wheels: a pill wheel (type 0) and a power wheel (type 1) of eight amounts from 1 to 8, six spins
/// each a calendar day of the device clock, and the pouch points each spin earns (the spin counts and the points
/// are the local save's, section "香香").
/// </summary>
public sealed class xiangxiangModel
{
    /// <summary>The running host's own (the game's scene, each test's), made on first use.</summary>
    public static xiangxiangModel instance => 场景自建<xiangxiangModel>.取;

    public List<int> 培养丹转盘List = [];
    public List<int> 功力转盘List = [];
    public int 香囊;
    public int 培养丹转盘次数;
    public int 培养丹转盘次数Max = 6;
    public int 功力转盘次数;
    public int 功力转盘次数Max = 6;

    /// <summary>The calendar day the counts belong to.</summary>
    public DateTime 次数日期 = DateTime.MinValue;

    public xiangxiangModel()
    {
        随机培养丹();
        随机功力();
    }

    public void 随机培养丹() => 培养丹转盘List = 八个();

    public void 随机功力() => 功力转盘List = 八个();

    private static List<int> 八个() => [.. Enumerable.Range(0, 8).Select(_ => 普通随机.范围(1, 9))];

    public void 按照类型随机(int 类型)
    {
        if (类型 == 0)
        {
            随机培养丹();
        }
        else if (类型 == 1)
        {
            随机功力();
        }
    }

    public List<int> 根据类型返回数据(int 类型) => 类型 switch { 0 => 培养丹转盘List, 1 => 功力转盘List, _ => [] };

    public List<int> 返回培养丹数据() => 培养丹转盘List;

    public List<int> 返回功力数据() => 功力转盘List;

    public string 根据类型返回当前次数显示(int 类型) => 类型 switch
    {
        0 => 整(培养丹转盘次数) + "/" + 整(培养丹转盘次数Max),
        1 => 整(功力转盘次数) + "/" + 整(功力转盘次数Max),
        _ => string.Empty,
    };

    public bool 根据类型返回是否可转(int 类型) => 类型 switch
    {
        0 => 培养丹转盘次数 < 培养丹转盘次数Max,
        1 => 功力转盘次数 < 功力转盘次数Max,
        _ => false,
    };

    public void 根据类型增加转盘次数(int 类型)
    {
        if (类型 == 0)
        {
            add培养丹转盘次数();
        }
        else if (类型 == 1)
        {
            add功力转盘次数();
        }
    }

    public void add培养丹转盘次数()
    {
        培养丹转盘次数++;
        本地存档.标记改动();
    }

    public void add功力转盘次数()
    {
        功力转盘次数++;
        本地存档.标记改动();
    }

    public int get培养丹转盘次数() => 培养丹转盘次数;

    public int get功力转盘次数() => 功力转盘次数;

    public int get香囊() => 香囊;

    public void add香囊(int num)
    {
        香囊 = (int)Math.Clamp((long)香囊 + num, 0, int.MaxValue);
        本地存档.标记改动();
    }

    public bool use香囊(int num)
    {
        if (香囊 < num)
        {
            return false;
        }

        香囊 -= num;
        本地存档.标记改动();
        return true;
    }

    /// <summary>On a later calendar day than the counts', both counts start again.</summary>
    public void 判断当天重置()
    {
        var 今天 = 设备时钟.现在.Date;
        if (次数日期 != 今天)
        {
            培养丹转盘次数 = 0;
            功力转盘次数 = 0;
            次数日期 = 今天;
            本地存档.标记改动();
        }
    }

    private static string 整(int n) => n.ToString(CultureInfo.InvariantCulture);

    public sealed class 记录
    {
        public int 培养丹, 功力;
        public DateTime 日期 = DateTime.MinValue;

        /// <summary>The pouch points (absent in older saves: none).</summary>
        public int 香囊;
    }

    [本地存档分区]
    private sealed class 存档 : 本地存档分区<记录>
    {
        public override string 名字 => "香香";

        public override 记录 取() => new() { 培养丹 = instance.培养丹转盘次数, 功力 = instance.功力转盘次数, 日期 = instance.次数日期, 香囊 = instance.香囊 };

        public override void 放回(记录 r)
        {
            instance.培养丹转盘次数 = 夹("培养丹", r.培养丹);
            instance.功力转盘次数 = 夹("功力", r.功力);
            instance.次数日期 = r.日期.Date;
            instance.香囊 = 本地存档.夹("香囊", r.香囊, 0, int.MaxValue);
        }

        private static int 夹(string 名, int v)
        {
            if (v is >= 0 and <= 6)
            {
                return v;
            }

            Log.Warning($"本地存档 香香: {名} {v} 越界");
            return Math.Clamp(v, 0, 6);
        }
    }
}
