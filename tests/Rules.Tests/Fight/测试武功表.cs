
using Rules.Arts;

namespace Rules.Tests.Fight;

/// <summary>
/// Makes sure the art table has its 125 rows. When the real rows are loaded they are used as they are; otherwise
/// stand-in rows are added (every third art hits the group). Fights in these tests set the group flags
/// themselves, so no expected report depends on which rows are present.
/// </summary>
internal static class 测试武功表
{
    private static readonly object 锁 = new();

    public static void 确保()
    {
        lock (锁)
        {
            if (武功Config.武功元数据字典.Count >= 125)
            {
                return;
            }

            for (var id = 武功Config.武功元数据字典.Count + 1; id <= 125; id++)
            {
                武功Config.武功元数据字典.Add(new 武功Config.武功元数据 { 武功名字 = "测试武功" + id, 武功范围 = id % 3 == 0 ? 0 : 1 });
            }
        }
    }
}
