using Client.Arts;
using Client.Disciples;
using Client.Equipment;
using Client.Player;
using Protocol.Battle;
using Rules.Tables;

namespace Client.Battle;

/// <summary>What one battle place wears: three pieces and four art slots (unique ids, 0 none; slot 3 is data only).</summary>
public sealed class 阵容装备武功Data
{
    public long 武器唯一ID;
    public long 衣服唯一ID;
    public long 饰品唯一ID;
    public long[] 武功槽位id = new long[4];
}

/// <summary>The inner energies of one battle place: eight qi slots; <see cref="已读取"/> once read from the server.</summary>
public sealed class 阵容真气Data
{
    public bool 已读取;
    public long[] 真气id = new long[8];
}

/// <summary>
/// The lineup reads (140, 197, 255/27) and the change requests with their effects on this store and on the
/// wearer fields (<c>装备的阵容位置</c>) of the equipment, art and qi records. Every change ends with
/// <see cref="变阵处理"/>, called once, here; screens do not call it again.
/// </summary>
public sealed partial class 阵容数据
{
    public 阵容装备武功Data?[] 阵容装备武功Ary { get; set; } = new 阵容装备武功Data?[位置数];
    public 阵容真气Data?[] 阵容真气Ary { get; set; } = new 阵容真气Data?[位置数];

    /// <summary>The id of the bag item spent to unlock a support place (七星令).</summary>
    public const int 七星令ID = 61;

    // ---- reads ------------------------------------------------------------------------------------------------

    public bool 向服务器读取阵容信息() =>
        阵容信息返回处理(请求通道.提交(id => 阵容请求.简单请求(阵容请求.阵容操作, id)));

    public bool 阵容信息返回处理(byte[]? 返回)
    {
        if (返回 is null)
        {
            请求通道.提示("阵容信息获取失败!");
            return false;
        }

        if (!阵容请求.读阵容回复(返回, out var ids, out var 记录))
        {
            return false;
        }

        for (var k = 0; k < 位置数; k++)
        {
            阵容ID数组[k] = ids[k];
            var r = 记录[k];
            阵容装备武功Ary[k] = new 阵容装备武功Data { 武器唯一ID = r.武器, 衣服唯一ID = r.衣服, 饰品唯一ID = r.饰品, 武功槽位id = r.武功槽位 };
            阵容真气Ary[k] = new 阵容真气Data();
        }

        return true;
    }

    public bool 向服务器读取阳七星信息() =>
        阳七星信息返回处理(请求通道.提交(id => 阵容请求.简单请求(阵容请求.阳七星操作, id)));

    public bool 阳七星信息返回处理(byte[]? 返回)
    {
        if (!阵容请求.读阳七星回复(返回, out var 块) || 块 is null)
        {
            请求通道.提示("阳七星信息获取失败!");
            return false;
        }

        应用阳七星(块);
        return true;
    }

    /// <summary>255/27: the qi of one battle place; the place gets a new, read record.</summary>
    public bool 向服务器读取阵容真气(int 位置)
    {
        if (!有效位置(位置) || !阵容请求.读真气回复(请求通道.提交(id => 阵容请求.读真气请求(id, (byte)位置)), out var ids))
        {
            请求通道.提示("获取失败!");
            return false;
        }

        阵容真气Ary[位置] = new 阵容真气Data { 已读取 = true, 真气id = ids };
        return true;
    }

    /// <summary>After every change: qi of every occupied place unread, bond states of the lineup disciples stale, then 238.</summary>
    public void 变阵处理()
    {
        for (var k = 0; k < 位置数; k++)
        {
            if (阵容ID数组[k] <= 0)
            {
                continue;
            }

            (阵容真气Ary[k] ??= new 阵容真气Data()).已读取 = false;
            缘分过期(阵容ID数组[k]);
        }

        foreach (var id in 阳七星ID数组)
        {
            if (id > 0 && id != 无)
            {
                缘分过期(id);
            }
        }

        向服务器读取阵容弟子面板数据();
    }

    // ---- changes ----------------------------------------------------------------------------------------------

