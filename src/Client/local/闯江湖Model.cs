using Client.Framework;

namespace Client.Local;

/// <summary>The local adventure chapters and the results of the last sweep.</summary>
public static class 闯江湖Model
{
    public const int 奖励行字段数 = 16;

    public static readonly List<(int id, string 名字)> 章节List = [];

    /// <summary>Per sweep run, that run's reward texts.</summary>
    public static readonly List<List<string>> 扫荡奖励List = [];

    public static List<ScrollData> 返回闯江湖List() => 章节List.Select(c => new ScrollData(c.id, [c.名字], [null])).ToList();

    /// <summary>One row per sweep run: id -1, "第N次" then the run's rewards, padded with absent texts to 16; no pictures.</summary>
    public static List<ScrollData> 返回闯江湖奖励List()
    {
        var rows = new List<ScrollData>(扫荡奖励List.Count);
        for (var i = 0; i < 扫荡奖励List.Count; i++)
        {
            var 字 = new List<string?> { "第" + 本地列表行.数(i + 1) + "次" };
            字.AddRange(扫荡奖励List[i]);
            while (字.Count < 奖励行字段数)
            {
                字.Add(null);
            }

            rows.Add(new ScrollData(-1, 字, null));
        }

        return rows;
    }
}
