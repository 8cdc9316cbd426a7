using Protocol.Cultivation;
using StandIn.Game.Player;

namespace StandIn.Game.PowerTraining;

/// <summary>207: the runs used today, the running training's steps, its next multiplier and the power gathered.</summary>
[请求处理]
internal sealed class 练功读取处理 : 账号请求
{
    public override byte Operation => 练功请求.读取操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (context.Payload.Length != 练功请求.读取长度)
        {
            return Replies.Failure;
        }

        var 今天 = 练功存储.日(context.Options.GameClock());
        return context.Database.InTransaction((c, t) =>
            PlayerStore.Ensure(c, t, accountId) ? 练功请求.状态回复(练功存储.读(c, t, accountId, 今天).状态) : Replies.Failure);
    }
}

/// <summary>
/// 208: one step of power training. With no training running it starts one: free for the first four runs of the
/// game day, then for one extra-practice item (67) each; the first step brings ten power and two per sect level.
/// In a running training (a multiplier announced, fewer than five steps) a plain step costs 50, 50, 80 or 160
/// premium after one to four steps and succeeds on a roll (70 in 100 for doubling, 45 for tripling); a step with
/// the sure-success item (66) costs one of it and 50 premium and always succeeds. A success multiplies the
/// gathered power by the announced multiplier and announces the next one; a failure (cold) keeps what was
/// gathered and leaves only collecting. Premium is taken from yuanbao first, then gold leaves. Anything short,
/// a failed or finished training, or the sure-success item outside a training is refused and nothing changes.
/// </summary>
[请求处理]
internal sealed class 练功处理(Func<int>? 掷 = null) : 账号请求
{
    private readonly Func<int> _掷 = 掷 ?? (() => Random.Shared.Next(100));

    public override byte Operation => 练功请求.练功操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (!练功请求.读练功请求(context.Payload, out var 必成))
        {
            return Replies.Failure;
        }

        var 今天 = 练功存储.日(context.Options.GameClock());
        return PlayerStateHandler.InPlayerTransaction(context, accountId, (c, t) =>
        {
            var v = 练功存储.读(c, t, accountId, 今天);
            var 资源 = 查(c, t, "SELECT level, yuanbao, gold_leaves FROM player_resources WHERE account_id = $a;", accountId);
            long 元宝 = 资源.元宝, 金叶子 = 资源.金叶子;
            if (v.进度 == 0)
            {
                if (必成)
                {
                    return Replies.Failure;
                }

                if (v.次数 >= 练功存储.每日免费次数)
                {
                    if (SectStore.BagCount(c, t, accountId, 练功存储.练功丹ID) < 1)
                    {
                        return Replies.Failure;
                    }

                    SectStore.AddToBag(c, t, accountId, 练功存储.练功丹ID, -1);
                }

                v = v with { 次数 = Math.Min(v.次数 + 1, short.MaxValue), 进度 = 1, 累计 = 练功存储.首步功力(资源.等级), 系数 = 练功存储.下步系数(_掷()) };
                Daily.每日任务记录.完成(c, t, accountId, 11, context.Options.GameClock());
            }
            else
            {
                if (v.系数 == 0 || v.进度 >= 练功请求.最大进度)
                {
                    return Replies.Failure;
                }

                var 费用 = 必成 ? 练功请求.必成费用 : 练功请求.继续费用(v.进度);
                if (元宝 < 0 || 金叶子 < 0 || 元宝 + 金叶子 < 费用
                    || (必成 && SectStore.BagCount(c, t, accountId, 练功存储.寒潭鳕鱼ID) < 1))
                {
                    return Replies.Failure;
                }

                if (必成)
                {
                    SectStore.AddToBag(c, t, accountId, 练功存储.寒潭鳕鱼ID, -1);
                }

                if (Spending.灵石账本.扣灵石灵玉(c, t, accountId, 费用, Spending.扣款次序.元宝先, "练功", PlayerStore.Seconds(context.Options.GameClock())) is not { } 余)
                {
                    return Replies.Failure;
                }

                (元宝, 金叶子) = (余.元宝, 余.金叶子);

                v = 必成 || 练功存储.成功(v.系数, _掷())
                    ? v with { 进度 = v.进度 + 1, 累计 = Math.Min(v.累计 * v.系数, short.MaxValue), 系数 = 练功存储.下步系数(_掷()) }
                    : v with { 进度 = v.进度 + 1, 系数 = 0 };
            }

            练功存储.写(c, t, accountId, v);
            return 练功请求.练功回复(new 练功请求.练功结果(
                (int)Math.Clamp(元宝, 0, int.MaxValue), (int)Math.Clamp(金叶子, 0, int.MaxValue),
                SectStore.BagCount(c, t, accountId, 练功存储.练功丹ID), SectStore.BagCount(c, t, accountId, 练功存储.寒潭鳕鱼ID), v.状态));
        });
    }

    private static (long 等级, long 元宝, long 金叶子) 查(Microsoft.Data.Sqlite.SqliteConnection c, Microsoft.Data.Sqlite.SqliteTransaction t, string sql, long accountId)
    {
        using var cmd = StandInDatabase.Command(c, t, sql, ("$a", accountId));
        using var r = cmd.ExecuteReader();
        return r.Read() ? (r.GetInt64(0), r.GetInt64(1), r.GetInt64(2)) : (1, 0, 0);
    }
}

/// <summary>209: collects the running training's power into the player's power and ends it; refused with none running.</summary>
[请求处理]
internal sealed class 收功处理 : 账号请求
{
    public override byte Operation => 练功请求.收功操作;

    protected override byte[] Handle(RequestContext context, long accountId)
    {
        if (context.Payload.Length != 练功请求.收功长度)
        {
            return Replies.Failure;
        }

        var 今天 = 练功存储.日(context.Options.GameClock());
        return PlayerStateHandler.InPlayerTransaction(context, accountId, (c, t) =>
        {
            var v = 练功存储.读(c, t, accountId, 今天);
            if (v.进度 == 0)
            {
                return Replies.Failure;
            }

            using (var add = StandInDatabase.Command(c, t,
                "UPDATE player_resources SET inner_power = MIN(inner_power + $n, 2147483647) WHERE account_id = $a;", ("$a", accountId), ("$n", v.累计)))
            {
                add.ExecuteNonQuery();
            }

            using var q = StandInDatabase.Command(c, t, "SELECT inner_power FROM player_resources WHERE account_id = $a;", ("$a", accountId));
            var 功力 = q.ExecuteScalar() is long n ? (int)Math.Clamp(n, 0, int.MaxValue) : 0;
            v = v with { 进度 = 0, 系数 = 0, 累计 = 0 };
            练功存储.写(c, t, accountId, v);
            return 练功请求.收功回复(v.状态.已练功次数, 功力);
        });
    }
}