    /// <summary>139 (13 bytes): a disciple into a battle place; the reply gives the place's art slots 0 to 2.</summary>
    public bool 上阵弟子(int 弟子id, int 位置)
    {
        if (!有效位置(位置))
        {
            return false;
        }

        var 返回 = 请求通道.提交(id => 阵容请求.上阵请求(id, (ushort)弟子id, (byte)位置));
        if (返回 is null)
        {
            请求通道.提示("上阵弟子失败!");
            return false;
        }

        if (!阵容请求.读上阵回复(返回, out var 新id, out var 槽))
        {
            return false;
        }

        阵容ID数组[位置] = 新id;
        var 记录 = 阵容装备武功Ary[位置] ??= new 阵容装备武功Data();
        记录.武功槽位id[0] = 槽[0];
        记录.武功槽位id[1] = 槽[1];
        if (槽[2] == 0 && 记录.武功槽位id[2] != 0 && 武功数据C.instance.通过唯一ID返回武功运行Data(记录.武功槽位id[2]) is { } 旧)
        {
            旧.装备的阵容位置 = 无;
        }

        记录.武功槽位id[2] = 槽[2];
        变阵处理();
        return true;
    }

    /// <summary>198: a disciple into a support place; the reply is the whole support block.</summary>
    public bool 上阵阳七星(int 弟子id, int 位置)
    {
        var 返回 = 请求通道.提交(id => 阵容请求.阳七星上阵请求(id, (ushort)弟子id, (byte)位置));
        if (返回 is null)
        {
            请求通道.提示("上阵弟子失败!");
            return false;
        }

        if (!阵容请求.读阳七星回复(返回, out var 块) || 块 is null)
        {
            return false;
        }

        应用阳七星(块);
        变阵处理();
        return true;
    }

    /// <summary>254: the server opens a support place and one 七星令 is spent.</summary>
    public bool 解锁阳七星()
    {
        var 返回 = 请求通道.提交(id => 阵容请求.简单请求(阵容请求.解锁操作, id));
        if (返回 is null)
        {
            请求通道.提示("解锁失败!");
            return false;
        }

        if (!阵容请求.读解锁回复(返回, out var 位置) || !有效位置(位置))
        {
            return false;
        }

        阳七星ID数组[位置] = 无;
        背包config.instance.消耗物品(七星令ID, 1);
        return true;
    }

    /// <summary>
    /// 255/60: swaps two battle places. The wearers of the places' equipment and arts move first (from the records
    /// before the swap), then 140 is read again; the qi list is marked for re-reading so qi show their new wearer.
    /// </summary>
    public bool 换位(int a, int b)
    {
        if (!有效位置(a) || !有效位置(b))
        {
            return false;
        }

        var 返回 = 请求通道.提交(id => 阵容请求.换位请求(id, (byte)a, (byte)b));
        if (返回 is null || !阵容请求.读状态(返回))
        {
            if (返回 is null)
            {
                请求通道.提示("阵容换位失败!");
            }

            return false;
        }

        var 甲 = 阵容装备武功Ary[a];
        var 乙 = 阵容装备武功Ary[b];
        移位(甲, b);
        移位(乙, a);
        真气数据.instance.需要读取真气列表 = true;
        向服务器读取阵容信息();
        变阵处理();
        return true;
    }

    /// <summary>195: a piece onto a battle place; the piece it replaces and the place it left are cleared.</summary>
    public bool 穿戴装备(int 位置, long 装备唯一ID)
    {
        if (!有效位置(位置) || 新装备数据C.instance.根据唯一ID获取装备(装备唯一ID) is not { } 装备
            || !阵容请求.读穿装备回复(请求通道.提交(id => 阵容请求.穿装备请求(id, (byte)位置, 装备唯一ID)), out var 缘分))
        {
            请求通道.提示("装备穿戴失败!");
            return false;
        }

        var 旧位置 = 装备.装备的阵容位置;
        var 记录 = 阵容装备武功Ary[位置] ??= new 阵容装备武功Data();
        var 旧 = 取装备槽(记录, 装备.主属性);
        设装备槽(记录, 装备.主属性, 装备唯一ID);
        if (旧位置 != 无 && 旧位置 != 位置 && 有效位置(旧位置) && 阵容装备武功Ary[旧位置] is { } 原处)
        {
            设装备槽(原处, 装备.主属性, 0);
        }

        装备.装备的阵容位置 = 位置;
        if (旧 != 0 && 旧 != 装备唯一ID && 新装备数据C.instance.根据唯一ID获取装备(旧) is { } 换下)
        {
            换下.装备的阵容位置 = 无;
        }

        if (新弟子数据C.instance.根据唯一ID获取弟子(阵容ID数组[位置]) is { } 弟子)
        {
            for (var i = 0; i < 7; i++)
            {
                弟子.缘分激活[i] = 缘分[i];
            }
        }

        变阵处理();
        return true;
    }

