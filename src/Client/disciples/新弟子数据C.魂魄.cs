using Client.Tables;
using Client.Player;
using Protocol.Disciples;
using Protocol.Player;
using Rules.Tables;

namespace Client.Disciples;

/// <summary>Soul stacks, recruitment, pass-on previews and dissolving.</summary>
public partial class 新弟子数据C
{
    public Dictionary<int, 弟子魂魄newData> 弟子魂魄容器 = [];
    public List<弟子魂魄newData> 弟子魂魄列表 = [];
    public readonly Dictionary<int, 弟子传功Data> 传功弟子容器 = [];

    public bool 向服务器读取弟子魂魄列表() => 弟子魂魄返回处理(请求通道.提交(SoulList.Request));

    /// <summary>Rebuilds every stack from the reply; entries of 0 souls are left out. A failed or malformed reply
    /// keeps the old stacks.</summary>
    public bool 弟子魂魄返回处理(byte[]? reply)
    {
        if (!IdCountList.TryRead(reply, out var 行))
        {
            请求通道.提示("读取弟子魂魄失败");
            return false;
        }

        var 容器 = new Dictionary<int, 弟子魂魄newData>();
        var 列表 = new List<弟子魂魄newData>();
        foreach (var (id, count) in 行)
        {
            if (count >= 1 && !容器.ContainsKey(id))
            {
                var 堆 = new 弟子魂魄newData(id, count);
                容器[id] = 堆;
                列表.Add(堆);
            }
        }

        弟子魂魄容器 = 容器;
        弟子魂魄列表 = 列表;
        弟子魂魄排序方法();
        return true;
    }

    public void 弟子魂魄排序方法() => 弟子魂魄列表.Sort(CompareTo弟子魂魄);

    /// <summary>Not-owned stacks first, then by quality (神 before 仙 before 人).</summary>
    public static int CompareTo弟子魂魄(弟子魂魄newData a, 弟子魂魄newData b)
    {
        var a有 = a.招募情况;
        var b有 = b.招募情况;
        if (a有 != b有)
        {
            return a有 ? 1 : -1;
        }

        return GameConfig.get弟子元Data(a.唯一ID).品质.CompareTo(GameConfig.get弟子元Data(b.唯一ID).品质);
    }

    public 弟子魂魄newData? 根据序号获取弟子魂魄(int 序号) => 按位置(弟子魂魄列表, 序号);

    public int 查询弟子魂魄数量byID(int ID) => 弟子魂魄容器.TryGetValue(ID, out var 堆) ? 堆.数量 : 0;

    /// <summary>Sets a stack to a count the server returned; a count of 0 or less removes an existing stack.</summary>
    public void 更新弟子魂魄(int ID, int num)
    {
        if (弟子魂魄容器.TryGetValue(ID, out var 堆))
        {
            堆.数量 = num;
            if (num <= 0)
            {
                弟子魂魄容器.Remove(ID);
                弟子魂魄列表.Remove(堆);
            }
        }
        else
        {
            添加堆(ID, num);
        }

        弟子魂魄排序方法();
    }

    /// <summary>Adds souls locally, saturating at the int32 range.</summary>
    public void 增加弟子魂魄(int ID, int num)
    {
        if (弟子魂魄容器.TryGetValue(ID, out var 堆))
        {
            堆.数量 = (int)Math.Clamp((long)堆.数量 + num, int.MinValue, int.MaxValue);
        }
        else
        {
            添加堆(ID, num);
        }

        弟子魂魄排序方法();
    }

    /// <summary>Spends souls locally; a spend larger than the stack (or negative, or of a missing stack) is refused
    /// and changes nothing. The list is not re-sorted.</summary>
    public bool 消耗弟子魂魄(int ID, int num)
    {
        if (!弟子魂魄容器.TryGetValue(ID, out var 堆))
        {
            Log.Error("要减少的魂魄不存在" + ID);
            return false;
        }

        if (num < 0 || 堆.数量 < num)
        {
            Log.Error("减少完魂魄数量为负数 " + ID);
            return false;
        }

        堆.数量 -= num;
        return true;
    }

    private void 添加堆(int ID, int num)
    {
        var 堆 = new 弟子魂魄newData(ID, num);
        弟子魂魄容器[ID] = 堆;
        弟子魂魄列表.Add(堆);
    }

    // ---- recruitment ----

    /// <summary>The recruit button: refuses an owned disciple or too few souls, otherwise sends the recruitment.</summary>
    public void 招募弟子方法(int id)
    {
        if (根据唯一ID获取弟子(id) is not null)
        {
            请求通道.提示("该弟子已招募!");
            return;
        }

        if (查询弟子魂魄数量byID(id) < 弟子魂魄newData.招募所需(id))
        {
            请求通道.提示("弟子魂魄不足!");
            return;
        }

        当前招募id = id;
        向服务器发送招募();
    }

    public void 向服务器发送招募()
    {
        if (当前招募id is < short.MinValue or > short.MaxValue)
        {
            请求通道.提示("招募失败!");
            return;
        }

        招募返回处理(请求通道.提交(id => Recruit.Request(id, (short)当前招募id)));
    }

    public void 招募返回处理(byte[]? reply)
    {
        if (!Recruit.TryRead(reply, out var 剩余))
        {
            请求通道.提示("招募失败!");
            return;
        }

        请求通道.提示("招募成功!");
        更新弟子魂魄(当前招募id, 剩余);
        新增弟子(品级(当前招募id), 当前招募id);
        弟子魂魄排序方法();
    }

    // ---- pass-on ----

    public void 向服务器获取传功弟子(int 传功弟子id)
    {
        当前传功弟子id = 传功弟子id;
        if (传功弟子id is < short.MinValue or > short.MaxValue)
        {
            请求通道.提示("获取失败!");
            return;
        }

        传功弟子返回处理(请求通道.提交(id => PassOnPreview.Request(id, (short)传功弟子id)));
    }

    public void 传功弟子返回处理(byte[]? reply)
    {
        if (!PassOnPreview.TryRead(reply, out var 值))
        {
            请求通道.提示("获取失败!");
            return;
        }

        传功弟子容器[当前传功弟子id] = 弟子传功Data.从回复值(当前传功弟子id, 值);
    }

    /// <summary>Removes a dissolved disciple from its grade; its stored preview stays.</summary>
    public void 弟子散功(int 散功弟子id)
    {
        var g = 品级(散功弟子id);
        if (容器(g).Remove(散功弟子id, out var 弟子))
        {
            列表(g).Remove(弟子);
        }
    }

    /// <summary>The level a disciple reaches with <paramref name="num"/> more experience; it stops at a level with no
    /// next level.</summary>
    public int 弟子传功后预计等级(string 弟子ID, int 当前等级, int 当前经验, int num)
    {
        if (!int.TryParse(弟子ID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            return 当前等级;
        }

        var e = (long)当前经验 + num;
        var L = 当前等级;
        while (true)
        {
            var need = GameConfig.弟子升级所需经验(id, L, 成长缓存读取.弟子成长);
            if (float.IsInfinity(need) || need > e || need <= 0)
            {
                return L;
            }

            e -= (long)need;
            L++;
        }
    }
}
