using Client.Net;
using QZNK;

namespace Client.Events;

/// <summary>
/// The letters that need no more action, kept on the device under the account id + "传书列表" and listed again as
/// old rows after the server's letters; an entry archived more than seven whole days ago is dropped at the load.
/// </summary>
public sealed class 传书Data : 场景存储<传书Data>
{
    public const string 存储键 = "传书列表";

    /// <summary>Whole days an entry is kept: one of 7 days 23 hours stays, one of 8 days goes.</summary>
    public const int 保留天数 = 7;

    /// <summary>One archived letter: its id, its text as shown, and when it was archived (server-adjusted).</summary>
    public sealed class 传书存储data
    {
        public long 传书id { get; set; }
        public string 传书内容 { get; set; } = string.Empty;
        public DateTime 传书存储时间 { get; set; }
    }

    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public List<传书存储data> 存储的传书List = [];
        public Action? 列表重读;
        public int 重读次数;
    }

    private readonly 宿主存储 存 = new();

    public List<传书存储data> 存储的传书List { get => 存.存储的传书List; set => 存.存储的传书List = value; }

    /// <summary>Re-reads the letter list source (7701); the list registry plugs in here.</summary>
    public Action? 列表重读 { get => 存.列表重读; set => 存.列表重读 = value; }

    /// <summary>How many times the home page's timer asked for a reload (tests read it).</summary>
    public int 重读次数 { get => 存.重读次数; set => 存.重读次数 = value; }

    private string 键 => 存档控制器.Instance.当前账号.发送账号 + 存储键;

    /// <summary>Replaces the archive with the stored one and drops the entries aged out. An archive the save file
    /// cannot read is kept aside with the whole file and logged, and the player goes on with an empty one.</summary>
    public void 读取存储的传书List()
    {
        存储的传书List = [];
        if (SaveFile.KeyExists(键))
        {
            if (SaveFile.TryLoad<List<传书存储data?>>(键, out var 读到))
            {
                存储的传书List = 读到.OfType<传书存储data>().ToList();
            }
            else
            {
                var 旁存 = SaveFile.KeepCopyAside();
                Log.Warning("传书存档无法读取，已另存" + (旁存 is null ? string.Empty : "为 " + 旁存) + "，以空存档继续");
            }
        }

        var 现在 = 数学工具.获取当前DateTime();
        存储的传书List.RemoveAll(x => (现在 - x.传书存储时间).Days > 保留天数);
    }

    /// <summary>Archives every row of the letters source that needs no more action and is not archived yet; saves
    /// once when any was added.</summary>
    public void 存储传书List(IEnumerable<传书数据.运行data_> 行)
    {
        var 加了 = false;
        foreach (var r in 行)
        {
            if (r.红点开启 || 判断传书是否已存在(r.传书ID))
            {
                continue;
            }

            存储的传书List.Add(new 传书存储data { 传书id = r.传书ID, 传书内容 = r.传书内容, 传书存储时间 = 数学工具.获取当前DateTime() });
            加了 = true;
        }

        if (加了)
        {
            传书列表存档();
        }
    }

    /// <summary>Archives one row (a claimed letter) and saves.</summary>
    public void 存储传书(传书数据.运行data_ 行)
    {
        存储的传书List.Add(new 传书存储data { 传书id = 行.传书ID, 传书内容 = 行.传书内容, 传书存储时间 = 数学工具.获取当前DateTime() });
        传书列表存档();
    }

    public bool 判断传书是否已存在(long id) => 存储的传书List.Exists(x => x.传书id == id);

    public void 传书列表存档() => SaveFile.Save(键, 存储的传书List);

    /// <summary>Empties the archive and the reload count of the running scene's store; the reload hook stays.</summary>
    internal static new void 重置()
    {
        var 店 = instance;
        店.存储的传书List = [];
        店.重读次数 = 0;
    }
}