    /// <summary>196: an art into art slot 0-2 of a battle place.</summary>
    public bool 穿戴武功(int 位置, long 武功唯一ID, int 槽位)
    {
        if (!有效位置(位置) || 槽位 is < 0 or > 2 || 武功数据C.instance.通过唯一ID返回武功运行Data(武功唯一ID) is not { } 武功
            || !阵容请求.读状态(请求通道.提交(id => 阵容请求.穿武功请求(id, (byte)位置, 武功唯一ID, (byte)槽位))))
        {
            请求通道.提示("仙法穿戴失败!");
            return false;
        }

        if (武功.装备的阵容位置 != 无 && 有效位置(武功.装备的阵容位置) && 阵容装备武功Ary[武功.装备的阵容位置] is { } 原处
            && 武功.装备的槽位 is >= 0 and < 4)
        {
            原处.武功槽位id[武功.装备的槽位] = 0;
        }

        var 记录 = 阵容装备武功Ary[位置] ??= new 阵容装备武功Data();
        var 旧 = 记录.武功槽位id[槽位];
        记录.武功槽位id[槽位] = 武功唯一ID;
        武功.装备的阵容位置 = 位置;
        武功.装备的槽位 = 槽位;
        if (旧 != 0 && 旧 != 武功唯一ID && 武功数据C.instance.通过唯一ID返回武功运行Data(旧) is { } 换下)
        {
            换下.装备的阵容位置 = 无;
        }

        变阵处理();
        return true;
    }

    /// <summary>
    /// Sends the change of slot <paramref name="槽位"/> (of <paramref name="槽数"/>) of a battle place; false, with
    /// <paramref name="失败"/> told, for a place or slot out of range or a change the server refused.
    /// </summary>
    private bool 改槽(int 位置, int 槽位, int 槽数, Func<long, byte[]> 请求, string 失败)
    {
        if (有效位置(位置) && 槽位 >= 0 && 槽位 < 槽数 && 阵容请求.读状态(请求通道.提交(请求)))
        {
            return true;
        }

        请求通道.提示(失败);
        return false;
    }

    /// <summary>255/67: takes the art out of a slot.</summary>
    public bool 卸下武功(int 位置, int 槽位)
    {
        if (!改槽(位置, 槽位, 3, id => 阵容请求.卸武功请求(id, (byte)位置, (byte)槽位), "仙法卸下失败!"))
        {
            return false;
        }

        var 记录 = 阵容装备武功Ary[位置] ??= new 阵容装备武功Data();
        if (武功数据C.instance.通过唯一ID返回武功运行Data(记录.武功槽位id[槽位]) is { } 武功)
        {
            武功.装备的阵容位置 = 无;
            武功.装备的槽位 = 0;
        }

        记录.武功槽位id[槽位] = 0;
        变阵处理();
        return true;
    }

    /// <summary>255/28: a qi into qi slot 0-7 of a battle place.</summary>
    public bool 穿戴真气(int 位置, long 真气唯一ID, int 槽位)
    {
        if (!改槽(位置, 槽位, 8, id => 阵容请求.穿真气请求(id, 真气唯一ID, (byte)槽位, (byte)位置), "真气穿戴失败!"))
        {
            return false;
        }

        var 记录 = 阵容真气Ary[位置] ??= new 阵容真气Data();
        if (真气数据.instance.根据ID获取真气(真气唯一ID) is { } 真气)
        {
            真气.装备的阵容位置 = 位置;
        }

        var 旧 = 记录.真气id[槽位];
        if (旧 != 0 && 旧 != 真气唯一ID && 真气数据.instance.根据ID获取真气(旧) is { } 换下)
        {
            换下.装备的阵容位置 = 无;
        }

        记录.真气id[槽位] = 真气唯一ID;
        变阵处理();
        return true;
    }

