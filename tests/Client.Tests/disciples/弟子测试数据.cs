/*
 * Builds roster records, pages and growth replies from fixed numbers, so a test names only the ids
 * and the few values it cares about.
 */
using Protocol.Disciples;

namespace Client.Tests.Disciples;

/// <summary>Roster records and replies for the disciple tests.</summary>
internal static class 弟子测试数据
{
    public static RosterRecord 记录(short id, short 等级 = 1) =>
        new(id, 等级, 7, 10.5f, 11, 12, 13, 99, 2, 3, 120, 121, 122, 123, 45, 46, 47, 48);

    public static byte[] 页(int next, params short[] ids) => RosterPage.Reply([.. ids.Select(i => 记录(i))], next);

    public static byte[] 成长(short id, int 一级经验 = 100, int 天赋 = 7) =>
        GrowthRead.Reply(new GrowthRecord(id, 1, 2, 3, 4, 1.5f, 6, 7, 8, 天赋, 一级经验));
}
