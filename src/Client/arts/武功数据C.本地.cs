using Client.Player;
using static Rules.Arts.武功Config;

namespace Client.Arts;

/// <summary>
/// The local-play bookkeeping on the owned-art records: selection marks, local wearing (the place field holds the
/// local disciple id) and the comprehension scratch values.
/// </summary>
public partial class 武功数据C
{
    public List<武功运行Data> data武功刷新列表 { get; set; } = [];
    public List<int> 记录参悟武功id { get; set; } = [];
    public int 使用资源参悟经验 { get; set; }
    public List<string> 记录分解武功 { get; set; } = [];

    public void 清除武功选择()
    {
        if (拥有武功List.Find(a => a.弟子装备武功是否选择) is { } a)
        {
            a.弟子装备武功是否选择 = false;
        }
    }

    public void 弟子详情选择武功(long 唯一ID)
    {
        if (通过唯一ID返回武功运行Data(唯一ID) is { } a)
        {
            a.弟子装备武功是否选择 = true;
        }
    }

    public void 清除武功UI列表选择()
    {
        if (拥有武功List.Find(a => a.武功UI列表是否选择) is { } a)
        {
            a.武功UI列表是否选择 = false;
        }
    }

    public void 武功UI列表选择武功(long 唯一ID)
    {
        if (通过唯一ID返回武功运行Data(唯一ID) is { } a)
        {
            a.武功UI列表是否选择 = true;
        }
    }

    public void set武功数据(long 获得武功id, int id弟子)
    {
        if (通过唯一ID返回武功运行Data(获得武功id) is { } a)
        {
            a.装备的阵容位置 = id弟子;
        }
    }

    public void set解绑武功(long 唯一ID)
    {
        if (通过唯一ID返回武功运行Data(唯一ID) is { } a)
        {
            a.装备的阵容位置 = 44;
        }
    }

    public List<int> 返回已装备弟子的武功id(int 弟子id) =>
        拥有武功List.Where(a => !a.是否天赋武功 && a.装备的阵容位置 == 弟子id).Select(a => a.Id).ToList();

    public List<武功运行Data> 返回去除弟子天赋武功() => 拥有武功List.Where(a => !a.是否天赋武功).ToList();

    public static List<武功运行Data> 去除弟子佩戴武功(List<武功运行Data> 列表) => 列表.Where(a => a.装备的阵容位置 == 44).ToList();

    public static void 去除Buff武功(List<武功运行Data> 列表) => 列表.RemoveAll(a => a.武功类别 == (int)武功类别.Buff仙法);

    /// <summary>Every 仙 record, then every 神 record, each group in list order.</summary>
    public static List<武功运行Data> 武功甲乙冒泡排序(List<武功运行Data> 列表) =>
        [.. 列表.Where(a => a.品质 == 1), .. 列表.Where(a => a.品质 == 0)];

    public List<武功运行Data> 返回武功参悟的武功List(long id当前武功获得)
    {
        var 列表 = 去除弟子佩戴武功(返回去除弟子天赋武功());
        去除Buff武功(列表);
        列表 = 武功甲乙冒泡排序(列表);
        var i = 列表.FindIndex(a => a.唯一ID == id当前武功获得);
        if (i >= 0)
        {
            列表.RemoveAt(i);
        }

        return 列表;
    }

    /// <summary>The experience a local comprehension takes from the pool: what is needed, or the whole pool when it falls short.</summary>
    public int 返回武功参悟经验值(int now_经验, int max_经验, int 武功参悟id)
    {
        记录参悟武功id.Clear();
        var 需要 = Math.Max(0, max_经验 - now_经验);
        使用资源参悟经验 = Math.Min(需要, Math.Max(0, 资源管理器.instance.参悟经验));
        return 使用资源参悟经验;
    }

    public void 清除记录参悟武功id() => 记录参悟武功id.Clear();

    public void 清除参悟的武功() => 拥有武功List.RemoveAll(a => 记录参悟武功id.Contains((int)a.唯一ID));

    public void 使用参悟已有经验()
    {
        资源管理器.instance.use参悟经验(使用资源参悟经验);
        使用资源参悟经验 = 0;
    }

}
