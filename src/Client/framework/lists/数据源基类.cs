using Protocol.Lists;

namespace Client.Framework;

/// <summary>
/// A list that loads its rows with one request (or builds them locally) and, once loaded, registers itself in
/// <see cref="GameMainData"/> under its number. A load that fails registers nothing, so the rows of the last
/// successful load stay in use.
/// </summary>
public abstract class 数据源基类 : 数据源接口
{
    public int 数据源编号;

    /// <summary>The request's operation; 0 marks a local source that builds its rows without a request.</summary>
    public byte 请求头0;

    /// <summary>The sub-operation; 0 means the request has none.</summary>
    public byte 请求头1;

    public List<运行data> 运行list = [];

    public virtual int 返回列表长度() => 运行list.Count;

    public virtual List<运行data> 返回列表() => 运行list;

    public virtual 运行data 返回单行数据(int 序号)
    {
        Log.Debug("序号 == " + 序号);
        return 运行list[序号];
    }

    /// <summary>What this keeps for the running host: each host (the game's scene, each test's) has its own, made as declared here.</summary>
    private sealed class 宿主存储
    {
        public Func<long?>? 账号ID;
        public Func<byte[], byte[]?>? 发送;
    }

    private static 宿主存储 存 => HostLocal<宿主存储>.Value;

    /// <summary>The account id requests carry; the features install it at start-up (none: the source reads nothing).</summary>
    public static Func<long?>? 账号ID { get => 存.账号ID; set => 存.账号ID = value; }

    /// <summary>Sends a request and returns the reply (null: none); the features install it at start-up.</summary>
    public static Func<byte[], byte[]?>? 发送 { get => 存.发送; set => 存.发送 = value; }

    public virtual bool 从服务器获取对应数据源数据()
    {
        var 账号 = 账号ID?.Invoke();
        if (请求头0 == 0)
        {
            设置请求头();
        }

        if (请求头0 == 0)
        {
            设置本地数据_();
            添加数据();
            return true;
        }

        if (账号 is not { } id)
        {
            return false;
        }

        return 信息返回处理(发送?.Invoke(ListSourceRead.Request(请求头0, 请求头1, id)));
    }

    /// <summary>Sets <see cref="数据源编号"/>, <see cref="请求头0"/> and <see cref="请求头1"/>.</summary>
    public abstract void 设置请求头();

    /// <summary>Local sources fill <see cref="运行list"/> here.</summary>
    public virtual void 设置本地数据_()
    {
    }

    /// <summary>
    /// Reads the rows of a reply that arrived with status 1 into <see cref="运行list"/>; false when the rows do not
    /// fit the bytes received, which makes the load a failure.
    /// </summary>
    public abstract bool 设置返回数据_(byte[] reply);

    /// <summary>Builds the rows locally and registers the source, without a request.</summary>
    public void 设置本地数据()
    {
        设置请求头();
        设置本地数据_();
        添加数据();
    }

    public void 添加数据() => GameMainData.instance?.更新或添加数据到GameMainData(数据源编号, this);

    public bool 信息返回处理(byte[]? reply)
    {
        if (reply == null || reply.Length == 0 || reply[0] != 1)
        {
            return false;
        }

        // Rows are read into a list of their own first: a reply cut short leaves this source unregistered and
        // its rows unseen, and the rows of the last good load keep being served.
        var 旧 = 运行list;
        运行list = [];
        bool 读到;
        try
        {
            读到 = 设置返回数据_(reply);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"数据源 {数据源编号} 的返回无法读取");
            读到 = false;
        }

        if (!读到)
        {
            运行list = 旧;
            Log.Error($"数据源 {数据源编号} 的返回长度 {reply.Length} 放不下它的行数, 保留上次的数据");
            return false;
        }

        添加数据();
        return true;
    }

    /// <summary>
    /// Reads <paramref name="count"/> rows with <paramref name="读一行"/> into <see cref="运行list"/>; false as soon
    /// as one does not fit.
    /// </summary>
    protected bool 读行<T>(Protocol.WireReader r, int count, Func<Protocol.WireReader, T?> 读一行)
        where T : 运行data
    {
        for (var i = 0; i < count; i++)
        {
            if (读一行(r) is not { } row)
            {
                return false;
            }

            运行list.Add(row);
        }

        return true;
    }
}
