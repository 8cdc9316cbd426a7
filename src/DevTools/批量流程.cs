namespace DevTools;

/// <summary>One request of a bulk flow: what it is (for the progress line) and its bytes (null: refused, skipped).</summary>
public readonly record struct 流程步(string 说明, byte[]? 载荷);

/// <summary>
/// The GM panel's bulk flows as sequences of requests, built lazily: the panel sends a few a frame with progress
/// and a cancel button, and tests read them as a dry run. Register goes with the typed account, everything else
/// with the zoned one.
/// </summary>
public static class 批量流程
{
    /// <summary>A test account's first three requests: register, naming, random lineup.</summary>
    private static IEnumerable<流程步> 开户(测试账号表 表, string 账号, string 名字)
    {
        yield return new("注册 " + 账号, GM请求.注册(账号, 表.密码));
        yield return new("起名 " + 名字, GM请求.起名(账号, 名字));
        yield return new("上阵 " + 账号, GM请求.随机上阵(账号));
    }

    private static int 赛道(int i) => i <= 4 ? i : i - 4;

    /// <summary>Eight alliance leaders, then 7 × 8 members joining alliances 1 to 7; 64 accounts.</summary>
    public static IEnumerable<流程步> 紫金之巅测试(测试账号表 表)
    {
        var 前 = 表.领队前缀!;
        for (var k = 1; k <= 8; k++)
        {
            var a = 前 + "0" + k;
            foreach (var s in 开户(表, a, "测试0" + k))
            {
                yield return s;
            }

            yield return new("创建联盟 联盟0" + k, GM请求.创建联盟(a, "联盟0" + k));
            yield return new("报名 " + a, GM请求.报名(a, 赛道(k)));
        }

        for (var j = 1; j <= 7; j++)
        {
            for (var i = 1; i <= 8; i++)
            {
                var a = 前 + j + i;
                foreach (var s in 开户(表, a, "测试" + j + i))
                {
                    yield return s;
                }

                yield return new("加入联盟 " + j, GM请求.加入联盟(a, j.ToString()));
                yield return new("报名 " + a, GM请求.报名(a, 赛道(i)));
            }
        }
    }

    /// <summary>
    /// 89 alliance leaders on tracks 1 and 3, then the members of alliances 12 to 83, 17 to an alliance, on tracks
    /// 1 to 4 in turn (1,224 accounts): what the original drove one account a frame.
    /// </summary>
    public static IEnumerable<流程步> 紫金测试线程2(测试账号表 表)
    {
        var 前 = 表.联盟前缀!;
        var t = 0;
        for (var n = 10; n <= 98; n++)
        {
            var a = 前 + "0" + n;
            foreach (var s in 开户(表, a, "测试0" + n))
            {
                yield return s;
            }

            yield return new("创建联盟 联盟0" + n, GM请求.创建联盟(a, "联盟0" + n));
            t = t + 1 >= 5 ? 1 : t + 1;
            yield return new("报名 " + a, GM请求.报名(a, t));
            t++;
        }

        var 块 = 表.区块前缀!;
        var (nn, ii, jj, 联盟id, 道) = (0, 100, 1, 12, 0);
        while (nn < 8)
        {
            var a = 块 + nn + (ii + jj);
            道 = 道 + 1 >= 5 ? 1 : 道 + 1;
            foreach (var s in 开户(表, a, "测试" + nn + (ii + jj)))
            {
                yield return s;
            }

            yield return new("加入联盟 " + 联盟id, GM请求.加入联盟(a, 联盟id.ToString()));
            yield return new("报名 " + a, GM请求.报名(a, 道));
            jj++;
            if (jj == 18)
            {
                (联盟id, ii, jj) = (联盟id + 1, ii + 100, 1);
                if (ii == 1000)
                {
                    (nn, ii) = (nn + 1, 100);
                }
            }
        }
    }