    /// <summary>255/29: takes the qi out of a slot.</summary>
    public bool 卸下真气(int 位置, int 槽位)
    {
        if (!改槽(位置, 槽位, 8, id => 阵容请求.卸真气请求(id, (byte)位置, (byte)槽位), "卸下失败!"))
        {
            return false;
        }

        var 记录 = 阵容真气Ary[位置] ??= new 阵容真气Data();
        if (真气数据.instance.根据ID获取真气(记录.真气id[槽位]) is { } 真气)
        {
            真气.装备的阵容位置 = 无;
        }

        记录.真气id[槽位] = 0;
        变阵处理();
        return true;
    }

    /// <summary>139 (25 bytes): a manual onto an art; the art's manual slot <paramref name="秘诀槽位"/> takes it.</summary>
    public bool 装备秘诀(long 武功唯一ID, long 秘诀唯一ID, int 秘诀槽位)
    {
        var 返回 = 请求通道.提交(id => 阵容请求.秘诀请求(id, 武功唯一ID, 秘诀唯一ID));
        if (!阵容请求.读状态(返回))
        {
            请求通道.提示(返回 is null ? "仙法秘诀装备失败!" : "仙法穿戴失败!");
            return false;
        }

        if (武功数据C.instance.通过唯一ID返回武功运行Data(武功唯一ID) is { } 武功 && 秘诀槽位 is >= 0 and < 6)
        {
            武功.秘诀唯一ID[秘诀槽位] = 秘诀唯一ID;
        }

        if (秘诀管理器.instance.根据唯一ID获得一个秘诀data(秘诀唯一ID) is { } 秘诀)
        {
            秘诀.装备武功唯一ID = 武功唯一ID;
        }

        return true;
    }

    // ---- internals --------------------------------------------------------------------------------------------

    private static bool 有效位置(int 位置) => 位置 is >= 0 and < 位置数;

    private void 应用阳七星(阳七星块 块)
    {
        for (var k = 0; k < 位置数; k++)
        {
            阳七星ID数组[k] = 块.位置[k];
        }

        阳七星_攻 = 块.攻;
        阳七星_防 = 块.防;
        阳七星_血 = 块.血;
        阳七星_内 = 块.内;
        (阳七星_0号位加成, 阳七星_1号位加成, 阳七星_2号位加成, 阳七星_3号位加成) = (块.加成[0], 块.加成[1], 块.加成[2], 块.加成[3]);
        (阳七星_4号位加成, 阳七星_5号位加成, 阳七星_6号位加成) = (块.加成[4], 块.加成[5], 块.加成[6]);
    }

    private void 缘分过期(int 弟子id)
    {
        if (新弟子数据C.instance.根据唯一ID获取弟子(弟子id) is { } 弟子)
        {
            弟子.获取过缘分激活情况 = false;
        }
    }

    private void 移位(阵容装备武功Data? 记录, int 新位置)
    {
        if (记录 is null)
        {
            return;
        }

        foreach (var id in new[] { 记录.武器唯一ID, 记录.衣服唯一ID, 记录.饰品唯一ID })
        {
            if (id != 0 && 新装备数据C.instance.根据唯一ID获取装备(id) is { } e)
            {
                e.装备的阵容位置 = 新位置;
            }
        }

        for (var s = 0; s < 3; s++)
        {
            if (记录.武功槽位id[s] != 0 && 武功数据C.instance.通过唯一ID返回武功运行Data(记录.武功槽位id[s]) is { } a)
            {
                a.装备的阵容位置 = 新位置;
            }
        }
    }

    private static long 取装备槽(阵容装备武功Data 记录, 装备类型 类型) => 类型 switch
    {
        装备类型.武器 => 记录.武器唯一ID,
        装备类型.衣服 => 记录.衣服唯一ID,
        _ => 记录.饰品唯一ID,
    };

    private static void 设装备槽(阵容装备武功Data 记录, 装备类型 类型, long id)
    {
        switch (类型)
        {
            case 装备类型.武器:
                记录.武器唯一ID = id;
                break;
            case 装备类型.衣服:
                记录.衣服唯一ID = id;
                break;
            default:
                记录.饰品唯一ID = id;
                break;
        }
    }
}
