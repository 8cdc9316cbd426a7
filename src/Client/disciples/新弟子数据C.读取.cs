using Client.Battle;
using Client.Player;
using Protocol.Disciples;
using Rules.Tables;

namespace Client.Disciples;

/// <summary>Reads of one disciple or a small group: growth, base values, bonds, pills.</summary>
public partial class 新弟子数据C
{
    /// <summary>Reads one definition's growth record into the growth cache.</summary>
    public void 向服务器读取指定弟子成长属性(short 弟子ID)
    {
        当前成长请求id = 弟子ID;
        指定弟子成长属性返回处理(请求通道.提交(id => GrowthRead.Request(id, 弟子ID)));
    }

    /// <summary>Stores the growth record; a failed reply, or one for another id than requested, toasts and stores
    /// nothing.</summary>
    public void 指定弟子成长属性返回处理(byte[]? reply)
    {
        if (!GrowthRead.TryRead(reply, out var g) || g.Id != 当前成长请求id)
        {
            请求通道.提示("读取弟子成长属性失败");
            return;
        }

        GameConfig.添加弟子成长配置项(g.Id.ToString(CultureInfo.InvariantCulture), g.Health, g.Attack, g.Defence, g.Inner,
            g.HealthGrowth, g.AttackGrowth, g.DefenceGrowth, g.InnerGrowth, g.TalentArtId, g.FirstLevelExperience);
    }

    /// <summary>Re-reads base values and potential of the given disciples, 255 ids per request.</summary>
    public void 向服务器读取指定弟子组基础属性(List<short> 弟子ID组)
    {
        for (var i = 0; i < 弟子ID组.Count; i += BaseGroupRead.MaxIds)
        {
            var 组 = 弟子ID组.GetRange(i, Math.Min(BaseGroupRead.MaxIds, 弟子ID组.Count - i));
            if (!指定弟子组基础属性返回处理(请求通道.提交(id => BaseGroupRead.Request(id, 组))))
            {
                return;
            }
        }
    }

    public bool 指定弟子组基础属性返回处理(byte[]? reply)
    {
        if (!BaseGroupRead.TryRead(reply, out var 行))
        {
            请求通道.提示("读取弟子基础属性失败");
            return false;
        }

        foreach (var e in 行)
        {
            if (容器(品级(e.Id)).TryGetValue(e.Id, out var 弟子))
            {
                弟子.基础攻 = e.Attack;
                弟子.基础防 = e.Defence;
                弟子.基础血 = e.Health;
                弟子.基础内 = e.Inner;
                弟子.弟子剩余潜力 = e.Potential;
            }
        }

        return true;
    }

    /// <summary>Reads the bond activations of a lineup disciple; nothing is sent for a disciple in no place, not
    /// held, or already read.</summary>
    public void 向服务器读取弟子缘分激活情况(int 弟子id)
    {
        var 位置 = 阵容数据.instance.获取弟子阵容位置(弟子id);
        当前获取缘分弟子 = 根据唯一ID获取弟子(弟子id);
        if (位置 < 0 || 位置 > byte.MaxValue || 当前获取缘分弟子 is null || 当前获取缘分弟子.获取过缘分激活情况)
        {
            return;
        }

        弟子缘分激活情况返回处理(请求通道.提交(id => BondsRead.Request(id, (byte)位置)));
    }

    /// <summary>A failed bonds read is silent and changes nothing.</summary>
    public void 弟子缘分激活情况返回处理(byte[]? reply)
    {
        if (当前获取缘分弟子 is null || !BondsRead.TryRead(reply, out var 槽))
        {
            return;
        }

        当前获取缘分弟子.缘分激活 = Array.ConvertAll(槽, b => (int)b);
    }

    public bool 向服务器读取弟子丹药信息(short 弟子ID) => 弟子丹药信息返回处理(请求通道.提交(id => PillsRead.Request(id, 弟子ID)));

    public bool 弟子丹药信息返回处理(byte[]? reply)
    {
        if (!PillsRead.TryRead(reply, out var id, out var 行))
        {
            请求通道.提示("读取弟子丹药信息失败");
            return false;
        }

        if (根据唯一ID获取弟子(id) is { } 弟子)
        {
            var 新 = new Dictionary<string, int>();
            foreach (var (丹药, 数量) in 行)
            {
                新[丹药.ToString(CultureInfo.InvariantCulture)] = 数量;
            }

            弟子.服丹字典 = 新;
        }

        return true;
    }
}