    /// <summary>Five alliance leaders, then the one-key tournament test for members 10 to <paramref name="末"/> of alliances 0 to 3.</summary>
    public static IEnumerable<流程步> 紫金之巅测试3(测试账号表 表, int 末 = 49)
    {
        var 前 = 表.联盟前缀!;
        for (var k = 10; k <= 14; k++)
        {
            var a = 前 + "0" + k;
            foreach (var s in 开户(表, a, "测试0" + k))
            {
                yield return s;
            }

            yield return new("创建联盟 联盟0" + k, GM请求.创建联盟(a, "联盟0" + k));
        }

        for (var j = 1; j <= 4; j++)
        {
            for (var i = 10; i <= 末; i++)
            {
                yield return new("一键测试 " + 前 + j + i, GM请求.一键测试(前 + j + i, j - 1, j));
            }
        }
    }

    public static IEnumerable<流程步> 紫金之巅测试4(测试账号表 表) => 紫金之巅测试3(表, 14);

    /// <summary>200 accounts of each of the six bulk groups: register, naming, lineup.</summary>
    public static IEnumerable<流程步> 注册1200账号(测试账号表 表)
    {
        foreach (var 前 in 表.批量前缀.Take(6))
        {
            for (var i = 0; i < 200; i++)
            {
                foreach (var s in 开户(表, 前 + i.ToString("D3"), "测试" + i.ToString("D3")))
                {
                    yield return s;
                }
            }
        }
    }

    /// <summary>Every account of the test group signs up for a track drawn from 1 to 4.</summary>
    public static IEnumerable<流程步> 报名测试组(测试账号表 表, Func<int> 抽赛道)
    {
        foreach (var a in 表.测试账号组)
        {
            yield return new("报名 " + a, GM请求.报名(a, 抽赛道()));
        }
    }

    /// <summary>
    /// The account load replayed for a test login, each request whatever the previous answered, in the game's
    /// order: resources, pill stock; the lineup and the support lineup; today's activities; the rosters of the
    /// three grades from read index 0, souls, the three grades' secondary values, drawn disciples; inner energy from
    /// read index 0; the lineup's disciple panels; equipment from read index 0 and its fragments; arts from read
    /// index 0; the bag. Only the first page of each list is asked for: the replies are not kept, the test
    /// identity's state stays on the server.
    /// </summary>
    public static IEnumerable<流程步> 登录加载(string 账号文本)
    {
        if (GM请求.账号(账号文本, true) is not { } id)
        {
            yield break;
        }

        yield return new("资源", Protocol.Player.ResourceRead.Request(id));
        yield return new("丹药库存", Protocol.Player.PillStockRead.Request(id));
        yield return new("阵容", Protocol.Battle.阵容请求.简单请求(Protocol.Battle.阵容请求.阵容操作, id));
        yield return new("阳七星", Protocol.Battle.阵容请求.简单请求(Protocol.Battle.阵容请求.阳七星操作, id));
        yield return new("今日活动", Protocol.Home.活动请求.请求(id));
        for (byte 品 = 0; 品 < 3; 品++)
        {
            yield return new("弟子列表" + 品, Protocol.Disciples.RosterPage.Request(id, 品, 0));
        }

        yield return new("魂魄", Protocol.Disciples.SoulList.Request(id));
        for (byte 品 = 0; 品 < 3; 品++)
        {
            yield return new("弟子二级属性" + 品, Protocol.Disciples.SecondaryValues.Request(id, 品));
        }

        yield return new("已抽出弟子", Protocol.Disciples.DrawnList.Request(id));
        yield return new("真气", Protocol.Arts.真气列表请求.请求(id, 0));
        yield return new("阵容面板", Protocol.Battle.阵容请求.简单请求(Protocol.Battle.阵容请求.面板操作, id));
        yield return new("装备", Protocol.Equipment.装备列表请求.请求(id, 0));
        yield return new("装备碎片", Protocol.Equipment.装备请求.碎片请求(id));
        yield return new("武功", Protocol.Arts.武功列表请求.请求(id, 0));
        yield return new("背包", Protocol.Equipment.背包请求.请求(id));
    }
}
