using Client.Local.Equipment;
using Client.Local.Kit;
using Client.Local.Save;

namespace Client.Local.Drops;

/// <summary>The kind of a thing obtained in local play.</summary>
public enum 通用奖励类型
{
    包裹道具 = 0,
    武器 = 1,
    衣服 = 2,
    饰品 = 3,
}

/// <summary>One thing obtained: kind, id, count, and the name and description its creator may set.</summary>
public sealed class 通用奖励data
{
    public 通用奖励类型 奖励类型;
    public int Id;
    public int 数量;
    public string? 名字;
    public string? 描述;
}

/// <summary>
/// The things obtained in local play, for the obtained-items page: repeated gains of one id merge into one record;
/// the equipment kinds can be granted to the local equipment store. Kept in the local save (section "获得道具").
/// </summary>
public sealed class 获得道具Model : 场景存储<获得道具Model>
{
    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public List<通用奖励data> 获得道具List = [];
    }

    private readonly 宿主存储 存 = new();

    public List<通用奖励data> 获得道具List { get => 存.获得道具List; private set => 存.获得道具List = value; }

    public void 赋值获得道具列表(List<通用奖励data> 列表) => 获得道具List = 列表;

    public void 清除上次获得道具List()
    {
        获得道具List.Clear();
        本地存档.标记改动();
    }

    /// <summary>One row per record: name (the record's own, else the tables' name of its id), description (hidden
    /// when missing) and "获得：╳" with the count.</summary>
    public List<ScrollData> 返回获得道具List() => 获得道具List.Select(g =>
        new ScrollData(g.Id, [名字(g) is { Length: > 0 } 名 ? 名 : null, g.描述, "获得：╳" + 本地列表行.数(g.数量)], 本地列表行.图格(-1, SpriteLibrary.GameIcon(图标(g))))).ToList();

    /// <summary>The record's name: its own, else the equipment or item tables' name of its id.</summary>
    private static string 名字(通用奖励data g) => g.名字 ?? (g.奖励类型 == 通用奖励类型.包裹道具 ? 掉落名字.道具(g.Id) : 掉落名字.装备名(g.Id));

    /// <summary>Adds a gain: the first record of the id takes the kind and the count; else a new record.</summary>
    public void add获得道具UI展示(int id, int 数量, 通用奖励类型 类型)
    {
        本地存档.标记改动();
        if (获得道具List.Find(g => g.Id == id) is { } 有)
        {
            有.奖励类型 = 类型;
            有.数量 = (int)Math.Clamp((long)有.数量 + 数量, int.MinValue, int.MaxValue);
            return;
        }

        获得道具List.Add(new 通用奖励data { 奖励类型 = 类型, Id = id, 数量 = 数量 });
    }

    /// <summary>Grants a gain: the equipment kinds add pieces to the local equipment store; bag items grant nothing.</summary>
    public void add奖励添加到数据(int id, int 数量, 通用奖励类型 类型)
    {
        if (类型 is 通用奖励类型.武器 or 通用奖励类型.衣服 or 通用奖励类型.饰品 && 数量 > 0)
        {
            装备管理器.instance.add装备(Enumerable.Repeat(id, 数量).ToArray());
            本地存档.标记改动();
        }
    }

    private static string 图标(通用奖励data g) => g.奖励类型 switch
    {
        通用奖励类型.武器 => 图标表.装备(名字(g), Rules.Tables.装备类型.武器),
        通用奖励类型.衣服 => 图标表.装备(名字(g), Rules.Tables.装备类型.衣服),
        通用奖励类型.饰品 => 图标表.装备(名字(g), Rules.Tables.装备类型.饰品),
        // a bag item by the words of its name (pills, tokens, boxes …), as the bag draws it
        _ => 图标表.道具(名字(g), Rules.Tables.道具分类.普通),
    };
}
